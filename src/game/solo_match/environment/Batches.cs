namespace LoneIsle.Game;

/// <summary>
/// Holds scenery that never moves. Where the device cannot draw many copies of a mesh in one call, it merges all the
/// meshes below it that are drawn alike.
/// </summary>
public sealed class Batches : Component
{
    protected override void OnWake()
    {
        if (Display.SupportsInstancing)
            return;

        Matrix4x4.Invert(Owner.Matrix, out var toOwner);
        var views = Owner.FindBelow<MeshView>().Where(view => view is { Enabled: true, Mesh: not null, Bones: null });
        foreach (var alike in views.GroupBy(view => (view.Material, view.CastsShadow)).ToList())
        {
            var merged = Mesh.Combine(alike.Select(view => (view.Mesh!, view.Matrix * toOwner)));
            foreach (var view in alike)
                view.Enabled = false;

            var (material, castsShadow) = alike.Key;
            Owner.AddChild("Batch").Add(new MeshView(merged, material) { IsStatic = true, CastsShadow = castsShadow });
        }
    }
}
