using LoneIsle.Game;

namespace LoneIsle.Content;

/// <summary>The animator of a bot on its way down from the plane.</summary>
public static class JumperGraph
{
    public static AnimationGraph Shared => field ??= Build();

    static AnimationGraph Build()
    {
        var graph = new AnimationGraph().Triggers(AnimatorKeys.SummonFly);
        var layer = graph.AddLayer();
        var fall = layer.Add("Fall", Motions.Whole(0.7f, BodyMotions.Falling, loops: true));
        var ride = layer.Add("Ride", Motions.Whole(2, BodyMotions.RideAstride, loops: true));

        // A copy on another device may never hear the trigger.
        fall.On(AnimatorKeys.SummonFly, ride).Then(ride);
        return graph;
    }
}
