/*
 * Carries a bot from a hit to its removal. TakeDamage only lowers the points and sets the Death
 * state; Think then runs Death, which reports the kill, leaves a ragdoll and a box, and destroys
 * the bot. Whoever deals the damage sets hurtTarget or lastShooterName first, because the report
 * and the throw read them later.
 */
namespace LoneIsle.Game;

public sealed partial class Enemy
{
    const float ThrowSpeed = 25;
    const float RagdollLifetime = 4;

    /// <summary>The last source of damage other than a bot. It decides who is credited with the kill.</summary>
    public SceneObject? hurtTarget;

    string? lastShooterName;

    public bool isDeath { get; private set; }

    public override void TakeDamage(float damage)
    {
        if (!IsEquipArmour())
        {
            HP -= damage;
        }
        else if (damage <= ArHp)
        {
            // A hit equal to ArHp leaves the armour worn at 0, so it still stops one more hit.
            // From 120 points, hits of 50 and 80 break it with HP untouched.
            ArHp -= damage;
        }
        else
        {
            // Armour that breaks still stops the whole hit.
            ArHp = 0;
            UnEquipArmour();
        }

        if (HP <= 0)
            m_state = EnemyState.Death;
    }

    /// <summary>
    /// A hit by the player's blast or car. The source is not the player, so the kill is credited here.
    /// </summary>
    public void TakeDamageForPlayer(float damage, SceneObject source)
    {
        // A bot already at zero waits for its Death step, and must not be counted twice.
        if (HP <= 0)
            return;

        hurtTarget = source;
        TakeDamage(damage);
        if (HP <= 0)
            PlayerMoveControlOffline.Instance.KillCount++;
    }

    protected override void Death()
    {
        if (isDeath)
            return;

        isDeath = true;
        m_Agent.Enabled = false;
        Locks.RemoveLockedEnemy(this);
        ReportDeath();
        GamePangeViewod.Instance.CountDeath(this);
        Fall();
        DropItem();
        // Comes last because the ragdoll and the box take their place from Owner.
        Owner.Destroy();
    }

    void TakeShotFrom(Enemy shooter)
    {
        lastShooterName = shooter.enemyName;
        TakeDamage(DamageToOthers);
    }

    void ReportDeath()
    {
        var hud = GameingEComedPaged.Instance;
        if (hurtTarget == DuQuanTrigger.Instance.Owner)
        {
            hud.SetKillReport(Localization.Lookup("Smog"), enemyName, GameingEComedPaged.KillBetweenOthers);
        }
        else if (!hurtTarget.Exists() && lastShooterName is not null)
        {
            // Bot shots never set hurtTarget, so this applies only while no other source exists.
            hud.SetKillReport(lastShooterName, enemyName, GameingEComedPaged.KillBetweenOthers);
        }
        else if (Player is { } player)
        {
            // Blast and car kills were already counted in TakeDamageForPlayer.
            if (hurtTarget == player.Owner)
                player.KillCount++;
            hud.SetKillReport(player.playerName, enemyName, GameingEComedPaged.KillByPlayer);
        }
    }

    void Fall()
    {
        var ragdoll = GamePangeViewod.Instance.enemyDeathPrefabs[enemyID].Create(Owner.Position, Owner.Rotation);
        ragdoll.DestroyAfter(RagdollLifetime);
        if (!hurtTarget.Exists())
            return;

        // Away and up weigh the same, so a level push of 25 comes with a lift of 25.
        var away = (Owner.Position - hurtTarget.Position).Unit();
        ragdoll.Get<RagdollReplace>().rb.Velocity += (away + Vector3.Up) * ThrowSpeed;
    }

    void DropItem()
    {
        if (ownWeapon == 0 && !DropAR && !DropHl)
            return;

        var items = GamePangeViewod.Instance.dropItem;
        var box = items[ItemIds.DeathBox].Create(Owner.Position).Get<Box>();
        if (ownWeapon > 0)
            box.SetAIDropItemToBox(items[ownWeapon]);
        if (DropAR)
            box.SetAIDropItemToBox(items[ItemIds.Armour]);
        if (DropHl)
            box.SetAIDropItemToBox(items[ItemIds.Helmet]);
    }
}
