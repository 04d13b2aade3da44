/*
 * Pins down the order and the signs of rotations in degrees, and how a child's place follows from
 * its parent's. The expected vectors are worked out by hand, with +Z forward and +X right.
 */
namespace LoneIsle.Platform.Tests;

public sealed class RotationTests : EngineTest
{
    public static TheoryData<Vector3, Vector3, Vector3> Turns => new()
    {
        { new(0, 90, 0), Vector3.Right, Vector3.Up },
        { new(90, 0, 0), Vector3.Down, Vector3.Forward },
        { new(0, 0, 90), Vector3.Forward, Vector3.Left },
        { new(90, 90, 0), Vector3.Down, Vector3.Right },
        { new(0, 90, 90), Vector3.Right, Vector3.Forward },
    };

    /// <summary>
    /// In the last row roll takes up to left and yaw then takes left to forward; yaw first would
    /// end elsewhere.
    /// </summary>
    [Theory]
    [MemberData(nameof(Turns))]
    public void Angles_apply_as_roll_then_pitch_then_yaw(Vector3 angles, Vector3 forward, Vector3 up)
    {
        var rotation = Rotations.FromAngles(angles);

        AssertNear(forward, rotation.Turn(Vector3.Forward));
        AssertNear(up, rotation.Turn(Vector3.Up));
        // At a pitch of 90 yaw and roll turn about the same line, so the expected angles keep the
        // roll at 0.
        AssertNear(angles, rotation.Angles(), 0.05f);
        AssertNear(up, Rotations.Looking(forward, up).Turn(Vector3.Up));
    }

    [Fact]
    public void A_child_follows_its_parent_and_keeps_its_place_in_the_world_when_it_leaves()
    {
        var parent = new SceneObject("Mount") { LocalScale = new Vector3(2) };
        var child = parent.AddChild("Rider", Vector3.Forward);
        AssertNear(new Vector3(0, 0, 2), child.Position);

        parent.Place(Vector3.Up, Rotations.FromYaw(90));
        child.SetParent(null);

        // Yaw 90 turns the scaled offset (0, 0, 2) into (2, 0, 0), and the parent's height adds 1.
        AssertNear(new Vector3(2, 1, 0), child.Position);
        AssertNear(Vector3.Right, child.Forward);
        AssertNear(new Vector3(2), child.Scale);
    }
}
