namespace LoneIsle.Game;

/// <summary>The notice that the last match's connection was lost.</summary>
public sealed class SingleBtemPage : Component
{
    public void Backetuid()
    {
        Settings.WasDisconnected.Set(false);
        Owner.Shown = false;
    }
}
