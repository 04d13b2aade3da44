namespace LoneIsle.Game.Tests;

/// <summary>Characters among each other: bodies keep apart.</summary>
public sealed class CrowdTests : TestGame
{
    const float Seconds = 20;
    const float StrideSeconds = 1.5f;

    // Two bodies may touch, but not sink into each other by more than this.
    const float Give = 0.05f;

    readonly List<string> faults = [];

    [Fact]
    public void In_the_wait_area_no_one_runs_through_anyone()
    {
        Scenes.Load(SceneNames.SoloWait);
        WaitUntil(() => Stage.AllTagged(Tags.Enemy).Any(), seconds: 5);
        for (var end = Clock.Time + Seconds; Clock.Time < end;)
        {
            // The player walks at the nearest bot, as a newcomer bumps into the crowd.
            var nearest = Stage.AllTagged(Tags.Enemy).MinBy(bot => bot.Position.DistanceTo(Player.Owner.Position))!;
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

    void Check()
    {
        List<(SceneObject Body, Extent Capsule)> characters =
        [
            (Player.Owner, Player.player.Extent),
            .. Stage.AllTagged(Tags.Enemy).Select(bot => (bot, bot.Get<Collider>().Extent)),
        ];
        for (var i = 0; i < characters.Count; i++)
        {
            for (var j = i + 1; j < characters.Count; j++)
            {
                var (first, second) = (characters[i].Capsule, characters[j].Capsule);
                var apart = first.Centre.WithY(0).DistanceTo(second.Centre.WithY(0));
                var room = (first.Size.X + second.Size.X) / 2;
                if (apart < room - Give && first.Min.Y < second.Max.Y && second.Min.Y < first.Max.Y)
                    faults.Add($"{characters[i].Body.Name} and {characters[j].Body.Name} are {apart:0.00} apart");
            }
        }
    }
}
