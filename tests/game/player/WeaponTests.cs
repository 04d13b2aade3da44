/*
 * Fires, swings, reloads and swaps weapons through real key presses, and checks hits, ammunition,
 * view and HUD. Most tests follow one path: Arm puts a weapon in hand, Dummy stands a bot in
 * front, AimAt turns the view onto it, and a tap of the left button attacks. The outcome is then
 * read from the bot's HP or from the player's slots. Time has to pass between these steps, since
 * drawing, loading and striking all run over several frames.
 */
using LoneIsle.Content;

namespace LoneIsle.Game.Tests;

public class WeaponTests : TestGame
{
    /// <summary>
    /// These ids index Armoury.All as well as the rig's weapon models, so they must agree with the
    /// weapon table.
    /// </summary>
    const int Shotgun = 3;
    const int Hunting = 5;
    const int Rifle = 7;
    const int Pistol = 13;
    const int Machete = 19;

    public WeaponTests() => Land();

    /// <summary>
    /// Reads whichever weapon is drawn at the moment of the call, so after a swap the same
    /// expression tells of another gun.
    /// </summary>
    static (float Loaded, float Reserve) Ammunition => (Player.Drawn.realUseBullet, Player.Drawn.weaponBulletCount);

    [Fact]
    public void Every_weapon_can_be_picked_up_drawn_and_used_on_a_bot()
    {
        // Starts at 1 because a weaponID of 0 marks an empty slot.
        for (var id = 1; id < WeaponTable.Count; id++)
        {
            Arm(id);
            // Once the slots are full, arming another weapon drops the one it replaces, and that
            // must not lie about where the next is picked up.
            ClearTheGround();
            var bot = Dummy(Vector3.Forward * (WeaponTable.IsGun(id) ? 18 : 2));
            AimAt(Chest(bot));
            Tap(Key.MouseLeft);
            WaitUntil(() => bot.HP < 100, seconds: 1, awaited: $"weapon {id} hurts");
            bot.Owner.Destroy();
            Wait(3.1f);
            ClearTheGround();
        }
    }

    [Theory]
    [InlineData(null)]
    [InlineData(Key.C)]
    [InlineData(Key.Z)]
    public void A_shot_lands_on_the_crosshair_in_every_stance(Key? stance)
    {
        Arm(Pistol);
        if (stance is { } key)
            Tap(key);
        // At 0.12 degrees a pixel the view tilts by 10.8 degrees, but by only 6 when the Z stance
        // is taken.
        Input.MoveMouse(new Vector2(0, stance == Key.Z ? -50 : -90));
        Wait(1);
        new SceneObject("Wall") { Layer = Layers.Environment, Position = Player.Owner.Position + Vector3.Forward * 8 }
            .Add(new Collider { Shape = CollisionShape.Box(new Vector3(20, 20, 1), Vector3.Zero) });
        // Read before the shot, so that nothing the shot does to the view can move the line it is
        // judged by.
        var crosshair = Player.playerCamera.CentreRay;
        Tap(Key.MouseLeft);

        // Single also demands that the shot left exactly one mark.
        var mark = PoolController._instance.Owner.Children.Single().Position;
        Assert.InRange(crosshair.Direction.AngleTo(mark - crosshair.Origin), 0, 0.05f);
    }

    /// <summary>
    /// The magazine holds 30. With 12 loaded, a reserve of 10 goes in whole and makes 22; from a
    /// reserve of 50 only 18 are taken, which leaves 32.
    /// </summary>
    [Theory]
    [InlineData(12, 10, 22, 0)]
    [InlineData(12, 50, 30, 32)]
    public void Reload_fills_the_magazine_from_the_reserve(int loaded, int reserve, int loadedAfter, int reserveAfter)
    {
        Arm(Rifle);
        (Player.Drawn.realUseBullet, Player.Drawn.weaponBulletCount) = (loaded, reserve);
        Tap(Key.R);
        WaitUntil(() => Player.canShoot);
        // One more frame lets the HUD's text catch up with the new counts.
        Wait();
        Assert.Equal((loadedAfter, reserveAfter), Ammunition);
        Assert.Equal($"{loadedAfter}/{reserveAfter}", Hud.bulletCount01.Text);
    }

    [Fact]
    public void An_empty_gun_does_not_fire_even_as_look_around_is_released()
    {
        Arm(Rifle);
        (Player.Drawn.realUseBullet, Player.Drawn.weaponBulletCount) = (3, 0);
        // The button stays down to the end: the three rounds go first, then Alt is pressed and
        // released over an empty gun. A count below zero would show a shot fired from nothing.
        Input.Press(Key.MouseLeft);
        Wait(1);
        Hold(0.2f, Key.Alt);
        Wait(1);
        Assert.Equal((0, 0), Ammunition);
    }

    [Theory]
    [InlineData(Rifle)]
    [InlineData(Machete)]
    public void A_weapon_that_auto_run_put_on_the_back_stays_idle_after_look_around(int weapon)
    {
        Arm(weapon);
        var bot = Dummy(Vector3.Forward * (WeaponTable.IsGun(weapon) ? 30 : 3));
        AimAt(Chest(bot));
        var loaded = Ammunition;
        Tap(Key.X);
        Hold(0.2f, Key.Alt);
        Input.Press(Key.MouseLeft);
        Wait(0.6f);
        // Has to be read while the button is still down, for this is when a swing would show.
        var swung = Player.isShoot;
        Input.Release(Key.MouseLeft);

        Assert.True(Player.isAutoMove && Player.Rig.BackWapons[weapon].Shown && !Player.Rig.weapons[weapon].Shown);
        // The ammunition gives away a rifle that fired; the swing flag and the bot's HP give away
        // a machete that struck.
        Assert.Equal((loaded, 100f, false), (Ammunition, bot.HP, swung));
    }

    [Fact]
    public void The_launcher_loads_itself_after_a_cooldown_whatever_is_drawn_by_then()
    {
        Arm(Pistol);
        var pistol = Ammunition;
        Arm(WeaponTable.Launcher);
        var (loaded, reserve) = Ammunition;
        Assert.Equal(1, loaded);

        Input.MoveMouse(new Vector2(0, 200));
        Tap(Key.MouseLeft);
        // Swaps to the pistol while the launcher is still empty, so its loading has to finish out
        // of the player's hands.
        Tap(Key.One);
        Wait(Player.Slots[1].fireTime + 0.1f);
        // The pistol's counts must not change: the round has to come from the launcher's own
        // reserve into its own slot, the second one.
        Assert.Equal(pistol, Ammunition);
        Assert.Equal((1, reserve - 1), (Player.Slots[1].realUseBullet, Player.Slots[1].weaponBulletCount));
    }

    [Fact]
    public void Reload_with_a_melee_weapon_leaves_the_player_able_to_strike()
    {
        Arm(Machete);
        var bot = Dummy(Vector3.Forward * 2);
        AimAt(Chest(bot));
        Tap(Key.R);
        Tap(Key.MouseLeft);
        Wait(0.6f);
        // Exactly one strike's damage, so a blocked swing and a double one both fail.
        Assert.Equal(100 - Armoury.All[Machete].Damage, bot.HP);
    }

    /// <summary>A wall a step behind the player brings the camera in close; the swing still reaches as far past him.</summary>
    [Theory]
    [InlineData(false, 2.5f, true)]
    [InlineData(false, 5.5f, false)]
    [InlineData(true, 2.5f, true)]
    [InlineData(true, 5.5f, false)]
    public void A_swing_reaches_as_far_past_the_player_however_near_the_camera_hangs(
        bool wallBehind, float distance, bool reaches)
    {
        Arm(Machete);
        if (wallBehind)
        {
            new SceneObject("Wall") { Layer = Layers.Environment, Position = Player.Owner.Position + Vector3.Back * 1.5f }
                .Add(new Collider { Shape = CollisionShape.Box(new Vector3(20, 20, 0.5f), Vector3.Zero) });
        }

        var bot = Dummy(Vector3.Forward * distance);
        AimAt(Chest(bot));
        Wait(0.5f);
        var cameraBehind = Player.playerCamera.CentreRay.Origin.FlatDistanceTo(Player.Owner.Position);
        // Proves the setting before the swing is judged: the camera must hang closer than 2 with
        // the wall and no closer without it, or both cases would test the same thing. The
        // comparison binds tighter than the equality.
        Assert.True(wallBehind == cameraBehind < 2, $"the camera hangs {cameraBehind:0.0} behind the player");
        Tap(Key.MouseLeft);
        Wait(0.6f);
        Assert.Equal(reaches, bot.HP < 100);
    }

    /// <summary>
    /// From a base of 80 the damage is 160 divided by the distance: 16 at 10 and 160 at 1. At zero
    /// distance, where a plain division would be infinite, it stops at 320.
    /// </summary>
    [Theory]
    [InlineData(10, 16)]
    [InlineData(1, 160)]
    [InlineData(0, 320)]
    public void Shotgun_damage_falls_with_distance_and_stays_finite(float distance, float damage) =>
        Assert.Equal(damage, Player.DistanceDamage(80, Player.Owner.Position + Vector3.Up * distance, type: 0), 0.01f);

    [Fact]
    public void A_helmet_takes_head_shots_until_it_is_knocked_off()
    {
        Arm(Hunting);
        var bot = Dummy(Vector3.Forward * 12);
        bot.EquipHelmet();
        // The helmet takes three shots with no loss of HP, and the fourth, on the bare head,
        // kills.
        for (var shot = 0; shot < 3; shot++)
            ShootHead(bot);
        Assert.True(bot.HP == 100 && !bot.IsEquipHelmet());

        ShootHead(bot);
        Assert.True(bot.HP <= 0 && Hud.headShot.Owner.Shown);
    }

    [Theory]
    [InlineData(Key.MouseRight)]
    [InlineData(Key.MouseLeft)]
    [InlineData(Key.Three)]
    public void Every_way_out_of_the_scope_restores_view_body_and_hud(Key wayOut)
    {
        Arm(Hunting);
        PickUp(LayDown(ItemIds.Scope(2)));
        var holder = Hud.weapon01.Owner.Parent!;
        // The holder's place is noted before the scope opens, as the only record of where the HUD
        // must return to.
        var home = holder.LocalPosition;
        Tap(Key.MouseRight);
        Wait(0.3f);
        Assert.Equal(9.2f, Player.playerCamera.FieldOfView);
        Assert.DoesNotContain(Player.Owner.FindBelow<MeshView>(), view => view.Enabled);

        Tap(wayOut);
        Wait(1.1f);
        Assert.Equal((40, 2), (Player.playerCamera.FieldOfView, PlayerCamera.Instance.turnSpeed));
        Assert.True(Hud.aim.Shown && !Hud.aimPanel.Shown);
        Assert.InRange(holder.LocalPosition.DistanceTo(home), 0, 0.01f);
        Assert.All(Player.Owner.FindBelow<MeshView>(), view => Assert.True(view.Enabled));
    }

    [Fact]
    public void Auto_fire_shoots_a_bot_under_the_crosshair_and_nothing_else()
    {
        Arm(Shotgun);
        Input.MoveMouse(new Vector2(0, -100));
        Player.ifAutoFire = true;
        var full = Ammunition;
        Wait(1);
        // A full second with nobody under the crosshair must cost no round.
        Assert.Equal(full, Ammunition);

        // Stands off to the side, so that it comes under the crosshair only when AimAt turns the
        // view. No button is pressed after that; the aim alone must set off the shot.
        var bot = Dummy(new Vector3(6, 0, 6));
        AimAt(Chest(bot));
        Assert.True(bot.HP < 100);
    }

    static Vector3 Chest(Enemy bot) => bot.Owner.Position + Vector3.Up * 1.3f;

    static void ShootHead(Enemy bot)
    {
        // Waits out the gun's own firing interval first, since a tap during it would be lost and
        // the count of shots would no longer hold.
        Wait(Player.Drawn.fireTime);
        AimAt(bot.Owner.Tree().First(part => part.Tag == Tags.EnemyHead).Position);
        Tap(Key.MouseLeft);
    }

    static void ClearTheGround()
    {
        foreach (var item in Stage.AllTagged(Tags.Weapon).Concat(Stage.AllTagged(Tags.MeleeWeapon)))
            item.Destroy();
        // The destroyed items are given a frame to leave the stage before anything looks for items
        // again.
        Wait();
    }
}
