namespace LoneIsle.Engine;

/// <summary>A value along a bar. One that is not interactable is a gauge.</summary>
public sealed class UiSlider : UiControl
{
    /// <summary>Raised when the player has moved it, not when code sets the value.</summary>
    public event Action? Changed;

    public float Min { get; init; }

    public float Max { get; init; } = 1;

    /// <summary>Filled as far as the value.</summary>
    public UiImage? Bar { get; init; }

    /// <summary>Anchored at the value.</summary>
    public UiBox? Handle { get; init; }

    public float Value
    {
        get;
        set
        {
            field = float.IsNaN(value) ? Min : Math.Clamp(value, Min, Max);
            ShowValue();
        }
    }

    internal override bool KeepsDrags => true;

    internal override void OnDrag(Vector2 travel)
    {
        var pointed = Maths.Blend(Min, Max, PointerShares.X);
        if (pointed == Value)
            return;

        Value = pointed;
        Changed?.Invoke();
    }

    protected override void OnWake() => ShowValue();

    void ShowValue()
    {
        var share = Maths.Fraction(Min, Max, Value);
        Bar?.Fill = share;
        Handle?.AnchorMin = Handle.AnchorMax = new Vector2(share, 0.5f);
    }
}
