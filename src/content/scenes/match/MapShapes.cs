namespace LoneIsle.Content;

/// <summary>The flat shapes that are drawn on the maps. They lie in the XZ plane, in world units.</summary>
static class MapShapes
{
    const int RoundSides = 96;

    /// <summary>The colours as they are, see-through where their alpha says so.</summary>
    public static Material Ink { get; } = new(Shader.Transparent);

    /// <summary>A flat ring, or with no inner radius a disc.</summary>
    public static void Band(this MeshBuilder b, float inner, float outer, Colour colour, int sides = RoundSides)
    {
        var step = Rotations.FromYaw(360f / sides).Turn(Vector3.Forward);
        foreach (var _ in b.Around(sides))
            b.Quad(Vector3.Forward * inner, Vector3.Forward * outer, step * outer, step * inner, colour);
    }

    /// <summary>Hangs a shape below an object, for the map camera alone.</summary>
    public static MeshView AddToMap(this SceneObject parent, string name, Mesh mesh, Material? material = null)
    {
        var shape = parent.AddChild(name);
        shape.Layer = Layers.Map;
        return shape.Add(new MeshView(mesh, material ?? Ink) { CastsShadow = false });
    }
}
