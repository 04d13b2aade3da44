namespace LoneIsle.Game;

/// <summary>The player of a solo match.</summary>
public sealed class PlayerMoveControlOffline(PlayerRig rig) : PlayerController(rig, SoloRules)
{
    const float VipHealth = 100;
    const int BestPlaceOfTheDead = 2;

    static readonly ModeRules SoloRules = new()
    {
        MatchScene = SceneNames.SoloMatch,
        FallGrace = 1,
        LandingRayLength = 1.5f,
        LandsOn = LayerSet.Solid.Without(Layers.Player),
        FallOutDamage = 10000,
        TurnTime = 0.05f,
        PickupReach = 2.5f,
        ScopeItemOffset = 25,
        Fists = (HeadDamage: 20, Interval: 1.05f, Range: 6),
        FiringSpread = (Target: 25, Step: 5),
        RestingSpread = (Target: 0, Step: 1.5f),
        LastAutoFiredWeapon = WeaponTable.Shield,
        NearClip = (Scoped: 0.3f, Unscoped: 0.3f),
    };

    public static PlayerMoveControlOffline Instance { get; private set; } = null!;

    public override bool IsMine => true;

    /// <summary>Health is put back at the end of every frame.</summary>
    public bool isVip { get; set; }

    /// <summary>The last bot that shot the player.</summary>
    public SceneObject? hurtTarget { get; set; }

    /// <summary>The alive count at the moment of death, the player included; 0 while alive.</summary>
    int placeAtDeath;

    /// <summary>An attack. The shield is tested against the last bot that shot the player.</summary>
    public override void TakeDamage(float damage)
    {
        if (!hurtTarget.Exists() || !IsShieldedFrom(hurtTarget.Position))
            Suffer(damage);
    }

    public override void Suffer(float damage)
    {
        if (isDeath || !PassesGear(ref damage))
            return;

        Hp -= damage;
        if (Hp > 0)
            return;

        if (hurtTarget.Exists())
            Hud.SetKillReport(hurtTarget.Get<Enemy>().enemyName, playerName, GameingEComedPaged.DeathOfPlayer);
        // Whoever dies cannot be first, even if the count had already come down to one for a victory.
        placeAtDeath = Math.Max(BestPlaceOfTheDead, (int)Match.AliveCount);
        playerAni.SetBool(AnimatorKeys.Death, true);
        StartRoutine(DeathWait());
        Die(weaponAnimation: 0);
    }

    public void SetHurtUI()
    {
        if (hurtTarget.Exists())
            ShowHitFrom(hurtTarget.Position);
    }

    public override void EndPanel()
    {
        // Those who fall after the player do not move it up.
        var place = isDeath ? placeAtDeath : Math.Max(1, (int)Match.AliveCount);
        ShowScore(new MatchScore(place, KillCount));
        Match.isFirst = place == 1;
        Retire();
    }

    protected override void OnWake()
    {
        Local = Instance = this;
        base.OnWake();
    }

    protected override void OnStart()
    {
        playerName = Settings.PlayerName.Get();
        Hp = maxHp = Settings.CharacterHealth(Settings.Skin.Get()).Get();
        TakeControl();
    }

    protected override void OnFrame()
    {
        SetIsGrounded();
        HandleGear();
        Summon();
        FireAndAim();
        if (isVip)
            hp = VipHealth;
    }

    protected override void Move()
    {
        if (player.Enabled)
            base.Move();
    }

    protected override SceneObject CreateMount(Template template) =>
        template.Create(Owner.Position, Quaternion.Identity);

    protected override bool IsPrey(SceneObject target) => target.Tag is Tags.Enemy or Tags.EnemyHead;

    protected override void Strike(in Blow blow)
    {
        var target = blow.Hit.Owner;
        if (!IsPrey(target))
            return;

        var bot = target.FindAbove<Enemy>()!;
        Bleed(blow.Hit.Point);
        bot.hurtTarget = Owner;
        if (target.Tag == Tags.Enemy)
            Wound(bot, blow.Body);
        else if (bot.IsEquipHelmet())
            HitHelmet(bot, blow.Body);
        else
            HitHead(bot, blow.Head);
    }

    protected override void Detonate(Vector3 point, Quaternion facing) => Rig.rpgBullet.Create(point, facing);

    protected override void DropGun(WeaponSlot slot)
    {
        var dropped = Match.dropItem[slot.weaponID].Create(Owner.Position, OnItsSide);
        dropped.Get<WeaponData>().SetDataValue(slot.weaponBulletCount, slot.realUseBullet);
    }

    protected override void Drop(int item, Quaternion rotation) =>
        Match.dropItem[item].Create(Owner.Position, rotation);

    protected override void Claim(SceneObject item)
    {
        TakeGranted(item);
        item.Destroy();
    }

    static void Wound(Enemy bot, float damage)
    {
        bot.TakeDamage(damage);
        ShowHitNumber(damage);
    }

    static void HitHead(Enemy bot, float damage)
    {
        if (bot.HP <= damage)
            Hud.SetHeadShotText();
        Wound(bot, damage);
    }

    /// <summary>A helmet that has no points left costs one more hit to knock off.</summary>
    static void HitHelmet(Enemy bot, float damage)
    {
        if (bot.HlHp <= 0)
        {
            bot.UnEquipHelmet();
            return;
        }

        bot.HlHp -= damage;
        ShowHitNumber(damage);
    }

    IEnumerator<Wait> DeathWait()
    {
        yield return Wait.Seconds(DeathWaitSeconds);
        DeathEvent();
    }

    /// <summary>The place is read before the player is counted out.</summary>
    void DeathEvent()
    {
        Hud.SetDeathpanel();
        EndPanel();
        ShowDefeat();
        Match.UseUpPreMatchItems();
        Match.AliveCount--;
    }
}
