/*
 * Covers what happens to one player's gear and state and how the others see it: bought kit,
 * gunshots, the box left at death, dropped guns, the shield, bot names and the rifle on the back.
 * Most tests land the party, set up a slot or call an RPC on the owner's peer, run long enough for
 * it to spread, and then read the other copies. Hold serves the test that works through real key
 * presses.
 */
using LoneIsle.Playtest;

namespace LoneIsle.Game.Tests;

public sealed class OnlinePlayerTests : PartyTest
{
    /// <summary>
    /// Serves both as the weapon id in a slot and as the index into the rig's weapons and the shot
    /// sounds.
    /// </summary>
    const int Rifle = 10;
    const int CosmeticHelmet = 2;

    [Theory]
    [InlineData("death", Settings.NoHelmet, false)]
    [InlineData("death", CosmeticHelmet, true)]
    [InlineData("win", CosmeticHelmet, true)]
    [InlineData("quit", CosmeticHelmet, true)]
    public void A_match_uses_up_the_bought_kit_but_not_gear_that_was_never_put_on(string end, int helmet, bool keeps)
    {
        Party.Join();
        FlagSetting[] bought = [Settings.BuyHelmet, Settings.BuyArmour, Settings.BuyMedical];
        // Bought before landing, because the kit is handed out by the time LandAlone returns.
        Array.ForEach(bought, item => item.Set(true));
        Settings.Helmet.Set(helmet);
        Party.LandAlone(peers: 1);
        // A cosmetic helmet keeps the bought armour from being put on, while the medical kit is
        // taken along either way.
        Assert.Equal((!keeps, 1), (Me.IsEquipArmour(), Me.Medical));

        if (end == "death")
            Me.Suffer(5000);
        else if (end == "win")
            Room.AliveCount = 1;
        else
            Room.MenuGameBtum();
        // Quitting gets no further frames, so the settings must already be right when MenuGameBtum
        // returns.
        if (end != "quit")
            Party.Run(3);

        // In the order helmet, armour, medical: what was never worn stays bought, and the medical
        // kit is used up in each case.
        Assert.Equal([keeps, keeps, false], bought.Select(item => item.Get()));
    }

    [Fact]
    public void A_guests_shot_is_heard_by_the_others_from_its_gun()
    {
        Party.LandAlone(peers: 2);
        Guest.Do(() => RPCSender.CallRPC(Me.netView, Me.SetWeaponShow, RemoteTarget.All, Rifle, true));
        Guest.Do(() => RPCSender.CallRPC(Me.netView, Me.SentSoundDir, RemoteTarget.Others));
        List<Sound> heard = [];
        var gun = PlayerNamed("Player2").Rig.weapons[Rifle];
        // Keeps just the sounds whose source sits on that gun, so other noise can't pass for the
        // shot. It is attached before the run in which the guest's calls arrive.
        SoundSource.Played += (source, sound, _) => heard.AddRange(source.Owner == gun ? [sound] : []);
        Party.Run(0.5f);

        Assert.Equal([AudioClipManager.Instance.gunShoot[Rifle]!], heard);
    }

    [Fact]
    public void A_dead_guests_box_holds_its_gun_with_the_rounds_that_were_left()
    {
        Party.LandAlone(peers: 3);
        var place = Guest.Get(() => Me.Owner.Position);
        Guest.Do(() =>
        {
            // Uneven numbers, so that swapped or refilled rounds would show: 7 in realUseBullet
            // and 41 in reserve have to reappear in the box.
            var gun = Me.Slots[0];
            (gun.weaponID, gun.realUseBullet, gun.weaponBulletCount) = (Rifle, 7, 41);
            Me.Suffer(5000);
        });
        Party.Run(1);

        Party[2].Do(() => Me.Owner.Position = place);
        Party.Run(0.7f);

        // Single also demands that exactly one networked item lies within 4 of the place, so a gun
        // dropped twice fails.
        AssertOnAll((Rifle, 7f, 41f), () => Stage.All
            .Where(item => item.Has<NetItemData>(out _) && item.Position.DistanceTo(place) < 4)
            .Select(item => item.Get<WeaponData>())
            .Select(gun => (gun.weaponID, gun.realUseBullet, gun.bulletCount))
            .Single());
    }

    /// <summary>
    /// The third path starts with the weapons folder but climbs out of it, so comparing the
    /// beginning is not enough; the fourth stays inside but names no template.
    /// </summary>
    [Theory]
    [InlineData(ResourceFolders.Weapons + "Weapon10", true)]
    [InlineData(ResourceFolders.Props + "Medical", false)]
    [InlineData(ResourceFolders.Weapons + "../Props/Medical", false)]
    [InlineData(ResourceFolders.Weapons + "Nothing", false)]
    [InlineData(RemoteCalls.PlanePath, false)]
    public void A_dropped_gun_has_to_name_a_weapons_template(string path, bool isAccepted)
    {
        Party.Add();
        var dropGun = RemoteCalls.Protocol.Calls.First(call => call.Method == nameof(Me.CreatSceneObject));

        // The other four arguments are the same in each case, so the path alone decides.
        Assert.Equal(isAccepted, dropGun.Accepts([path, Vector3.Zero, Quaternion.Identity, 30f, 30f]));
    }

    [Fact]
    public void Hits_that_a_guests_shield_turns_away_cost_no_health_on_any_copy()
    {
        Party.LandAlone(peers: 2);
        Guest.Do(() => RPCSender.CallRPC(Me.netView, Me.SetWeaponShow, RemoteTarget.All, WeaponTable.Shield, true));
        var inFront = Guest.Get(() => Me.Owner.Position + Me.Owner.Forward * 10);

        // The blow comes from 10 ahead of the guest, the side the shield covers. At 500 against
        // 100 health, even a fifth of it getting through would kill.
        Master.Do(() => PlayerNamed("Player2").Attack(500, inFront, Me.playerName));
        Party.Run(0.5f);

        AssertOnAll(100f, () => PlayerNamed("Player2").Hp);
    }

    [Fact]
    public void No_bot_takes_the_name_of_a_player_who_is_still_aboard()
    {
        Party.Board(peers: 2);
        // "Other" is one line in 2901, so a bot named without regard to those aboard would hardly
        // ever get it.
        new SceneObject("Names").Add(new NameLibrarySystem
        {
            chinaNameLibrary = "",
            englishNameLibrary = string.Concat(Enumerable.Repeat("Player2\n", 2900)) + "Other",
            koreaNameLibrary = "",
            jaPanNameLibrary = "",
        });

        Assert.Equal("Other", AddBot(Vector3.Zero));
    }

    [Fact]
    public void A_rifle_that_auto_run_put_on_the_back_stays_idle_after_look_around()
    {
        Party.LandAlone(peers: 1);
        var gun = Master.Get(() => Me.Slots[0]);
        (gun.weaponID, gun.fireTime, gun.useBullet, gun.realUseBullet) = (Rifle, 0.1f, 30, 30);
        Hold(Key.One, 0.1f);
        Party.Run(1.5f);
        Assert.True(Master.Get(() => Me.Rig.weapons[Rifle].Shown && Me.canShoot));

        Hold(Key.X, 0.1f);
        Hold(Key.Alt, 0.2f);
        // At a fireTime of 0.1, holding the button for 0.6 seconds would cost several of the 30
        // rounds if the gun could fire.
        Hold(Key.MouseLeft, 0.6f);
        Assert.True(Master.Get(() => Me.isAutoMove && Me.Rig.BackWapons[Rifle].Shown));
        Assert.Equal(30, gun.realUseBullet);
    }

    void Hold(Key key, float seconds)
    {
        Master.Do(() => Input.Press(key));
        Party.Run(seconds);
        Master.Do(() => Input.Release(key));
        // Lets the game see the key up before the next one goes down.
        Party.Run(0.1f);
    }
}
