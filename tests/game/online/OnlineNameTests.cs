/*
 * Checks that two players who chose the same name stay distinct in naming, kill credit, the kill
 * feed and the spectator camera. MeetTwins seats the twins at Party[1] and Party[2], and the
 * theories use those indexes as the killer. Kills are then read from each twin's own peer with
 * TwinKills.
 */
using LoneIsle.Playtest;

namespace LoneIsle.Game.Tests;

public sealed class OnlineNameTests : PartyTest
{
    const string Twin = "Twin";

    [Fact]
    public void Players_who_chose_one_name_play_under_names_that_tell_them_apart_alike_on_every_peer()
    {
        MeetTwins();

        var names = Master.Get(Names);
        // The first entry is the master, who is no twin. Of the twins the lower owner id keeps the
        // plain name and the next gets " (2)".
        Assert.Equal([Twin, $"{Twin} (2)"], names[1..]);
        AssertOnAll(names, Names);

        static string[] Names() => [.. Stage.AllTagged(Tags.Player).Select(one => one.Get<PlayerMoveControl>())
            .OrderBy(player => player.netView.OwnerId).Select(player => player.playerName)];
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_bot_is_credited_to_the_twin_who_killed_it(int killer)
    {
        MeetTwins();
        var bot = Master.Get(() => AddBot(Vector3.Forward * 10));
        Party.Run(1);

        // The hit carries the name the killer plays under, not the chosen one, which both twins
        // share.
        Party[killer].Do(() => Bot(bot).OnHit(
            new DamagePackage(Bot(bot).Owner.Position, Vector3.Zero, Vector3.Up, 100_000, Me.playerName, "Player")));
        Party.Run(1);

        Assert.Equal(killer == 1 ? [1, 0] : [0, 1], TwinKills());
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_player_killed_by_one_twin_credits_that_one_shows_it_in_its_feed_alone_and_watches_it(int killer)
    {
        MeetTwins();
        var victim = Master.Get(() => Me.playerName);
        // Both twins mark themselves as the last to hit on their own copies, so that mark alone
        // can't tell who killed; the Attack that follows comes from one of them.
        foreach (var twin in new[] { 1, 2 })
            Party[twin].Do(() => PlayerNamed(victim).lastHitEnemy = Me);

        Party[killer].Do(() => PlayerNamed(victim).Attack(5000, Me.Owner.Position, Me.playerName));
        Party.Run(0.5f);
        bool[] saysYou = [.. new[] { 1, 2 }.Select(twin => Party[twin].Get(FeedSaysYou))];
        bool[] spotlit = [.. Enumerable.Range(0, 3).Select(peer => Party[peer].Get(ReportsOwnDeath))];
        Party.Await(Master, () => Room.spectating, seconds: 10);

        Assert.Equal(killer == 1 ? [1, 0] : [0, 1], TwinKills());
        Assert.Equal([killer == 1, killer == 2], saysYou);
        Assert.Equal([true, false, false], spotlit);
        var watched = Party[killer].Get(() => Me.netView.Id);
        // The killer is found by the view id read on his own peer, which picks out the master's
        // copy of him whatever his name.
        Assert.True(Master.Get(() => PlayerCamera.Instance.target == Stage.AllTagged(Tags.Player)
            .Select(one => one.Get<PlayerMoveControl>()).Single(player => player.netView.Id == watched).lookPos));

        static bool ReportsOwnDeath() => GameingEComedPaged.Instance.ReportsOwnDeath;

        static bool FeedSaysYou()
        {
            // Looks for the word in the language the feed itself uses, so the check holds in any
            // language.
            var feed = GameingEComedPaged.Instance.killReport;
            return feed.Text.Contains(feed.Owner.Get<Localization>().GetText("KillReportYouStr"));
        }
    }

    /// <summary>Three players on the ground, the second and third of whom chose one name.</summary>
    void MeetTwins()
    {
        // The order matters: the first to join becomes Party[0], the master and later the victim,
        // which leaves indexes 1 and 2 to the twins.
        Party.Join();
        Party.Join(Twin);
        Party.Join(Twin);
        Party.LandAlone(peers: 3);
    }

    /// <summary>
    /// Index 0 is Party[1] and index 1 is Party[2], hence [1, 0] when the killer is 1.
    /// </summary>
    int[] TwinKills() => [Party[1].Get(() => Me.KillCount), Party[2].Get(() => Me.KillCount)];
}
