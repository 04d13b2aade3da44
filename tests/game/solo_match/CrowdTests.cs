using LoneIsle.Playtest;

namespace LoneIsle.Game.Tests;

/// <summary>Characters among each other: bodies keep apart, and so do the arms and packs that they show.</summary>
public sealed class CrowdTests : TestGame
{
    const float Seconds = 20;
    const float StrideSeconds = 1.5f;

    // Two bodies may touch, but not sink into each other by more than this.
    const float Give = 0.05f;

    // A mesh may graze another body's surface, but not go into it by more than this.
    const float Graze = 0.02f;

    // Beyond this, from axis to axis, nothing that a character shows reaches another.
    const float Nearby = 2.5f;

    readonly List<string> faults = [];
    readonly List<Vector3> shown = [];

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

    void Check()
    {
        List<SceneObject> characters = [Player.Owner, .. Stage.AllTagged(Tags.Enemy)];
        for (var i = 0; i < characters.Count; i++)
        {
            for (var j = i + 1; j < characters.Count; j++)
            {
                var (first, second) = (Shows.BodyOf(characters[i]), Shows.BodyOf(characters[j]));
                var apart = first.Centre.WithY(0).DistanceTo(second.Centre.WithY(0));
                var room = (first.Size.X + second.Size.X) / 2;
                if (apart < room - Give && first.Min.Y < second.Max.Y && second.Min.Y < first.Max.Y)
                {
                    var (a, b) = (Named(characters[i], characters), Named(characters[j], characters));
                    faults.Add($"{a} and {b} are {apart:0.00} apart");
                }
            }
        }

        foreach (var reaching in characters)
        {
            Shows.PointsOf(reaching, shown);
            foreach (var other in characters)
            {
                if (other == reaching || other.Position.FlatDistanceTo(reaching.Position) > Nearby)
                    continue;

                var (depth, point) = Shows.DeepestIn(Shows.BodyOf(other), shown);
                if (depth > Graze)
                {
                    var (by, into) = (Named(reaching, characters), Named(other, characters));
                    var at = Quaternion.Inverse(reaching.Rotation).Turn(point - reaching.Position);
                    faults.Add($"{by} reaches {depth:0.00} into {into} from ({at.X:0.00}, {at.Y:0.00}, {at.Z:0.00})");
                }
            }
        }
    }

    // Bots of one template share a name.
    static string Named(SceneObject character, List<SceneObject> characters) =>
        $"{character.Name} #{characters.IndexOf(character)}";
}
