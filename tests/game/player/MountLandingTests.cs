using LoneIsle.Content;

namespace LoneIsle.Game.Tests;

/// <summary>What a mount does once it has set its rider down.</summary>
public sealed class MountLandingTests : TestGame
{
    const float DropHeight = 3;
    const float Tolerance = 0.02f;
    const float WaistHeight = 0.5f;

    public MountLandingTests() => Land();

    [Fact]
    public void Every_mount_leaves_its_rider_without_passing_through_him()
    {
        var (faults, start) = (new List<string>(), Player.Owner.Position);
        for (var number = 0; number < Mounts.All.Count; number++)
        {
            var mount = Seated(number, start + Vector3.Up * DropHeight);
            // Straps and cords may touch the rider in flight; they must come no nearer as the mount leaves.
            var inFlight = 0f;
            WaitUntil(() => Note(ref inFlight, mount) && mount.willDestroy, seconds: 90);
            Wait();
            if (!mount.Owner.FindBelow<ParticleEmitter>().Any(puff => puff.IsPlaying))
                faults.Add($"{Mounts.All[number].Name} goes without a puff of dust");
            var deepest = 0f;
            while (mount.Owner.Exists())
            {
                deepest = MathF.Max(deepest, DeepestInRider(mount.Owner));
                Wait();
            }

            var name = Mounts.All[number].Name;
            if (deepest > inFlight + Tolerance)
                faults.Add($"{name} reaches {deepest:0.00} into its rider, {inFlight:0.00} in flight");
            Wait(0.5f);
        }

        Assert.Empty(faults);
    }

    static bool Note(ref float deepest, SummonData mount)
    {
        if (!mount.willDestroy)
            deepest = MathF.Max(deepest, DeepestInRider(mount.Owner));
        return true;
    }

    /// <summary>A mount with the player on its seat, as the summon leaves them, falling to the ground.</summary>
    static SummonData Seated(int number, Vector3 place)
    {
        var mount = MountTemplates.All[number].Create(place).Get<SummonData>();
        Player.player.Enabled = false;
        Player.Owner.SetParent(mount.AttachmentPoint);
        Player.Owner.LocalPosition = Vector3.Zero;
        mount.player = Player;
        Player.curSummon = mount.Owner;
        return mount;
    }

    /// <summary>
    /// How far the most deeply buried point of the mount's model lies inside the rider's capsule, above the waist:
    /// a rider sits astride, with the mount round the legs.
    /// </summary>
    static float DeepestInRider(SceneObject mount)
    {
        var body = Player.player;
        var scale = body.Owner.Scale.Y;
        var (feet, radius) = (body.Owner.Position, body.Radius * scale);
        var (lowest, highest) = (feet.Y + radius, feet.Y + body.Height * scale - radius);
        var waist = feet.Y + body.Height * scale * WaistHeight;
        var deepest = 0f;
        foreach (var view in mount.FindBelow<MeshView>())
        {
            if (view is not { IsRunning: true, Mesh: { Bones: { } carriers } mesh, Bones: { } bones })
                continue;

            for (var i = 0; i < mesh.Positions.Length; i++)
            {
                var point = bones[carriers[i]].ToWorld(mesh.Positions[i]);
                if (point.Y < waist)
                    continue;

                var axis = feet.WithY(Math.Clamp(point.Y, lowest, highest));
                deepest = MathF.Max(deepest, radius - point.DistanceTo(axis));
            }
        }

        return deepest;
    }
}
