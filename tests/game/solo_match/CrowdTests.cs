using LoneIsle.Playtest;

namespace LoneIsle.Game.Tests;

/// <summary>Characters among each other: bodies keep apart, and so do the arms and packs that they show.</summary>
public sealed class CrowdTests : TestGame
{
    const float Seconds = 20;
    const float StrideSeconds = 1.5f;

    readonly List<string> faults = [];

    [Fact]
    public void In_the_wait_area_a_crowd_pressing_on_the_player_keeps_every_arm_and_pack_out_of_every_body()
    {
        Scenes.Load(SceneNames.SoloWait);
        WaitUntil(() => Stage.AllTagged(Tags.Enemy).Any(), seconds: 5);
        var stride = 0;
        for (var end = Clock.Time + Seconds; Clock.Time < end; stride++)
        {
            // The player walks at the nearest bot, as a newcomer bumps into the crowd, while half of the crowd runs
            // at him.
            var bots = Stage.AllTagged(Tags.Enemy).ToList();
            var nearest = bots.MinBy(bot => bot.Position.DistanceTo(Player.Owner.Position))!;
            for (var i = stride % 2; i < bots.Count; i += 2)
                bots[i].Get<NavAgent>().Destination = Player.Owner.Position;
            Input.MoveMouse(TravelTowards(nearest.Position + Vector3.Up * 1.5f));
            Input.Press(Key.W);
            for (var frame = 0; frame < StrideSeconds / Clock.NominalFrameTime; frame++)
            {
                Wait();
                Check();
            }
        }

        Input.Release(Key.W);
        Assert.True(faults.Count == 0, $"{faults.Count} faults:\n{string.Join('\n', faults.Distinct().Take(12))}");
    }

    void Check() => Shows.FindReachingIn([Player.Owner, .. Stage.AllTagged(Tags.Enemy)], faults);
}
