namespace LoneIsle.Desktop;

/// <summary>Something in view, and how far away its nearest point is.</summary>
readonly record struct Sighting(Drawable View, Mesh? Mesh, float Distance);

/// <summary>What one camera sees, in the order of drawing.</summary>
sealed class VisibleSet
{
    // Detail distances are meant for this half height of view; a scope stretches them.
    static readonly float UsualHalfView = MathF.Tan(20 * Maths.ToRadians);

    /// <summary>Nearest first, so that what is hidden is never shaded.</summary>
    public List<Sighting> Solid { get; } = [];

    public List<Sighting> Grass { get; } = [];

    /// <summary>Farthest first.</summary>
    public List<Sighting> SeeThrough { get; } = [];

    public void Gather(Camera camera)
    {
        Solid.Clear();
        Grass.Clear();
        SeeThrough.Clear();
        var frustum = camera.Frustum;
        var eye = camera.Owner.Position;
        var magnification = camera.IsOrthographic ? 1 : MathF.Max(1, UsualHalfView / camera.HalfView.Y);
        for (var i = 0; i < Drawable.All.Count; i++)
        {
            var view = Drawable.All[i];
            if (!camera.Shows(view.Owner))
                continue;

            var bounds = view.Bounds;
            var distance = bounds.DistanceTo(eye);
            if (distance / magnification > view.DrawDistance * Display.LodBias || !frustum.Touches(bounds))
                continue;

            if (view is MeshView meshView)
                Add(meshView, meshView.MeshAt(distance / magnification), distance);
            else
                SeeThrough.Add(new Sighting(view, null, Vector3.Dot(bounds.Centre - eye, camera.Owner.Forward)));
        }

        Solid.Sort(static (a, b) => (Rank(a), a.Distance).CompareTo((Rank(b), b.Distance)));

        // Of two pictures at one depth, the one made later lies on top.
        SeeThrough.Sort(static (a, b) => (b.Distance, a.View.Owner.Id).CompareTo((a.Distance, b.View.Owner.Id)));
    }

    /// <summary>Ground and water are dear to shade and lie behind nearly everything else, so they come last.</summary>
    static int Rank(in Sighting sighting)
    {
        var shader = ((MeshView)sighting.View).Material.Shader;
        return shader == Shader.Water ? 2 : shader == Shader.Terrain ? 1 : 0;
    }

    void Add(MeshView view, Mesh? mesh, float distance)
    {
        if (mesh is not { TriangleCount: > 0 })
            return;

        var list = view.Material.IsTransparent ? SeeThrough : view.Material.Shader == Shader.Grass ? Grass : Solid;
        list.Add(new Sighting(view, mesh, distance));
    }
}
