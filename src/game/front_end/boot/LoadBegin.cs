namespace LoneIsle.Game;

/// <summary>The way from a match back to the menu.</summary>
public sealed class LoadBegin : Loader
{
    protected override void OnStart()
    {
        base.OnStart();
        AsyncLoading(SceneNames.Menu);
    }
}
