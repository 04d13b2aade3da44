/*
 * Checks that an item several players reach for goes to exactly one of them and vanishes for the
 * rest, on good and bad lines and across a change of master. SetOut lands three players round one
 * item and returns its view id. Tests then press the key on chosen peers, compare Holdings with
 * the count taken before, and use IsThere to see that the item is gone.
 */
using LoneIsle.Content;
using LoneIsle.Playtest;

namespace LoneIsle.Game.Tests;

public sealed class OnlinePickupTests : PartyTest
{
    const string Medical = ResourceFolders.Props + "Medical";
    const string Rifle = ResourceFolders.Weapons + "Weapon10";
    /// <summary>
    /// Has to match the weapon that the Rifle path names, since Holdings finds the gun in the slots
    /// by this id.
    /// </summary>
    const int RifleId = 10;
    const float Reach = 3;

    // Four legs of the usual line, each up to a fifth late, and a few frames of sending and relaying.
    const float RoundTrip = 4 * 0.04f * 1.2f + 4 * Clock.NominalFrameTime;

    [Theory]
    [InlineData(Medical, 0.04f, 0, new[] { 1, 2 }, 0)]
    [InlineData(Rifle, 0.04f, 0, new[] { 1, 2 }, 2)]
    [InlineData(Medical, 0.1f, 0.05f, new[] { 1, 2, 0 }, 3)]
    [InlineData(Rifle, 0.1f, 0.05f, new[] { 2, 0, 1 }, 1)]
    public void Of_players_who_reach_for_one_item_exactly_one_gets_it_and_the_others_see_it_go(
        string item, float delay, float loss, int[] reachers, int framesApart)
    {
        // Comes before SetOut, which is the first to use the party; UseLine fails once the party
        // exists.
        UseLine(new LineQuality(delay, loss));
        var id = SetOut(item);
        var before = Holdings(item);

        foreach (var reacher in reachers)
        {
            Party[reacher].Do(() => Input.Press(Key.F));
            // This step already separates the presses, so they fall framesApart + 1 steps apart: 0
            // means consecutive frames, 3 means four frames.
            Party.Step();
            Party[reacher].Do(() => Input.Release(Key.F));
            for (var frame = 0; frame < framesApart; frame++)
                Party.Step();
        }

        Party.Run(3);

        // Adds up the gains of all three peers: 0 means the item was lost, 2 that it was given
        // twice.
        Assert.Equal(1, Holdings(item).Zip(before, (after, earlier) => after - earlier).Sum());
        AssertOnAll(false, () => IsThere(id));
    }

    [Fact]
    public void Two_guests_who_reach_while_the_master_is_silent_get_one_item_between_them_from_the_next()
    {
        var id = SetOut(Medical);
        var before = Holdings(Medical);

        // Nobody answers the reaches below until a guest has taken over, so they must survive the
        // hand-over.
        Master.Drop();
        foreach (var reacher in new[] { 2, 1 })
        {
            Party[reacher].Do(() => Input.Press(Key.F));
            Party.Step();
            Party[reacher].Do(() => Input.Release(Key.F));
        }

        Party.Run(HandOverSeconds + 1);

        // Leaves out the dropped master, for whom Holdings now gives 0. Had he held one before,
        // his -1 would cancel the guest's gain.
        Assert.Equal(1, Holdings(Medical).Zip(before, (after, earlier) => after - earlier).Skip(1).Sum());
        AssertOnAll(false, () => IsThere(id));
    }

    [Fact]
    public void A_guest_alone_has_the_item_as_soon_as_its_question_has_gone_there_and_back()
    {
        var id = SetOut(Rifle);

        Guest.Do(() => Input.Press(Key.F));
        Party.Step();
        Guest.Do(() => Input.Release(Key.F));
        // That is 4 × 0.04 × 1.2 = 0.192 seconds plus four frames; a pickup that needed another
        // exchange would come too late.
        Party.Run(RoundTrip);

        Assert.Equal(1, Guest.Get(() => Me.Slots.Count(slot => slot.weaponID == RifleId)));
        AssertOnAll(false, () => IsThere(id));
    }

    [Fact]
    public void Each_player_sees_the_ring_of_an_item_within_his_own_reach_and_no_other()
    {
        var id = SetOut(Rifle);
        // SetOut put this player 3 behind the item, so another 3 takes him to 6, out of reach.
        var beyond = Party[2].Get(() => Me.Owner.Position) + Vector3.Back * Reach;
        Party[2].Do(() => Me.Owner.Position = beyond);
        Party.Run(0.5f);

        bool[] ringed = [.. Party.Peers.Select(peer => peer.Get(() => Stage.All
            .First(one => one.Find<NetView>() is { Id: var seen } && seen == id)
            .FindChild("Stand")!.FindChild("Reach")!.Shown))];
        Assert.Equal([true, true, false], ringed);
    }

    /// <summary>Lays the item on quiet ground among three players who can all reach it, and tells its view.</summary>
    int SetOut(string item)
    {
        Party.LandAlone(peers: 3);
        var spot = Master.Get(() => Island.GroundAt(Staging.QuietSpot + Vector3.Forward * 20));
        Vector3[] around = [Vector3.Left * Reach, Vector3.Right * Reach, Vector3.Back * Reach];
        for (var i = 0; i < around.Length; i++)
        {
            var place = spot + around[i] + Vector3.Up * 0.1f;
            Party[i].Do(() => Me.Owner.Position = place);
        }

        // The master makes the item, and the second that follows lets it appear on the guests
        // before a test uses the id.
        var id = Master.Get(() => Network.CreateForRoom(item, spot, Quaternion.Identity).Get<NetView>().Id);
        Party.Run(1);
        return id;
    }

    /// <summary>
    /// One entry per peer in party order. A dropped peer counts 0 rather than being left out, so
    /// that Zip still pairs the same peers.
    /// </summary>
    int[] Holdings(string item) =>
        [.. Party.Peers.Select(peer => peer.IsDropped ? 0 : peer.Get(() => item == Rifle
            ? Me.Slots.Count(slot => slot.weaponID == RifleId)
            : Me.Medical))];

    static bool IsThere(int id) => Stage.All.Any(one => one.Find<NetView>() is { Id: var seen } && seen == id);
}
