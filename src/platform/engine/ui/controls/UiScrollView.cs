namespace LoneIsle.Engine;

/// <summary>A row that is wider than its box, moved sideways by dragging, the wheel or the arrow keys.</summary>
public sealed class UiScrollView : UiControl
{
    const float GlideSeconds = 0.18f;

    /// <summary>A move by the wheel or a key counts as a drag too.</summary>
    public event Action? DragBegan;

    public event Action? DragEnded;

    /// <summary>A child anchored and pivoted at the left.</summary>
    public required UiBox Content { get; init; }

    /// <summary>The canvas units that one notch of the wheel, or one key press, moves.</summary>
    public float Step { get; init; } = 120;

    /// <summary>0 with the content's left end in view, 1 with its right end.</summary>
    public float Position
    {
        get;
        set
        {
            field = Maths.Clamp01(value);
            Content.Owner.LocalPosition = Content.Owner.LocalPosition with { X = -field * Surplus };
        }
    }

    internal override bool KeepsDrags => true;

    float Surplus
    {
        get
        {
            var view = UiPlacement.Of(Owner).Rect.Size;
            return MathF.Max(Content.SizeWithin(view).X - view.X, 0);
        }
    }

    /// <summary>Moves as if the player had dragged the list there and let go.</summary>
    public void GlideTo(float position)
    {
        Tweens.Complete(Owner);
        DragBegan?.Invoke();
        Tweens.Value(Owner, Position, Maths.Clamp01(position), GlideSeconds, value => Position = value)
            .Then(() => DragEnded?.Invoke());
    }

    internal void Nudge(float steps)
    {
        Tweens.Complete(Owner);
        if (Surplus > 0)
            GlideTo(Position + steps * Step / Surplus);
    }

    internal override void OnPress()
    {
        Tweens.Complete(Owner);
        DragBegan?.Invoke();
    }

    internal override void OnDrag(Vector2 travel)
    {
        if (Surplus > 0)
            Position -= travel.X / Surplus;
    }

    internal override void OnRelease(bool isOver) => DragEnded?.Invoke();

    // The surplus changes with the shape of the window.
    protected override void OnLateFrame() => Position = Position;
}
