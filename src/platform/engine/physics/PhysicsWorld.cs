namespace LoneIsle.Engine;

/// <summary>The scene as physics sees it: gravity, which layers block each other, and what lies where.</summary>
public static partial class PhysicsWorld
{
    public static readonly Vector3 NormalGravity = new(0, -9.81f, 0);

    const float LongestRay = 100_000;

    static readonly LayerSet[] PassesThrough = new LayerSet[32];
    static readonly List<ColliderEntry> Near = [];
    static Triggers triggers = null!;

    /// <summary>Outlives scenes, as do the layer pairs.</summary>
    public static Vector3 Gravity { get; set; } = NormalGravity;

    internal static ColliderIndex Colliders { get; private set; } = null!;

    internal static Simulation Simulation { get; private set; } = null!;

    /// <summary>Whether the two layers block each other. Rays and triggers take no notice.</summary>
    public static void SetLayersCollide(int first, int second, bool collide)
    {
        Set(first, second);
        Set(second, first);

        void Set(int layer, int other) => PassesThrough[layer] = collide
            ? PassesThrough[layer].Without(other)
            : new LayerSet(PassesThrough[layer].Bits | LayerSet.Of(other).Bits);
    }

    public static bool LayersCollide(int first, int second) => !PassesThrough[first].Contains(second);

    /// <summary>The nearest hit. A ray passes through triggers and through the shape that it starts in.</summary>
    /// <param name="layers"><see cref="LayerSet.Solid"/> when left out.</param>
    /// <param name="ignored">An object that the ray passes through, with everything below it.</param>
    public static bool CastRay(
        Ray ray,
        out RayHit hit,
        float reach = float.PositiveInfinity,
        LayerSet? layers = null,
        SceneObject? ignored = null)
    {
        hit = default;
        return ray.Direction != Vector3.Zero
            && reach > 0
            && Colliders.CastRay(ray, MathF.Min(reach, LongestRay), layers ?? LayerSet.Solid, ignored, out hit);
    }

    /// <summary>As <see cref="CastRay"/>, from one point as far as another.</summary>
    public static bool CastLine(
        Vector3 from, Vector3 to, out RayHit hit, LayerSet? layers = null, SceneObject? ignored = null) =>
        CastRay(new Ray(from, to - from), out hit, from.DistanceTo(to), layers, ignored);

    /// <summary>Fills the list with the shaped colliders in a sphere, triggers included, oldest first.</summary>
    public static void OverlapSphere(Vector3 centre, float radius, LayerSet layers, List<Collider> found)
    {
        var sphere = new Convex(ConvexKind.Capsule, centre, Quaternion.Identity, new Vector3(radius));
        Near.Clear();
        Colliders.CollectSolids(sphere.Extent, Near);
        Colliders.CollectTriggers(sphere.Extent, Near);
        Near.Sort(ColliderEntry.OldestFirst);
        found.Clear();
        foreach (var entry in Near)
        {
            if (layers.Contains(entry.Collider.Owner.Layer) && sphere.Overlaps(entry.Convex))
                found.Add(entry.Collider);
        }
    }

    internal static bool Blocks(Collider obstacle, Collider mover) =>
        obstacle.Blocks && LayersCollide(obstacle.Owner.Layer, mover.Owner.Layer);

    internal static void Step()
    {
        Guard.Run(Simulation, static simulation => simulation.Step());
        Guard.Run(triggers, static triggers => triggers.Step());
    }

    internal static void Reset()
    {
        Gravity = NormalGravity;
        Array.Clear(PassesThrough);
        Simulation?.Dispose();
        Colliders = new ColliderIndex();
        Simulation = new Simulation();
        triggers = new Triggers(Colliders);
    }
}
