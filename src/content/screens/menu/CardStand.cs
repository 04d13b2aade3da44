/*
 * Each late frame turns a card's screen rectangle into a place, facing and scale in the 3D view,
 * then sets a painted ground behind it.
 */
namespace LoneIsle.Content;

/// <summary>
/// Keeps a piece of the 3D picture behind a card of the interface, scaled so that the card is one unit high.
/// </summary>
sealed class CardStand(UiBox card) : Component
{
    const float Distance = 3;
    const float GroundBehind = 0.45f;

    static readonly Sprite Ground = new(() => Texture.Paint(32, 32, uv =>
        Colour.Hex(0x4F6A88).Blend(Theme.Ink, Maths.Clamp01(Vector2.Distance(uv, new(0.5f, 0.58f)) * 1.5f))));

    SceneObject ground = null!;

    protected override void OnWake()
    {
        ground = Owner.AddChild("Ground");
        ground.Add(new SpriteView { Sprite = Ground, Tint = Colour.White.WithAlpha(0.96f) });
    }

    protected override void OnLateFrame()
    {
        var (camera, rect) = (Camera.Main!, card.ScreenRect);
        // World units that one pixel covers at depth 1; times a depth, it turns a size in pixels
        // into a world size there.
        var unitsPerPixel = 2 * camera.HalfView.Y / Display.Height;
        var height = rect.Size.Y * unitsPerPixel * Distance;
        Owner.Position = camera.ToWorld(new Vector3(rect.Centre, Distance));
        Owner.LookAt(2 * Owner.Position - camera.Owner.Position);
        Owner.LocalScale = new Vector3(height);

        var depth = Distance + GroundBehind * height;
        ground.Place(camera.ToWorld(new Vector3(rect.Centre, depth)), camera.Owner.Rotation);
        // Sized for its own greater depth, then divided by height because the child inherits the
        // owner's scale.
        ground.Get<SpriteView>().Size = (rect.Size - new Vector2(4)) * unitsPerPixel * depth / height;
    }
}
