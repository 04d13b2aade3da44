/*
 * Crowds the bots of the wait room around two players and looks at every frame on both screens for
 * limbs or packs inside another body. Every 1.5 seconds the targets and headings are set again,
 * since everyone has moved; the frames between are run one by one. Faults are gathered over the
 * whole run and reported together at the end.
 */
using LoneIsle.Playtest;

namespace LoneIsle.Game.Tests;

/// <summary>Characters in the online wait room: on every screen, what each shows stays out of the others' bodies.</summary>
public sealed class OnlineCrowdTests : PartyTest
{
    const float Seconds = 15;
    const float StrideSeconds = 1.5f;

    [Fact]
    public void In_the_wait_room_a_crowd_pressing_on_two_players_keeps_every_arm_and_pack_out_of_every_body()
    {
        Party.Join();
        Party.Join();
        Party.AwaitAll(static () => Stage.AllTagged(Tags.Enemy).Any(), seconds: 10);
        List<string> faults = [];
        for (var stride = 0; stride * StrideSeconds < Seconds; stride++)
        {
            // Half the bots run at one player and half at the other, who each walk at the bot nearest them.
            Master.Do(() =>
            {
                // The remainder deals the bots out in turn, so with two players the even ones go
                // to the first and the odd ones to the second.
                var (players, bots) = (Stage.AllTagged(Tags.Player).ToList(), Stage.AllTagged(Tags.Enemy).ToList());
                for (var i = 0; i < bots.Count; i++)
                    bots[i].Get<NavAgent>().Destination = players[i % players.Count].Position;
            });
            foreach (var peer in Party.Present)
            {
                peer.Do(() =>
                {
                    var me = PlayerController.Local.Owner;
                    var nearest = Stage.AllTagged(Tags.Enemy).MinBy(bot => bot.Position.DistanceTo(me.Position))!;
                    // The player walks where it looks, so it is turned to the bot, at 1.5 above
                    // its feet, before W is pressed.
                    Input.MoveMouse(TravelTowards(nearest.Position + Vector3.Up * 1.5f));
                    Input.Press(Key.W);
                });
            }

            for (var frame = 0; frame < StrideSeconds / Clock.NominalFrameTime; frame++)
            {
                // One frame at a time, because an overlap may last no longer than that.
                Party.Run(Clock.NominalFrameTime);
                foreach (var peer in Party.Present)
                {
                    var who = peer == Master ? "master" : "guest";
                    var seen = new List<string>();
                    peer.Do(() => Shows.FindReachingIn(Characters(), seen));
                    faults.AddRange(seen.Select(fault => $"on the {who}'s screen: {fault}"));
                }
            }
        }

        // The same fault can return in many frames, so the message gives the full count but only
        // 12 different lines.
        Assert.True(faults.Count == 0, $"{faults.Count} faults:\n{string.Join('\n', faults.Distinct().Take(12))}");
    }

    static List<SceneObject> Characters() => [.. Stage.AllTagged(Tags.Player), .. Stage.AllTagged(Tags.Enemy)];
}
