namespace LoneIsle.Engine;

/// <summary>Where an object of the interface has ended up, once all its ancestors have had their say.</summary>
/// <param name="Rect">Its rectangle in its own canvas units, with the pivot at the origin.</param>
/// <param name="Clip">The pixels of the window that it may touch.</param>
readonly record struct UiPlacement(UiRect Rect, Matrix3x2 ToScreen, UiRect Clip, float Opacity)
{
    public static UiPlacement Window
    {
        get
        {
            var (pixels, scale) = (Display.Size, UiCanvas.PixelsPerUnit);
            var rect = new UiRect(Vector2.Zero, pixels / scale);
            return new UiPlacement(rect, Matrix3x2.CreateScale(scale), new UiRect(Vector2.Zero, pixels), 1);
        }
    }

    public bool IsUpright => ToScreen is { M12: 0, M21: 0 };

    /// <summary>The pixels of the window round the rectangle, however it is turned.</summary>
    public UiRect ScreenRect
    {
        get
        {
            var half = Vector2.Abs(Rect.Size) / 2;
            var reach = Vector2.Abs(new Vector2(ToScreen.M11, ToScreen.M12)) * half.X
                + Vector2.Abs(new Vector2(ToScreen.M21, ToScreen.M22)) * half.Y;
            var centre = ToPixels(Rect.Centre);
            return new UiRect(centre - reach, centre + reach);
        }
    }

    public static UiPlacement Of(SceneObject member) =>
        (member.Parent is { } parent && member.Find<UiCanvas>() is null ? Of(parent) : Window).Enter(member);

    public Vector2 ToPixels(Vector2 point) => Vector2.Transform(point, ToScreen);

    /// <summary>Not a number when the object is scaled to nothing.</summary>
    public Vector2 FromPixels(Vector2 pixel)
    {
        Matrix3x2.Invert(ToScreen, out var fromScreen);
        return Vector2.Transform(pixel, fromScreen);
    }

    public bool Covers(Vector2 pixel) => Clip.Contains(pixel) && Rect.Contains(FromPixels(pixel));

    public UiPlacement Enter(SceneObject child)
    {
        var box = child.Find<UiBox>();
        var pivot = box?.Pivot ?? UiAnchor.Centre;
        var size = box?.SizeWithin(Rect.Size) ?? Rect.Size;
        var anchor = box is null ? pivot : box.AnchorMin + (box.AnchorMax - box.AnchorMin) * pivot;

        var toParent = Matrix3x2.CreateScale(child.LocalScale.X, child.LocalScale.Y);
        if (child.LocalRotation is { Z: not 0 } roll)
            toParent *= Matrix3x2.CreateRotation(2 * MathF.Atan2(roll.Z, roll.W));
        toParent.Translation = Rect.At(anchor) + new Vector2(child.LocalPosition.X, child.LocalPosition.Y);

        var rect = new UiRect(-pivot * size, size - pivot * size);
        var placed = new UiPlacement(rect, toParent * ToScreen, Clip, Opacity * (box?.Opacity ?? 1));
        return box is { Clips: true } ? placed with { Clip = Clip.Overlap(placed.ScreenRect) } : placed;
    }
}
