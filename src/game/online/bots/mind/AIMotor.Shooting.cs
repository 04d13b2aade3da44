namespace LoneIsle.Game;

public sealed partial class AIMotor
{
    public const string BotTeam = "AI";

    const int HitsInTen = 2;
    const float VehicleDamage = 10;
    const float LongRangeDamage = 3;
    const float Earshot = 300;
    const float SoundMarkInterval = 1.5f;

    // Long enough for the next report to the other peers to catch it.
    const float TriggerHeldSeconds = 0.15f;

    float shootTimer;
    float SoundDirTimer;
    float lastShotAt = float.NegativeInfinity;

    /// <summary>What a hit on a player is worth at a distance.</summary>
    /// <param name="fadesFast">For the guns that kill at arm's length and barely sting across a field.</param>
    /// <param name="sight">The camera's far clip distance.</param>
    public static float DistanceDamage(float value, float distance, bool fadesFast, float sight)
    {
        if (fadesFast)
            return value / (MathF.Max(distance, 0.1f) / 2);

        return distance < sight / 2 ? value * (1 - sight / 4 / (sight * 0.75f - distance)) : LongRangeDamage;
    }

    /// <summary>One shot, or the start of a reload when the magazine is empty.</summary>
    public void AttackMotion()
    {
        if (weapon is null || !IsMine)
            return;

        if (weapon.ammo <= 0)
        {
            aiAnim.OnReloadAnim(true);
            return;
        }

        weapon.ammo--;
        lastShotAt = Clock.Time;
        aiAnim.ShowShot();
        if (SoundDirTimer > SoundMarkInterval)
        {
            SoundDirTimer = 0;
            SendToAll(ShootEffect);
        }

        var direction = AttackTarget is { } target ? AimPoint(target) - shootPoint.Position : shootPoint.Forward;
        var ray = new Ray(shootPoint.Position, direction);
        if (PhysicsWorld.CastRay(ray, out var hit, weapon.shootRange, ignored: Owner))
            Strike(hit, weapon);
    }

    public void ReloadOver()
    {
        weapon?.ammo = weapon.ammoMax;
        aiAnim.OnReloadAnim(false);
    }

    [RemoteCall]
    public void ShootEffect()
    {
        LocalSoundDir();
        GunModel?.Get<ComPonentControl>().SetIE();
    }

    static Vector3 AimPoint(SceneObject target) => target.Position + Vector3.Up;

    /// <summary>Whether nothing at all is in the way, not even the target's own body: it rides a mount.</summary>
    bool CheckCanShootEnemy(SceneObject target) =>
        !PhysicsWorld.CastLine(shootPoint.Position, AimPoint(target), out _, ignored: Owner);

    bool IsBehindCover(SceneObject target) =>
        PhysicsWorld.CastLine(shootPoint.Position, AimPoint(target), out _, Layers.Ground);

    void FireWhenReady(AIWeapon gun)
    {
        if (shootTimer > 0)
            return;

        shootTimer = gun.shootTime;
        AttackMotion();
    }

    void CoolGun()
    {
        shootTimer -= Clock.FrameTime;
        SoundDirTimer += Clock.FrameTime;
        aiAnim.OnShootAnim(Clock.Time - lastShotAt < TriggerHeldSeconds);
    }

    /// <summary>A copy is told only that the trigger is held, and plays the shots at its gun's pace.</summary>
    void ShowOwnersShots()
    {
        shootTimer -= Clock.FrameTime;
        if (weapon is null || shootTimer > 0 || !aiAnim.IsShooting)
            return;

        shootTimer = weapon.shootTime;
        aiAnim.ShowShot();
    }

    void Strike(in RayHit hit, AIWeapon gun)
    {
        var struck = hit.Owner;
        if (struck.FindAbove<AIMotor>() is { } bot)
            bot.OnHit(new DamagePackage(hit.Point, Owner.Forward, hit.Normal, gun.weaponDamage, AIID, BotTeam));
        else if (struck.Find<PlayerMoveControl>() is { Hp: > 0 } player)
            ShootPlayer(player, gun);
        else if (struck.Tag == Tags.Tank || (struck.Tag == Tags.Car && RollHit()))
            struck.FindAbove<Vehicle>()!.TakeDamage(VehicleDamage);
    }

    static bool RollHit() => Dice.Roll(0, 10) < HitsInTen;

    void ShootPlayer(PlayerMoveControl player, AIWeapon gun)
    {
        if (!RollHit())
        {
            RPCSender.CallRPC(player.Owner.Get<NetView>(), player.FakeAttack, RemoteTarget.All);
            return;
        }

        var distance = Owner.Position.DistanceTo(player.Owner.Position);
        var damage = DistanceDamage(gun.weaponDamage, distance, gun.FadesFast, Camera.Main!.FarClip);
        player.Attack(damage, Owner.Position, AIID);
    }

    void LocalSoundDir()
    {
        if (Match.playingCharacter is { } player && player.Exists()
            && player.Owner.Position.DistanceTo(Owner.Position) < Earshot)
            GameingEComedPaged.Instance.SetSoundDirShow((int)player.Owner.SideOf(Owner.Position));
    }
}
