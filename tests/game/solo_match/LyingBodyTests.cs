using LoneIsle.Playtest;

namespace LoneIsle.Game.Tests;

/// <summary>A player who lies on the ground, crawling or dead, is a body still: the living keep out of it.</summary>
public sealed class LyingBodyTests : TestGame
{
    /// <summary>
    /// An islander, the one drawn at three times the scale, and the hero whose body lies longest; dead, and crawling with
    /// a rifle.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(2, true)]
    [InlineData(6, true)]
    [InlineData(0, false)]
    [InlineData(6, false)]
    public void Bots_that_walk_at_a_player_lying_on_the_ground_stand_round_his_body_not_in_it(int character, bool isDead)
    {
        Settings.Skin.Set(character);
        Land();
        LieOnTheGround(isDead);
        Wait(BodyApproach.LieDownSeconds);

        // Each heads for the middle of the body as it lies, from all round.
        var bots = ComeUpToTheBody(BodyApproach.Comers, BodyApproach.From, Vector3.Forward);
        var lying = new List<Vector3>();
        var deepest = float.NegativeInfinity;
        for (var since = 0f; since < BodyApproach.WatchSeconds; since += Clock.NominalFrameTime)
        {
            Wait();
            Shows.PointsOf(Player.Owner, lying);
            foreach (var bot in bots)
                deepest = MathF.Max(deepest, Shows.DeepestIn(Shows.BodyOf(bot.Owner), lying).Depth);
        }

        Assert.InRange(deepest, float.NegativeInfinity, Shows.Graze);
    }
}
