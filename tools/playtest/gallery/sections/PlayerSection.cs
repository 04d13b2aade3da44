/*
 * Pictures the player through key presses and mouse moves, much as someone at the controls would
 * cause them. Draw lands and equips him once, and the scenes then run in a fixed order on the same
 * player. OnFoot, Driving and Flying carry on from where the scene before left him, while
 * Launcher, RunningOver and Bridge each land him anew. Most pictures go through Shoot, which holds
 * a key while the picture is taken.
 */
using LoneIsle.Content;
using static LoneIsle.Playtest.Hands;
using static LoneIsle.Playtest.Staging;

namespace LoneIsle.Playtest;

/// <summary>The player from the game's own camera: stances, shots, the scope, the mount and both vehicles.</summary>
sealed class PlayerSection : IGallerySection
{
    const int Rifle = 7;
    const int Sniper = 11;
    const int Axe = 21;

    static readonly Vector3 TownBridge = Island.Centre + new Vector3(-330, 0, -20);

    public string Name => "player";

    public void Draw(Gallery gallery)
    {
        Land();
        Arm(Axe);
        Arm(Sniper);
        PickUp(LayDown(ItemIds.Scope(2)));
        // Armed last, after the sniper and its scope.
        Arm(Rifle);
        PickUp(LayDown(ItemIds.Armour));
        PickUp(LayDown(ItemIds.Helmet));
        OnFoot(gallery);
        Driving(gallery);
        Flying(gallery);
        Launcher(gallery);
        RunningOver(gallery);
        Bridge(gallery);
    }

    static void OnFoot(Gallery gallery)
    {
        var bot = Dummy(new Vector3(2, 0, 16));
        AimAt(bot.Owner.Position + Vector3.Up * 1.3f);
        Shoot(gallery, "player-firing", Key.MouseLeft, seconds: 0);

        Tap(Key.C);
        Wait(0.6f);
        gallery.Picture("player-crouching");
        Tap(Key.Z);
        Wait(1);
        gallery.Picture("player-crawling");
        // The same key that laid him down gets him up again.
        Tap(Key.Z);

        Tap(Key.One);
        Wait(3);
        Tap(Key.MouseRight);
        AimAt(bot.Owner.Position + Vector3.Up * 1.7f);
        gallery.Picture("player-scoped");
        Tap(Key.MouseRight);
        // Removed before the sprint, so that the bot is not in the way or in the picture.
        bot.Owner.Destroy();
        Wait(1);
        Shoot(gallery, "player-sprinting", Key.Shift, seconds: 0.6f);
    }

    static void Driving(Gallery gallery)
    {
        Input.MoveMouse(new Vector2(0, -70));
        Bring<TankControlOffline>();
        Tap(Key.E);
        Wait(1);
        Shoot(gallery, "tank-firing", Key.MouseLeft, seconds: 0.25f);
        Tap(Key.E);
        // Walks clear of the tank before the car is brought.
        Hold(2, Key.A);

        var car = Bring<CarControllOffline>(offset: new Vector3(-3.6f, 0, 2));
        Tap(Key.E);
        Shoot(gallery, "car-driving", Key.W, seconds: 1.5f);
        Tap(Key.E);
        Hold(1.5f, Key.S);
        // Deals exactly the points the car has left, once the player has got out and backed away.
        car.TakeDamage(car.Hp);
        Wait(0.2f);
        gallery.Picture("car-wrecked");
    }

    static void Flying(Gallery gallery)
    {
        Tap(Key.One);
        Tap(Key.Q);
        Shoot(gallery, "player-mounted", Key.W, seconds: 2.5f);
    }

    static void Launcher(Gallery gallery)
    {
        Land();
        Arm(WeaponTable.Launcher);
        AimAt(Patrolling(new Vector3(2, 0, 24)).Owner.Position + Vector3.Up);
        Shoot(gallery, "player-launcher", Key.MouseLeft, seconds: 0.3f);
    }

    static void RunningOver(Gallery gallery)
    {
        Land();
        var car = Bring<CarControllOffline>();
        // Patrolling takes an offset from the player, so the car's own offset is added to put the
        // bot 14 ahead of the car and not of him.
        var bot = Patrolling(car.Owner.Position - Player.Owner.Position + Vector3.Forward * 14);
        Tap(Key.E);
        // Stays down through the wait; Shoot lets go of it after the picture.
        Input.Press(Key.W);
        WaitUntil(() => !bot.Exists());
        Shoot(gallery, "car-running-over", Key.W, seconds: 0.1f);
    }

    static void Bridge(Gallery gallery)
    {
        Land();
        var tank = Bring<TankControlOffline>();
        Tap(Key.E);
        tank.Owner.Place(Island.GroundAt(TownBridge + Vector3.Left * 65), Rotations.FromYaw(90));
        PlayerCamera.Instance.x = 270;
        Input.Press(Key.W);
        // The tank starts 65 short of the bridge's centre and drives until it is 12 short, about
        // 53 in all.
        WaitUntil(() => tank.Owner.Position.X > TownBridge.X - 12);
        Shoot(gallery, "tank-on-a-bridge", Key.W, seconds: 0);
    }

    /// <summary>Takes a picture after a key has been held for that long.</summary>
    static void Shoot(Gallery gallery, string name, Key key, float seconds)
    {
        // The key is released only after the picture, so its effect is still visible. The closing
        // wait gives the release a frame before the next input.
        Input.Press(key);
        Wait(seconds);
        gallery.Picture(name);
        Input.Release(key);
        Wait();
    }
}
