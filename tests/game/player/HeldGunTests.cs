/*
 * Walks the player into a bot or a hut wall and, after each frame, takes the gun's points from
 * Shows.PointsOf to see whether they enter it. The mouse is steered back to a fixed far point
 * every frame, so the aim holds while the body moves. Against a bot, a shot at the end checks that
 * the gun still hits what is aimed at.
 */
using LoneIsle.Content;
using LoneIsle.Playtest;

namespace LoneIsle.Game.Tests;

/// <summary>The player's gun pressed close to a body or a wall: it keeps out of both, and still hits where it aims.</summary>
public sealed class HeldGunTests : TestGame
{
    const float PressingSeconds = 1.5f;
    const string Hut = "house 9 by 9";

    readonly List<Vector3> gun = [];

    public HeldGunTests()
    {
        Land();
        Player.isVip = true;
    }

    /// <summary>Guns short and long, and bots straight ahead of where the player looks and a little to his right.</summary>
    public static TheoryData<int, float> GunsAndBearings => new()
    {
        { 13, 0 }, { 13, 20 }, { 7, 0 }, { 7, 20 }, { 7, 35 }, { 11, 0 }, { 11, 20 }, { 11, 35 },
    };

    [Theory]
    [MemberData(nameof(GunsAndBearings))]
    public void Walking_into_a_bot_the_player_holds_his_gun_clear_of_it_and_still_hits_it(int weapon, float bearing)
    {
        Arm(weapon);
        var ahead = Player.Owner.Forward;
        var bot = Dummy(Rotations.FromYaw(bearing).Turn(ahead) * 1.3f);
        // A bot that walked off would leave nothing to press the gun against.
        bot.Owner.Get<NavAgent>().IsStopped = true;
        var far = Player.lookPos.Position + ahead * 30;
        AimAt(far);

        var deepest = float.NegativeInfinity;
        Input.Press(Key.W);
        for (var frame = 0; frame < PressingSeconds / Clock.NominalFrameTime; frame++)
        {
            Input.MoveMouse(TravelTowards(far));
            Wait();
            Shows.PointsOf(Player.Rig.weapons[weapon], gun);
            deepest = MathF.Max(deepest, Shows.DeepestIn(Shows.BodyOf(bot.Owner), gun).Depth);
        }

        Input.Release(Key.W);
        Assert.True(deepest <= Shows.Graze, $"the gun goes {deepest:0.00} into the bot");

        // What the crosshair shows is what the shot hits, however the gun is held.
        AimAt(bot.Owner.Position + Vector3.Up * 1.1f);
        Tap(Key.MouseLeft);
        Wait(0.2f);
        Assert.True(bot.HP < 100, "the shot missed the bot under the crosshair");
    }

    [Theory]
    [InlineData(13)]
    [InlineData(7)]
    [InlineData(11)]
    public void Walking_into_a_wall_the_player_holds_his_gun_clear_of_it(int weapon)
    {
        var (wall, towards) = WallInside(Hut);
        // He starts 1.6 back from the wall and slightly above the ground, and the wait lets him
        // settle.
        Player.Owner.Position = wall.WithY(Island.GroundAt(wall).Y) - towards * 1.6f + Vector3.Up * 0.2f;
        Wait(0.3f);
        Arm(weapon);
        AimAt(wall + towards * 20);

        var (past, worst) = (0, Vector3.Zero);
        Input.Press(Key.W);
        for (var frame = 0; frame < PressingSeconds / Clock.NominalFrameTime; frame++)
        {
            Input.MoveMouse(TravelTowards(wall + towards * 20));
            Wait();
            var chest = Player.Owner.Position + Vector3.Up * 1.3f;
            Shows.PointsOf(Player.Rig.weapons[weapon], gun);
            foreach (var point in gun)
            {
                // Ground between the chest and a point means the point has gone through the wall.
                // Lengthening the line by Graze also counts a point that stops less than that
                // short of it.
                if (PhysicsWorld.CastLine(chest, point + (point - chest).Unit() * Shows.Graze, out _, Layers.Ground))
                    (past, worst) = (past + 1, point);
            }
        }

        Input.Release(Key.W);
        // Puts the last point found into the player's own axes, so the message reads the same
        // whichever way the wall faces.
        var at = Quaternion.Inverse(Player.Owner.Rotation).Turn(worst - Player.Owner.Position);
        Assert.True(past == 0, $"{past} corners of the gun are in the wall, one at ({at.X:0.00}, {at.Y:0.00}, {at.Z:0.00})");
    }
}
