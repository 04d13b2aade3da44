namespace LoneIsle.Content;

/// <summary>A model in a table. It is built when first asked for, so unused rows cost nothing.</summary>
public class LazyMesh(Action<MeshBuilder> draw)
{
    public Mesh Mesh => field ??= MeshBuilder.Make(draw);
}
