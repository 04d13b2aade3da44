namespace LoneIsle.Content;

/// <summary>The animator of a character on show in the menu: it stands, and makes a gesture for each trigger.</summary>
public static class PreviewGraph
{
    public static AnimationGraph Shared => field ??= Build();

    static AnimationGraph Build()
    {
        var graph = new AnimationGraph();
        var layer = graph.AddLayer();
        var idle = layer.Add("Idle", Motions.Whole(3, Stances.Breathing(Stances.AtEase), loops: true));
        foreach (var (trigger, seconds, motion) in Gestures.All)
        {
            graph.Triggers(trigger);
            idle.On(trigger, layer.Add(trigger, Motions.Whole(seconds, motion)).Then(idle));
        }

        return graph;
    }
}
