/*
 * Checks when the island's zones fill with bots, refill and stay empty, and how the alive count
 * thins. The tests move the player between zones, set Match.AliveCount by hand and read the shared
 * list of living bots. Since that list covers the whole island, RemoveBots comes before a check on
 * refilling, so that bots found later must be new.
 */
using LoneIsle.Content;

namespace LoneIsle.Game.Tests;

public class ZoneTests : TestGame
{
    public ZoneTests()
    {
        Land();
        Player.isVip = true;
    }

    static List<Enemy> Bots => GamePangeViewod.Instance.enemyList;

    /// <summary>
    /// The match picks one of several possible final zones, so it is looked up by the match's
    /// triggerID each time.
    /// </summary>
    static SpawnZone FinalZone => Island.Layout.FinalZones.Single(zone => zone.Id == Match.triggerID);

    static SpawnZone OtherZone => Island.Layout.Zones.First(zone => zone != FinalZone);

    [Fact]
    public void An_emptied_zone_refills_once_in_each_band_of_the_alive_count()
    {
        // The counts fall as in a real match, and the order matters: 70 refills the zone, while 68
        // and 60 find that band's refill already spent. The next ones come at 50 and 25.
        Enter(OtherZone);
        (int Alive, bool Refills)[] course =
            [(80, false), (70, true), (68, false), (60, false), (50, true), (43, false), (25, true), (20, false)];
        foreach (var (alive, refills) in course)
        {
            RemoveBots();
            Match.AliveCount = alive;
            Wait(1.2f);
            // The alive count is compared with itself only so that a failure names the step at
            // which it happened.
            Assert.Equal((alive, refills), (alive, Bots.Count > 0));
        }
    }

    [Theory]
    [InlineData(68)]
    [InlineData(48)]
    [InlineData(20)]
    public void Entering_inside_a_refill_band_fills_once_and_the_band_still_refills_later(int alive)
    {
        Match.AliveCount = alive;
        var zone = ZoneOf(OtherZone);
        Enter(OtherZone);
        Wait(1.5f);
        var inside = zone.enemyCreatPos.Count(DuQuanTrigger.Instance.Contains);
        // Only spawn points within the circle count, and the player takes one of the living: at 20
        // alive, at most 19 bots may appear. A second filling during the 1.5 seconds would exceed
        // this.
        Assert.Equal(Math.Min(inside, alive - 1), zone.Bots.Count);

        // Entry must not use up the band's refill, so the emptied zone has to fill once more at
        // the same count.
        RemoveBots();
        Wait(1.2f);
        Assert.NotEmpty(zone.Bots);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(4)]
    public void The_final_zone_keeps_supplying_the_last_opponents_and_no_more(int alive)
    {
        var outside = Player.Owner.Position;
        Match.AliveCount = alive;
        Enter(FinalZone);
        // The bots that came on entry are removed, so the count that follows shows resupply: at 4
        // alive, three new opponents.
        RemoveBots();
        Wait(1.2f);
        Assert.Equal(alive - 1, Bots.Count);

        Player.Owner.Position = outside;
        Wait(0.2f);
        Assert.Equal(alive - 1, Bots.Count);
    }

    [Fact]
    public void A_zone_that_the_player_only_brushes_stays_empty()
    {
        var outside = Player.Owner.Position;
        Player.Owner.Position = OtherZone.Centre;
        // Filling takes a longer stay than these 0.2 seconds; the second that follows would reveal
        // bots that came late.
        Wait(0.2f);
        Player.Owner.Position = outside;
        Wait(1);
        Assert.Empty(Bots);
    }

    [Fact]
    public void Only_a_jumper_who_lands_in_the_players_zone_becomes_a_bot_and_it_is_unarmed()
    {
        Match.AliveCount = 90;
        Enter(OtherZone);
        RemoveBots();
        // ToList drops both jumpers now, and once; a lazy query would drop new ones each time it
        // was read.
        var jumpers = new[] { OtherZone, FinalZone }.Select(zone => DropJumper(zone.Centre)).ToList();
        WaitUntil(() => !jumpers.Exists(jumper => jumper.Exists()), seconds: 22);

        // The 5 is the index that DropJumper gives, which tells this bot from others that the zone
        // may have spawned meanwhile.
        var bot = Assert.Single(Bots, bot => bot.enemyID == 5 && bot.Owner.Position.DistanceTo(OtherZone.Centre) < 3);
        Assert.Null(bot.GunModel);
        Assert.DoesNotContain(Bots, bot => bot.Owner.Position.DistanceTo(FinalZone.Centre) < 50);
    }

    [Theory]
    [InlineData(100, true)]
    [InlineData(9, false)]
    public void The_roster_thins_by_itself_until_the_last_few(int alive, bool thins)
    {
        Match.AliveCount = alive;
        Wait(9);
        // Nothing may change in the first 9 seconds; by 30 the count of 100 must have fallen,
        // while 9 stays as it is.
        Assert.Equal(alive, Match.AliveCount);
        Wait(21);
        Assert.Equal(thins, Match.AliveCount < alive);
    }

    static EnemyCreatTriggerOffline ZoneOf(SpawnZone zone) => Stage.All
        .Select(found => found.Find<EnemyCreatTriggerOffline>())
        .OfType<EnemyCreatTriggerOffline>()
        .Single(found => found.triggerID == zone.Id);

    /// <summary>
    /// Needs an empty list to begin with: if any bot is left, the wait ends at once, before the
    /// zone has filled.
    /// </summary>
    static void Enter(SpawnZone zone)
    {
        Player.Owner.Position = zone.Centre + Vector3.Up * 0.2f;
        WaitUntil(() => Bots.Count > 0, seconds: 2);
    }

    static void RemoveBots()
    {
        Bots.ForEach(bot => bot.Owner.Destroy());
        // Destroying the bots is not relied on to shorten the list, so it is emptied here and
        // Bots.Count reads zero at once.
        Bots.Clear();
    }

    static DownCreatOffline DropJumper(Vector3 point)
    {
        // The jumper starts 300 to the side and 1000 above its mark, so it has to steer to moveTo
        // as well as fall.
        var jumper = BotTemplates.SoloJumpers[5].Create(point + new Vector3(300, 1000, 0)).Get<DownCreatOffline>();
        (jumper.index, jumper.moveTo) = (5, point);
        return jumper;
    }
}
