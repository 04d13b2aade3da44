/*
 * Checks how hits, shield, medicine and death work out for a landed player. Settings are written
 * before Land, which turns them into gear; hurtTarget is set before the blow, since the shield
 * judges the side by it. Waits matter, because poison, cooldowns and the score panel run on game
 * time.
 */
using LoneIsle.Content;

namespace LoneIsle.Game.Tests;

public class HealthTests : TestGame
{
    /// <summary>
    /// Armour starts at 120 and the helmet at 100. Armour swallows the whole hit that breaks it, so
    /// 10000 leaves the helmet untouched, but a helmet passes the rest on: 130 - 100 = 30, leaving
    /// 70 health. Poison skips both.
    /// </summary>
    [Theory]
    [InlineData(true, true, false, 120, 100, 0, 100)]
    [InlineData(true, true, false, 10000, 100, 0, 100)]
    [InlineData(false, true, false, 60, 100, 0, 40)]
    [InlineData(false, true, false, 130, 70, 0, 0)]
    [InlineData(true, true, true, 20, 80, 120, 100)]
    public void A_hit_meets_armour_then_helmet_then_health_unless_in_poison(
        bool armour, bool helmet, bool poisoned, float damage, float health, float armourLeft, float helmetLeft)
    {
        Settings.BuyArmour.Set(armour);
        Settings.BuyHelmet.Set(helmet);
        Land();
        Player.InPoison = poisoned;
        Player.TakeDamage(damage);
        Assert.Equal((health, armourLeft, helmetLeft), (Player.Hp, Player.ArHp, Player.HlHp));
        // A hit of exactly 120 empties the armour yet leaves it worn.
        Assert.Equal(armour && damage <= 120, Player.IsEquipArmour());
        Assert.Equal(helmetLeft > 0, Player.IsEquipHelmet());
    }

    [Theory]
    [InlineData(true, 0, 100)]
    [InlineData(true, 50, 80)]
    [InlineData(true, 180, 80)]
    [InlineData(false, 180, 100)]
    [InlineData(false, 0, 80)]
    public void The_shield_turns_away_attacks_from_the_side_it_covers(bool inHand, float bearing, float health)
    {
        Land();
        Arm(WeaponTable.Shield);
        // Put away, the shield covers the back instead: a blow from 180 costs nothing and one from
        // 0 the full 20.
        if (!inHand)
            Tap(Key.Three);
        Player.hurtTarget = Dummy(Rotations.FromYaw(bearing).Turn(Vector3.Forward * 10)).Owner;
        Player.TakeDamage(20);
        Assert.Equal(health, Player.Hp);
    }

    [Fact]
    public void The_shield_is_no_help_against_poison_or_the_sea()
    {
        Land();
        Arm(WeaponTable.Shield);
        Player.hurtTarget = Dummy(Vector3.Forward * 10).Owner;
        Player.CrossCircle(outside: true, damage: 4);
        Wait(1.5f);
        // Two doses of 4 get through, though hurtTarget stands on the side the shield covers.
        Assert.Equal(92, Player.Hp);

        Player.Owner.Position = Island.Centre + new Vector3(Island.Size / 2, 5, Island.Size / 2);
        Player.hurtTarget.Position = Player.Owner.Position + Vector3.Forward * 1000;
        Wait(0.2f);
        Assert.True(Player.isDeath);
    }

    [Theory]
    [InlineData(Key.Four, 60, 100, 1)]
    [InlineData(Key.Four, 100, 100, 0)]
    [InlineData(Key.Five, 50, 75, 1)]
    [InlineData(Key.Five, 80, 80, 0)]
    public void Medicine_heals_to_its_limit_and_then_has_to_cool_down(Key key, float before, float after, int used)
    {
        Land();
        (Player.Medical, Player.Agentia, Player.Hp) = (2, 2, before);
        Tap(key);
        Wait(1);
        Assert.Equal((after, 4 - used), (Player.Hp, Player.Medical + Player.Agentia));

        Player.Hp = 10;
        Tap(key);
        // Three remain in every case. If the first tap used one, the cooldown blocks this one
        // despite 10 health; if it was refused at 100 or 80, no cooldown began and this tap uses
        // one.
        Assert.Equal(3, Player.Medical + Player.Agentia);

        var cooldown = Assert.Single([Hud.medicalColdIma, Hud.agentiaColdIma], image => image.Owner.Shown);
        Assert.InRange(cooldown.Fill, 0.9f, 0.999f);
        Wait(15);
        Assert.False(cooldown.Owner.Shown);
    }

    [Fact]
    public void A_hero_brings_its_own_gear_and_a_cosmetic_helmet_protects_like_any_other()
    {
        Settings.Skin.Set(8);
        Settings.HeroArmourPoints(8).Set(260);
        Settings.HeroHelmetPoints(8).Set(300);
        Land();
        Assert.Equal((260, 300), (Player.ArHp, Player.HlHp));
        Assert.Equal((Hud.Weapons[89], Hud.Weapons[95]), (Hud.ArImg.Sprite, Hud.HlImg.Sprite));

        Settings.Skin.Set(2);
        Settings.Helmet.Set(4);
        Settings.HelmetPoints(4).Set(30);
        Land();
        Assert.True(Player.myHelmet.Owner.Children[4].Shown && Hud.HlImg.Sprite == Hud.Weapons[51]);
        Player.TakeDamage(50);
        // The helmet takes 30 of the 50 and breaks, so 20 reaches health. The hero's 260 armour
        // must not outlast the second landing, or it would take the hit.
        Assert.True(Player.Hp == 80 && !Player.myHelmet.IsEquip);
    }

    [Fact]
    public void Death_shows_the_score_after_two_seconds_and_counts_once()
    {
        Settings.BuyMedical.Set(true);
        Land();
        (Match.AliveCount, Player.KillCount) = (37, 4);
        Player.TakeDamage(100);
        // The second blow lands on a dead player and must not lower AliveCount again, from 36 to
        // 35.
        Player.TakeDamage(100);
        Wait(1.9f);
        Assert.False(Hud.deathPanel.Shown);

        Wait(1);
        // The place pays 100 - 37 = 63 and the kills 4 * 5 = 20.
        Assert.Equal(
            ("# 37", "+63", "+20", "+83"),
            (Hud.dapaiming.Text, Hud.paimingdefen.Text, Hud.jishadefen.Text, Hud.jiangli.Text));
        Assert.Equal(Localization.Lookup("Sorry"), Hud.EndTips.Text);
        Assert.Equal((83, 4, false, 36), (Match.getMoney, Match.killSource, Match.isFirst, Match.AliveCount));
        Assert.False(Settings.BuyMedical.Get());
    }

    [Theory]
    [InlineData(2, 1, "# 2", 113)]
    [InlineData(40, 2, "# 40", 75)]
    public void The_dead_keep_the_place_at_which_they_fell(int alive, int fallLater, string place, int reward)
    {
        Land();
        (Match.AliveCount, Player.KillCount) = (alive, 3);
        Player.TakeDamage(500);
        Wait(1);
        // Others fall before the panel opens. From 40 the count drops to 39 and then 37, yet the
        // reward stays 100 - 40 + 3 * 5 = 75.
        Match.AliveCount -= fallLater;
        Wait(1.5f);

        Assert.Equal((place, $"+{reward}"), (Hud.dapaiming.Text, Hud.jiangli.Text));
        Assert.Equal((reward, false), (Match.getMoney, Match.isFirst));
    }

    [Fact]
    public void A_player_killed_while_the_victory_is_announced_is_second_and_banks_no_win()
    {
        Land();
        Enemy[] last = [Patrolling(Vector3.Forward * 9), Patrolling(Vector3.Right * 9)];
        Match.AliveCount = 2;
        // Credits the kill to the player, which gives 100 - 2 + 5 = 103.
        last[0].hurtTarget = Player.Owner;
        last[0].TakeDamage(500);
        Wait(1);
        Player.hurtTarget = last[1].Owner;
        Player.TakeDamage(500);
        Wait(3);

        Assert.Equal(
            ("# 2", "+103", Localization.Lookup("Sorry")),
            (Hud.dapaiming.Text, Hud.jiangli.Text, Hud.EndTips.Text));
        Match.Commands.ToMenu();
        Assert.Equal((103, 0), (Settings.Money.Get(), Settings.CareerWins.Get()));
    }
}
