/*
 * Checks the place that a player gets on dying online and the crystals paid for it. SetCount fixes
 * how many are alive, players then die in chosen frames, and the rank and the text on the end
 * screen are read from each peer. The deaths are also tried over a bad line and while no master
 * answers.
 */
using LoneIsle.Playtest;

namespace LoneIsle.Game.Tests;

public sealed class OnlineEndTests : PartyTest
{
    /// <summary>
    /// The count changes between death and leaving, so paying by the later count would show: dying
    /// second of 2 earns 50, though only 1 is left on leaving.
    /// </summary>
    [Theory]
    [InlineData(3, 50, 5, 0)]
    [InlineData(2, 2, 1, 50)]
    public void A_dead_player_is_paid_the_crystals_of_the_place_at_which_it_died(
        int peers, int aliveAtDeath, int aliveAtLeaving, int crystals)
    {
        Party.LandAlone(peers);
        SetCount(aliveAtDeath);
        Guest.Do(() => Me.Suffer(5000));
        Party.Run(3);
        SetCount(aliveAtLeaving);

        Guest.Do(() => Room.OveruoGoMenu());

        Assert.Equal(($"+ {crystals}", (float)crystals), Guest.Get(() => (GameingEComedPaged.Instance.Diamond.Text, Settings.Crystals.Get())));
    }

    [Theory]
    [InlineData(0.04f, 0, 0, 40)]
    [InlineData(0.04f, 0, 3, 40)]
    [InlineData(0.2f, 0.1f, 1, 40)]
    [InlineData(0.04f, 0, 1, 2)]
    public void Two_players_who_die_at_nearly_the_same_moment_take_different_places(
        float delay, float loss, int framesApart, int alive)
    {
        UseLine(new LineQuality(delay, loss));
        Party.LandAlone(peers: 3);
        SetCount(alive);

        Party[1].Do(() => Me.Suffer(5000));
        for (var frame = 0; frame < framesApart; frame++)
            Party.Step();
        Party[2].Do(() => Me.Suffer(5000));
        Party.Run(4);

        var places = new[] { 1, 2 }.Select(peer => Party[peer].Get(() => (Me.rank, PlaceShown()))).ToList();
        // With 40 alive the two deaths take places 40 and 39. Sorting lets either player have
        // either place.
        Assert.Equal([(alive - 1, $"{alive - 1}"), (alive, $"{alive}")], places.Order());
    }

    [Fact]
    public void Two_players_who_die_while_the_master_is_silent_are_placed_apart_by_the_next()
    {
        Party.LandAlone(peers: 5);
        SetCount(40);

        Master.Drop();
        // Both die after the master has gone, so their places can come only from the peer that
        // takes over.
        Party[2].Do(() => Me.Suffer(5000));
        Party[3].Do(() => Me.Suffer(5000));
        Party.Run(HandOverSeconds + 3);

        var places = new[] { 2, 3 }.Select(peer => Party[peer].Get(() => (Me.rank, PlaceShown()))).ToList();
        Assert.NotEqual(places[0].rank, places[1].rank);
        Assert.All(places, place => Assert.Equal($"{place.rank}", place.Item2));
    }

    static string PlaceShown() => GameingEComedPaged.Instance.xiaopaiming.Text;

    /// <summary>
    /// The count is set by the master and sent on, then 2 seconds are run so that every peer has it
    /// before anyone dies.
    /// </summary>
    void SetCount(int alive)
    {
        Master.Do(() =>
        {
            Room.AliveCount = alive;
            Room.SendAliveCount();
        });
        Party.Run(2);
    }
}
