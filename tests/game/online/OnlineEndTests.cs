using LoneIsle.Playtest;

namespace LoneIsle.Game.Tests;

public sealed class OnlineEndTests : PartyTest
{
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

    void SetCount(int alive)
    {
        Master.Do(() =>
        {
            Room.AliveCount = alive;
            Room.SendAliveCount();
        });
        Party.Run(0.5f);
    }
}
