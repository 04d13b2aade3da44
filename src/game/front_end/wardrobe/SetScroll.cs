namespace LoneIsle.Game;

/// <summary>Settles a row of cards on the nearest card when the player lets go of it.</summary>
public sealed class SetScroll : Component
{
    const float Seconds = 0.3f;

    public required UiScrollView scrollRect { get; init; }

    /// <summary>The row's positions at which a card is in the middle.</summary>
    public required IReadOnlyList<float> pos { get; init; }

    protected override void OnWake() => scrollRect.DragEnded += Settle;

    void Settle()
    {
        // Reversed, so that of two equally near cards the later one wins.
        var nearest = pos.Reverse().MinBy(position => MathF.Abs(position - scrollRect.Position));
        Tweens.Value(scrollRect.Owner, scrollRect.Position, nearest, Seconds, value => scrollRect.Position = value);
    }
}
