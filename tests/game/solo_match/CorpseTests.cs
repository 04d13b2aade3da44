using LoneIsle.Playtest;

namespace LoneIsle.Game.Tests;

/// <summary>The player's dead body is a body still: the living keep out of it.</summary>
public sealed class CorpseTests : TestGame
{
    const int Comers = 6;
    const float ComingFrom = 4;
    const float FallSeconds = 1.5f;
    const float WatchSeconds = 4;

    // A mesh may graze another body, but not go into it by more than this.
    const float Graze = 0.02f;

    /// <summary>An islander, the one drawn at three times the scale, and the hero whose body lies longest.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(6)]
    public void Bots_that_walk_at_the_dead_player_stand_round_his_body_not_in_it(int character)
    {
        Settings.Skin.Set(character);
        Land();
        while (!Player.isDeath)
            Player.TakeDamage(1000);
        Wait(FallSeconds);

        // Each heads for the middle of the body as it lies, from all round.
        var middle = Player.Owner.Child("RigSpine3").Position;
        var bots = Enumerable.Range(0, Comers)
            .Select(i => Dummy(Rotations.FromYaw(360f * i / Comers).Turn(Vector3.Forward) * ComingFrom))
            .ToList();
        foreach (var bot in bots)
            bot.Owner.Get<NavAgent>().Destination = middle;

        var corpse = new List<Vector3>();
        var deepest = float.NegativeInfinity;
        for (var since = 0f; since < WatchSeconds; since += Clock.NominalFrameTime)
        {
            Wait();
            Shows.PointsOf(Player.Owner, corpse);
            foreach (var bot in bots)
                deepest = MathF.Max(deepest, Shows.DeepestIn(Shows.BodyOf(bot.Owner), corpse).Depth);
        }

        Assert.InRange(deepest, float.NegativeInfinity, Graze);
    }
}
