namespace LoneIsle.Engine;

/// <summary>A picture in the plane of its object's X and Y axes, seen from both sides.</summary>
public sealed class SpriteView : QuadView
{
    public Sprite? Sprite { get; set; }

    /// <summary>Width and height, before the object's scale.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    public Colour Tint { get; set; } = Colour.White;

    public Blending Blending { get; set; } = Blending.Alpha;

    /// <summary>Turns to each camera, whichever way the object is turned.</summary>
    public bool FacesCamera { get; set; }

    public override Texture? Texture => Sprite?.Texture;

    public override bool Glows => Blending == Blending.Additive;

    public override Extent Bounds
    {
        get
        {
            var reach = new Vector3(HalfSize.Length());
            return new Extent(Owner.Position - reach, Owner.Position + reach);
        }
    }

    Vector2 HalfSize => Size * new Vector2(Owner.Scale.X, Owner.Scale.Y) / 2;

    public override void AddQuads(List<Quad> quads, Camera camera)
    {
        var facing = FacesCamera ? camera.Owner : Owner;
        quads.Add(new Quad(Owner.Position, facing.Right * HalfSize.X, facing.Up * HalfSize.Y, Tint));
    }
}
