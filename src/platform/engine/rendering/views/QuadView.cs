namespace LoneIsle.Engine;

/// <summary>A flat picture in the world: its middle, and the vectors from there to its right and top edges.</summary>
public readonly record struct Quad(Vector3 Centre, Vector3 Right, Vector3 Up, Colour Colour);

/// <summary>Something drawn as unlit, see-through pictures that are laid out anew for each camera.</summary>
public abstract class QuadView : Drawable
{
    public abstract Texture? Texture { get; }

    /// <summary>Whether the pictures add their light instead of covering what lies behind.</summary>
    public abstract bool Glows { get; }

    public abstract void AddQuads(List<Quad> quads, Camera camera);
}
