using LoneIsle.Content;

namespace LoneIsle.Game.Tests;

/// <summary>The follow camera at close quarters: it keeps its lens out of walls and out of the player.</summary>
public sealed class CameraTests : TestGame
{
    const float Outside = 2.5f;
    const float Inside = 3;
    const int TurningFrames = 50;
    const float TurnPixels = 90;
    const float PitchPixels = 30;

    readonly List<string> faults = [];
    readonly List<Collider> touched = [];

    public CameraTests()
    {
        Land();
        foreach (var zone in Stage.All.Select(found => found.Find<EnemyCreatTriggerOffline>()).OfType<Component>())
            zone.Owner.Shown = false;
    }

    static SceneObject View => PlayerCamera.Instance.Owner;

    [Theory]
    [InlineData(null)]
    [InlineData(Key.C)]
    [InlineData(Key.Z)]
    public void Through_every_kind_of_door_and_round_again_the_lens_cuts_nothing(Key? stance)
    {
        if (stance is { } key)
            Tap(key);
        Assert.NotEmpty(Island.Doors);
        foreach (var (building, sill, outwards) in Island.Doors)
        {
            StandAt(sill + outwards * Outside, facing: -outwards);
            Walk(building + ", going in", () => Vector3.Dot(Player.Owner.Position - sill, outwards) < -Inside);
            for (var frame = 0; frame < TurningFrames; frame++)
            {
                Input.MoveMouse(new Vector2(TurnPixels, frame < TurningFrames / 2 ? PitchPixels : -PitchPixels));
                Wait();
                Check(building + ", turning round");
            }

            Walk(building + ", going out", () => Vector3.Dot(Player.Owner.Position - sill, outwards) > 0.5f);
        }

        Assert.True(faults.Count == 0, $"{faults.Count} faults:\n{string.Join('\n', faults.Take(12))}");
    }

    [Fact]
    public void Backing_up_to_a_wall_the_player_thins_out_before_he_is_left_out()
    {
        const string Hut = "house 9 by 9";
        const float Depth = 9;
        const float Step = 0.1f;
        var (_, sill, outwards) = Island.Doors.First(door => door.Building.StartsWith(Hut, StringComparison.Ordinal));
        var lens = View.Get<Camera>();
        var states = new List<string>();
        for (var fromWall = 4f; fromWall > 0.5f && lens.Hidden is null; fromWall -= Step)
        {
            StandAt(sill - outwards * (Depth - fromWall), facing: outwards);
            var state = lens.Hidden == Player.Owner ? "left out" : lens.Faded == Player.Owner ? "thinned" : "whole";
            if (states.Count == 0 || states[^1] != state)
                states.Add(state);
            if (lens.Faded is not null)
                Assert.InRange(lens.FadeKept, 0.1f, 0.999f);
        }

        Assert.Equal(["whole", "thinned", "left out"], states);
    }

    /// <summary>
    /// A bot stands behind the player, where the camera hangs or on its way there. The lens keeps clear of his body
    /// and head, but stays behind one who stands wholly between, who then shows the player's outline.
    /// </summary>
    [Theory]
    [InlineData(5.4f, false)]
    [InlineData(6, false)]
    [InlineData(6.6f, false)]
    [InlineData(3, true)]
    public void The_lens_keeps_out_of_a_bot_behind_the_player(float behind, bool staysBeyond)
    {
        StandAt(Player.Owner.Position, facing: Vector3.Forward);
        var hanging = (View.Position - Player.Owner.Position).WithY(0).Unit();
        var bot = Dummy(hanging * behind).Owner;
        Wait(1);

        var lens = View.Get<Camera>();
        var (near, corner) = (lens.NearClip, lens.HalfView * lens.NearClip);
        var reach = (near * near + corner.LengthSquared()) / (2 * near);
        var lensCentre = View.Position + View.Forward * reach;
        Assert.False(PhysicsWorld.TouchesBall(lensCentre, reach, LayerSet.Solid, Player.Owner));

        // The bot stands unturned, so his head is a box along the axes.
        var head = bot.FindBelow<Collider>().Single(collider => collider.IsHitBox);
        var half = head.Shape!.Size / 2;
        var nearest = Vector3.Clamp(lensCentre, head.Owner.Position - half, head.Owner.Position + half);
        Assert.True(Vector3.Distance(lensCentre, nearest) > reach, $"the lens at {View.Position} touches the head");
        Assert.Equal(staysBeyond, PlayerCamera.Instance.distance > behind + 1);
    }

    static void StandAt(Vector3 place, Vector3 facing)
    {
        Player.Owner.Position = Island.GroundAt(place) + Vector3.Up * 0.1f;
        (PlayerCamera.Instance.x, PlayerCamera.Instance.y) = ((-facing).Heading(), 0);
        Wait(0.5f);
    }

    void Walk(string where, Func<bool> isThere)
    {
        const float Longest = 6;
        Input.Press(Key.W);
        var end = Clock.Time + Longest;
        while (!isThere() && Clock.Time < end)
        {
            Wait();
            Check(where);
        }

        Input.Release(Key.W);
        Wait();
        if (!isThere())
            faults.Add($"{where}: the player did not get there, but stands at {Player.Owner.Position}");
    }

    /// <summary>
    /// The smallest ball round everything nearer than the near clip: the camera's place and the near plane's corners
    /// lie on it. It may touch the player only while the player is left out of the picture, as it is only then.
    /// </summary>
    void Check(string where)
    {
        var lens = View.Get<Camera>();
        var (near, corner) = (lens.NearClip, lens.HalfView * lens.NearClip);
        var reach = (near * near + corner.LengthSquared()) / (2 * near);
        PhysicsWorld.TouchesBall(View.Position + View.Forward * reach, reach, LayerSet.Solid, touched: touched);
        if (lens.Hidden == Player.Owner && PlayerCamera.Instance.distance > PlayerCamera.FootDistance - 1)
            faults.Add($"{where}: the player is left out with the camera {PlayerCamera.Instance.distance} away");
        foreach (var collider in touched)
        {
            var isOwn = collider.Owner.IsWithin(Player.Owner);
            if (!isOwn || lens.Hidden != Player.Owner)
            {
                var what = isOwn ? "the shown player" : collider.Owner.Name;
                faults.Add($"{where}: the lens at {View.Position} is in {what}");
            }
        }
    }
}
