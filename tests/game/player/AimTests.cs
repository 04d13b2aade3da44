using LoneIsle.Content;
using LoneIsle.Playtest;

namespace LoneIsle.Game.Tests;

/// <summary>Up close, the shot goes where the crosshair is, and nothing behind the player takes it.</summary>
public sealed class AimTests : TestGame
{
    const int HeavyMarksman = 1;
    const int Hunting = 5;
    const int Rifle = 7;
    const int MachineGun = 9;
    const int Sniper = 11;
    const int Pistol = 13;

    public AimTests()
    {
        Land();
        Player.isVip = true;
        ShutTheZones();
    }

    /// <summary>
    /// In every tight spot of the island, turning round in each stance and firing, no shot lands behind the player's
    /// back, however near the camera comes or wherever it hangs.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData(Key.C)]
    public void Turning_round_in_a_tight_spot_no_shot_lands_behind_the_player(Key? stance)
    {
        const int Steps = 16;
        const float TurnPixels = 190;
        const float Margin = 0.1f;
        Arm(Rifle);
        if (stance is { } key)
            Tap(key);

        var faults = new List<string>();
        var marks = new List<(SceneObject Mark, Vector3 At)>();
        foreach (var (name, place, facing) in TightSpots.All)
        {
            Player.Owner.Position = place + Vector3.Up * 0.1f;
            (PlayerCamera.Instance.x, PlayerCamera.Instance.y) = ((-facing).Heading(), 0);
            Wait(0.5f);
            for (var step = 0; step < Steps; step++)
            {
                Input.MoveMouse(new Vector2(TurnPixels, step % 4 == 0 ? 40 : -10));
                Wait(0.3f);
                Player.Drawn.realUseBullet = Player.Drawn.useBullet;
                Remember(marks);
                var looking = Player.playerCamera.CentreRay.Direction.WithY(0).Unit();
                Tap(Key.MouseLeft);
                foreach (var mark in NewMarks(marks))
                {
                    var ahead = Vector3.Dot(mark - Player.Owner.Position, looking);
                    if (ahead < -Player.Owner.Get<CharacterMover>().WorldRadius - Margin)
                        faults.Add($"{name}, step {step}: the shot landed {-ahead:0.00} behind him");
                }
            }
        }

        Assert.True(faults.Count == 0, $"{faults.Count} faults:\n{string.Join('\n', faults.Take(12))}");
    }

    static void Remember(List<(SceneObject Mark, Vector3 At)> marks)
    {
        marks.Clear();
        foreach (var mark in PoolController._instance.Owner.Children)
        {
            if (mark.Shown)
                marks.Add((mark, mark.Position));
        }
    }

    static IEnumerable<Vector3> NewMarks(List<(SceneObject Mark, Vector3 At)> before) =>
        PoolController._instance.Owner.Children
            .Where(mark => mark.Shown && !before.Contains((mark, mark.Position)))
            .Select(mark => mark.Position)
            .ToList();

    /// <summary>
    /// The places where the player presses against cover, by name, the gun and the stance's key: the long guns that
    /// cannot dip clear of the floor crouched or lying, and those that can.
    /// </summary>
    public static TheoryData<string, int, Key?> CoverAndGuns => new()
    {
        { "pier", MachineGun, null }, { "pier", Rifle, null }, { "pier", Sniper, null },
        { "wall", MachineGun, null }, { "wall", Rifle, null }, { "wall", Pistol, null },
        { "pier", HeavyMarksman, Key.C }, { "pier", Hunting, Key.C }, { "pier", Sniper, Key.C },
        { "pier", MachineGun, Key.C }, { "wall", HeavyMarksman, Key.C }, { "wall", Hunting, Key.C },
        { "wall", Sniper, Key.C }, { "wall", MachineGun, Key.C }, { "wall", Rifle, Key.C },
        { "pier", Hunting, Key.Z }, { "pier", Sniper, Key.Z }, { "wall", Sniper, Key.Z },
        { "wall", MachineGun, Key.Z }, { "wall", Rifle, Key.Z },
    };

    /// <summary>
    /// Walking into a bridge pier or a wall and firing, standing, crouched or lying, the player dips his gun or brings it
    /// across his chest to keep it out of them, but never points it at the sky, where its flash and tracer would go.
    /// </summary>
    [Theory]
    [MemberData(nameof(CoverAndGuns))]
    public void Pressed_against_cover_and_firing_the_player_never_points_his_gun_at_the_sky(
        string cover, int weapon, Key? stance)
    {
        const float Steepest = 45;
        const float PressingSeconds = 1.5f;
        var (place, facing) = (TightSpots.BridgePier.Place, TightSpots.BridgePier.Facing);
        if (cover == "wall")
        {
            var (wall, towards) = WallInside(TightSpots.Hut);
            (place, facing) = (wall - towards * 1.6f, towards);
        }

        Arm(weapon);
        if (stance is { } key)
            Tap(key);
        Player.Owner.Position = Island.GroundAt(place) + Vector3.Up * 0.2f;
        (PlayerCamera.Instance.x, PlayerCamera.Instance.y) = ((-facing.WithY(0)).Heading(), 0);
        Wait(0.3f);

        var gun = Player.Rig.weapons[weapon];
        var muzzle = gun.FindChild(MuzzleClearance.MuzzleName)!;
        var steepest = float.NegativeInfinity;
        Input.Press(Key.W);
        for (var frame = 0; frame < PressingSeconds / Clock.NominalFrameTime; frame++)
        {
            Player.Drawn.realUseBullet = Player.Drawn.useBullet;
            if (frame % 3 == 0)
                Input.Press(Key.MouseLeft);
            else
                Input.Release(Key.MouseLeft);
            Wait();
            var barrel = (muzzle.Position - gun.Position).Unit();
            var crosshair = Player.playerCamera.CentreRay.Direction;
            var above = (MathF.Asin(barrel.Y) - MathF.Asin(crosshair.Y)) * 180 / MathF.PI;
            steepest = MathF.Max(steepest, above);
        }

        Input.Release(Key.W);
        Input.Release(Key.MouseLeft);
        Wait();
        var chest = Player.Owner.Position + Vector3.Up * 1.2f;
        Assert.True(
            PhysicsWorld.CastRay(new Ray(chest, facing.WithY(0)), out _, 2, Layers.Ground),
            "the player is not pressed against the cover, so this shows nothing");
        Assert.True(
            (Player.isCrouch, Player.isCrawl) == (stance == Key.C, stance == Key.Z),
            "the player left his stance, so this shows nothing");
        Assert.True(steepest <= Steepest, $"the gun points {steepest:0} degrees above the crosshair");
    }
}
