namespace LoneIsle.Game;

public sealed partial class PlayerMoveControl
{
    /// <summary>Where the attack that is about to arrive comes from. Only the owner's copy is told.</summary>
    Vector3? hurtTarget;

    public override float ArHp
    {
        set
        {
            base.ArHp = value;
            if (IsMine)
                RPCSender.CallRPC(netView, SetArValue, RemoteTarget.All, arHp, arMaxHp);
        }
    }

    public override float HlHp
    {
        set
        {
            base.HlHp = value;
            if (IsMine)
                RPCSender.CallRPC(netView, SetHlValue, RemoteTarget.All, hlHp, hlMaxHp);
        }
    }

    [RemoteCall]
    public void SetArValue(float hp, float maxhp) => (arHp, arMaxHp) = (hp, maxhp);

    [RemoteCall]
    public void SetHlValue(float hp, float maxhp) => (hlHp, hlMaxHp) = (hp, maxhp);

    [RemoteCall]
    public void Vip() => Hp = maxHp;

    [RemoteCall]
    public void SetInPoison(bool isInPoison, float PoisonDamage) => base.CrossCircle(isInPoison, PoisonDamage);

    public override void CrossCircle(bool outside, float damage)
    {
        if (IsMine && !isDeath)
            RPCSender.CallRPC(netView, SetInPoison, RemoteTarget.All, outside, damage);
    }

    /// <summary>Sends an attack to every copy. Its origin goes first, for the shield's sake.</summary>
    public void Attack(float damage, Vector3 origin, string attackerName)
    {
        RPCSender.CallRPC(netView, SetHurtUI, RemoteTarget.All, origin);
        SendDamage(damage, attackerName);
    }

    public void SendDamage(float damage, string attackerName) =>
        RPCSender.CallRPC<float, string>(netView, TakeDamage, RemoteTarget.All, damage, attackerName);

    [RemoteCall]
    public void SetHurtUI(Vector3 Pos)
    {
        if (!IsMine || isDeath)
            return;

        hurtTarget = Pos;
        ShowHitFrom(Pos);
    }

    /// <summary>
    /// Someone's attack. Every copy does the arithmetic, and the owner's result then replaces theirs.
    /// </summary>
    [RemoteCall]
    public void TakeDamage(float Damage, string KillerName)
    {
        var blocked = hurtTarget is { } origin && IsShieldedFrom(origin);
        hurtTarget = null;
        if (isDeath || (!blocked && !PassesGear(ref Damage)))
            return;

        // The other copies know nothing of the shield. Left uncorrected, they would soon take the player for dead.
        Hp -= blocked ? 0 : Damage;
        ReportHealth(KillerName);
    }

    /// <summary>Helmets do not help here, and armour that breaks lets the rest through.</summary>
    public override void Suffer(float damage)
    {
        if (!IsMine || isDeath)
            return;

        if (!InPoison && IsEquipArmour())
        {
            var rest = damage > arHp ? damage - MathF.Floor(arHp) : 0;
            WearDownArmour(damage);
            damage = rest;
        }

        Hp -= damage;
        ReportHealth("");
    }

    [RemoteCall]
    public void UpdateHP(float HP, float ArHP, bool HasArmour, string HurtTargetName)
    {
        if (isDeath)
            return;

        (Hp, arHp, hasArmour) = (HP, ArHP, HasArmour);
        if (Hp <= 0)
            Fall(HurtTargetName);
    }

    protected override void OnConditionChanged() => ReportHealth("");

    void ReportHealth(string attackerName)
    {
        if (IsMine)
            RPCSender.CallRPC(netView, UpdateHP, RemoteTarget.All, MathF.Max(0, Hp), arHp, hasArmour, attackerName);
    }
}
