using static LoneIsle.Content.Palette;

namespace LoneIsle.Content;

/// <summary>One body in one paint. It stands on its origin and faces +Z.</summary>
public sealed class Car(Action<Rig, Colour> draw, Colour paint)
{
    /// <summary>How far the wheels roll in one loop of their clip.</summary>
    const float Circumference = CarParts.WheelRadius * MathF.Tau;

    /// <summary>The model standing still, for wrecks and pictures.</summary>
    public Mesh Mesh => Rig.StillMesh;

    public Vector3 Size => Mesh.Extent.Size;

    Rig Rig => field ??= new Rig(rig => draw(rig, paint));

    AnimationGraph Graph => field ??= Rolling();

    /// <summary>Makes the model and its animator now, on any thread, so that a first dressing is quick.</summary>
    public void Prepare() => _ = (Rig, Graph);

    /// <summary>Gives an object the model and an animator that turns the wheels; returns the model, to tilt.</summary>
    public SceneObject Dress(SceneObject root)
    {
        var model = root.AddChild("Body");
        Rig.Build(model);
        root.Add(new AnimationPlayer(Graph));
        return model;
    }

    AnimationGraph Rolling()
    {
        var graph = new AnimationGraph();
        graph.AddLayer()
            .Add("Roll", Rig.Animate(new Clip(1, loops: true)))
            .Paced(player => player.Travel.Z / Circumference);
        return graph;
    }
}

/// <summary>The island's cars. All have dark glass, since the driver is not shown.</summary>
public static class Cars
{
    public static readonly IReadOnlyList<Car> All =
    [
        new(Saloon, Red), new(OffRoader, Olive), new(Pickup, Blue), new(Van, Teal),
        new(Saloon, Yellow), new(OffRoader, Sand), new(Pickup, Orange), new(Van, Brick),
    ];

    static void Saloon(Rig rig, Colour paint)
    {
        var b = rig.Shapes;
        rig.Chassis(paint, half: 2.9f, waist: 1.45f, axle: 1.8f);
        b.Cabin(from: -1.9f, to: 1.2f, waist: 1.45f, rake: 0.65f, paint, roof: White);
        b.Box(new(0, 1.45f, 2), new(0.5f, 0.03f, 1.2f), White);
        b.Box(new(0, 1.68f, -2.65f), new(2.3f, 0.07f, 0.4f), paint.Shade(0.8f));
        foreach (var _ in b.BothSides())
            b.Box(new(0.8f, 1.52f, -2.6f), new(0.08f, 0.3f, 0.2f), Charcoal);
    }

    static void OffRoader(Rig rig, Colour paint)
    {
        var b = rig.Shapes;
        rig.Chassis(paint, half: 2.6f, waist: 1.7f, axle: 1.65f);
        b.Cabin(from: -2.45f, to: 0.9f, waist: 1.7f, rake: 0.2f, paint, roof: paint.Shade(0.8f));
        b.Box(new(0, 2.85f, -1.3f), new(1.5f, 0.35f, 1.2f), Leather, 0.1f);
        using (b.At(0, 1.65f, -2.75f, yaw: 90))
            b.Wheel();
        foreach (var _ in b.BothSides())
        {
            b.Sweep(
                [new(0.95f, 2.6f, -2.2f), new(0.95f, 2.9f, -2), new(0.95f, 2.9f, 0), new(0.95f, 2.6f, 0.2f)],
                0.05f, 0.05f, Charcoal, 4);
            b.Sweep([new(0.6f, 0.8f, 2.75f), new(0.6f, 1.55f, 2.8f), new(0, 1.6f, 2.8f)], 0.06f, 0.06f, Charcoal, 4);
            b.Cylinder(new(0.45f, 2.82f, 0.35f), new(0.45f, 2.82f, 0.55f), 0.16f, Ivory);
        }
    }

    static void Pickup(Rig rig, Colour paint)
    {
        var b = rig.Shapes;
        rig.Chassis(paint, half: 3.1f, waist: 1.55f, axle: 1.95f);
        b.Cabin(from: -0.7f, to: 1.45f, waist: 1.55f, rake: 0.3f, paint, roof: paint);
        b.Box(new(0, 1.55f, -1.85f), new(2.2f, 0.04f, 2.2f), Charcoal);
        b.Box(new(0, 1.68f, -2.9f), new(2.3f, 0.4f, 0.12f), paint, 0.03f);
        b.Box(new(-0.45f, 1.95f, -1.5f), new(0.9f, 0.8f, 0.9f), Wood, 0.05f);
        b.Cylinder(new(0.55f, 1.55f, -2.2f), new(0.55f, 2.4f, -2.2f), 0.38f, Red);
        foreach (var _ in b.BothSides())
            b.Box(new(1.16f, 1.68f, -1.83f), new(0.14f, 0.4f, 2.26f), paint, 0.03f);
    }

    static void Van(Rig rig, Colour paint)
    {
        var b = rig.Shapes;
        rig.Chassis(paint, half: 2.9f, waist: 1.75f, axle: 1.8f);
        b.Cabin(from: -2.75f, to: 2.1f, waist: 1.75f, rake: 0.3f, Ivory, roof: Ivory);
        b.Box(new(0, 1.45f, 0), new(2.53f, 0.12f, 5.3f), Ivory);
        using (b.At(0.3f, 2.88f, -0.3f))
            b.Loft(
                [new(-2, 0.4f, 0.06f), new(-0.8f, 0.9f, 0.12f), new(0.9f, 0.9f, 0.12f), new(2, 0.1f, 0.05f)], Yellow);
        foreach (var z in (float[])[-1.4f, 0.7f])
            b.Box(new(0, 2.76f, z), new(2, 0.12f, 0.1f), Charcoal);
    }
}
