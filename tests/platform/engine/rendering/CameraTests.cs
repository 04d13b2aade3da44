/*
 * Checks the camera's conversion between points and pixels, and when it counts a mesh as seen. The
 * constructor starts the loop and makes one camera, which each test turns or alters. Visibility is
 * read in two ways: through the calls a Listener gets while the loop steps, and directly from the
 * view.
 */
namespace LoneIsle.Platform.Tests;

public sealed class CameraTests
{
    /// <summary>
    /// One small triangle whose corners all follow bone 0, so it can be shown with or without a
    /// skeleton.
    /// </summary>
    static readonly Mesh Speck =
        new([Vector3.Zero, Vector3.Up, Vector3.Right], [], [], [0, 1, 2]) { Bones = [0, 0, 0] };

    readonly Camera camera;

    public CameraTests()
    {
        GameLoop.Start(new RunOptions());
        camera = new SceneObject("Camera").Add(new Camera { FieldOfView = 40, FarClip = 320 });
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_ray_through_a_points_pixel_meets_the_point(bool isOrthographic)
    {
        camera.IsOrthographic = isOrthographic;
        camera.Owner.Place(new Vector3(100, 30, -40), Rotations.FromAngles(25, 130, 0));
        var point = camera.Owner.ToWorld(new Vector3(3, 1, 20));

        var pixel = camera.ToScreen(point);
        var ray = camera.RayThrough(new Vector2(pixel.X, pixel.Y));

        // The point is right of and above the camera's axis, so its pixel must be too; screen Y
        // therefore grows upwards.
        Assert.True(pixel.X > Display.Width / 2 && pixel.Y > Display.Height / 2);
        Assert.Equal(0, ray.At(ray.Origin.DistanceTo(point)).DistanceTo(point), 0.01f);
    }

    [Fact]
    public void A_listener_hears_each_change_of_sight_once()
    {
        var thing = new SceneObject("Thing") { Position = new Vector3(0, 0, 50) };
        thing.Add(new MeshView(Speck));
        var listener = thing.Add<Listener>();

        // In turn the thing is ahead, out of sight after the camera turns, at 300 within the far
        // clip of 320, at 330 beyond it, within it again at 420, and lastly on a layer the camera
        // leaves out.
        StepAfter(() => { });
        StepAfter(() => camera.Owner.Rotation = Rotations.FromYaw(60));
        StepAfter(() => thing.Position = camera.Owner.Forward * 300);
        StepAfter(() => thing.Position = camera.Owner.Forward * 330);
        StepAfter(() => camera.FarClip = 420);
        StepAfter(() => camera.Layers = LayerSet.Of(11));

        Assert.Equal([true, false, true, false, true, false], listener.Heard);
    }

    [Fact]
    public void A_body_is_seen_where_its_bones_are_and_not_where_it_left_its_object()
    {
        var body = new SceneObject("Body") { Position = new Vector3(0, 0, -50) };
        var bone = body.AddChild("Bone");
        var view = body.Add(new MeshView(Speck) { Bones = [bone] });
        Assert.False(view.IsVisible);

        // Only the bone comes before the camera; the object stays behind it at -50. The view must
        // know at once, as no step runs in between.
        bone.Position = new Vector3(0, 0, 20);

        Assert.True(view.IsVisible);
    }

    static void StepAfter(Action change)
    {
        change();
        // Two steps follow each change, so a listener told again in the second would have one
        // entry too many.
        GameLoop.Step();
        GameLoop.Step();
    }

    sealed class Listener : Component, IVisibilityListener
    {
        public List<bool> Heard { get; } = [];

        public void OnBecameVisible() => Heard.Add(true);

        public void OnBecameInvisible() => Heard.Add(false);
    }
}
