namespace LoneIsle.Engine;

/// <summary>
/// An object's rectangle inside its parent's. The object's local position moves the pivot away from its anchor,
/// and its local scale and roll act about the pivot. An object without a box fills its parent.
/// </summary>
public sealed class UiBox : Component
{
    /// <summary>With <see cref="AnchorMax"/>, the part of the parent that the box holds on to, in shares.</summary>
    public Vector2 AnchorMin { get; set; } = UiAnchor.Centre;

    public Vector2 AnchorMax { get; set; } = UiAnchor.Centre;

    public Vector2 Pivot { get; set; } = UiAnchor.Centre;

    /// <summary>Canvas units, added to the span between the anchors.</summary>
    public Vector2 Size { get; set; }

    /// <summary>Texts whose widths are added to the box's, so that a plate grows with its words.</summary>
    public UiText[] Hugs { get; set; } = [];

    /// <summary>Fades the object and everything below it.</summary>
    public float Opacity { get; set; } = 1;

    /// <summary>Whether everything below is cut off at the box's edges.</summary>
    public bool Clips { get; set; }

    /// <summary>Where the box is in the window, in pixels.</summary>
    public UiRect ScreenRect => UiPlacement.Of(Owner).ScreenRect;

    internal Vector2 SizeWithin(Vector2 parentSize)
    {
        var size = parentSize * (AnchorMax - AnchorMin) + Size;
        foreach (var text in Hugs)
            size.X += text.NaturalWidth;
        return size;
    }
}
