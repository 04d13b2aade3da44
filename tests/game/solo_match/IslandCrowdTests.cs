using LoneIsle.Content;
using LoneIsle.Playtest;

namespace LoneIsle.Game.Tests;

/// <summary>On the island, the bots of a zone that hunt the player keep out of his body, whatever he does.</summary>
public sealed class IslandCrowdTests : TestGame
{
    const float Seconds = 30;
    const float StrideSeconds = 1;

    // Walking at the nearest bot, then strafing either way, as one does who fights at close quarters.
    static readonly Key[] Strides = [Key.W, Key.A, Key.W, Key.D];

    /// <summary>
    /// A tent camp, where the bots come round the tents, cabins in the woods and the streets of two towns; the player
    /// aims at the nearest bot all the while, with his arms out in front of him.
    /// </summary>
    [Theory]
    [InlineData("Camp")]
    [InlineData("Lodge")]
    [InlineData("Larkfield")]
    [InlineData("Aldermoor")]
    public void Bots_that_hunt_the_player_in_a_zone_keep_out_of_his_body_while_he_walks_and_strafes(string place)
    {
        const int Shotgun = 3;
        var zone = Island.Layout.Zones.First(zone => zone.Name.StartsWith(place, StringComparison.Ordinal));
        Land(zone.PatrolPath[0]);
        Player.isVip = true;
        Arm(Shotgun);
        List<string> faults = [];
        var closest = float.PositiveInfinity;
        for (var stride = 0; stride * StrideSeconds < Seconds; stride++)
        {
            if (Nearest() is { } bot)
                Input.MoveMouse(TravelTowards(bot.Owner.Position + Vector3.Up * 1.3f));
            var key = Strides[stride % Strides.Length];
            Input.Press(key);
            for (var frame = 0; frame < StrideSeconds / Clock.NominalFrameTime; frame++)
            {
                Wait();
                List<SceneObject> near = [Player.Owner, .. Bots.Select(bot => bot.Owner)];
                Shows.FindReachingIn(near, faults);
                faults.RemoveAll(fault => !fault.Contains(Player.Owner.Name, StringComparison.Ordinal));
                if (Nearest() is { } nearest)
                    closest = MathF.Min(closest, nearest.Owner.Position.FlatDistanceTo(Player.Owner.Position));
            }

            Input.Release(key);
        }

        // They did come up to him: within arm's length of his body.
        Assert.InRange(closest, 0, 2);
        Assert.True(faults.Count == 0, $"{faults.Count} faults:\n{string.Join('\n', faults.Distinct().Take(12))}");
    }

    static List<Enemy> Bots => GamePangeViewod.Instance.enemyList;

    static Enemy? Nearest() => Bots.MinBy(bot => bot.Owner.Position.DistanceTo(Player.Owner.Position));
}
