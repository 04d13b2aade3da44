namespace LoneIsle.Game;

public abstract partial class PlayerController : ICircleCrosser
{
    protected const float DeathWaitSeconds = 2;

    const float poisonTime = 1;

    readonly Remedy medicalKit = new(Buttons.Medical, healsTo: 1);
    readonly Remedy potion = new(Buttons.Agentia, healsTo: 0.75f);
    float nextPoison;

    protected float hp = 100;

    public float maxHp { get; protected set; } = 100;

    /// <summary>The damage of one poison tick, as handed over by the circle.</summary>
    public float posionDamage { get; set; } = 1;

    public float Hp
    {
        get => hp;
        set
        {
            hp = value;
            if (IsMine)
                Hud.playerHpSlider.Value = value / maxHp;
        }
    }

    public bool InPoison
    {
        get;
        set
        {
            field = value;
            if (IsMine && value)
                Hud.SetPosionOn();
            else if (IsMine)
                Hud.SetPosionOff();
        }
    }

    /// <summary>Medical kits carried; each heals fully.</summary>
    public int Medical
    {
        get;
        set
        {
            field = value;
            Hud.SetMedicalText($"{value}");
            ShowIcon(Hud.MeImg, Hud.NoneMeImg, value > 0);
        }
    }

    /// <summary>Potions carried; each heals to three quarters.</summary>
    public int Agentia
    {
        get;
        set
        {
            field = value;
            Hud.SetAgentiaText($"{value}");
            ShowIcon(Hud.AgImg, Hud.NoneAgImg, value > 0);
        }
    }

    /// <summary>Damage that this machine found for its own player.</summary>
    public virtual void TakeDamage(float damage) => Suffer(damage);

    /// <summary>Damage that comes from no side, such as poison or a fall, and that no shield turns away.</summary>
    public abstract void Suffer(float damage);

    public virtual void CrossCircle(bool outside, float damage) => (InPoison, posionDamage) = (outside, damage);

    /// <summary>A heal has begun, or armour has been picked up.</summary>
    protected virtual void OnConditionChanged() { }

    /// <summary>A shield in the hand covers the front, one on the back covers the back.</summary>
    protected bool IsShieldedFrom(Vector3 attacker) => Owner.SideOf(attacker) switch
    {
        Side.Front => Rig.weapons[WeaponTable.Shield].Shown,
        Side.Behind => Rig.BackWapons[WeaponTable.Shield].Shown,
        _ => false,
    };

    /// <summary>The arrow, the cry and the blood of a hit that the shield did not stop.</summary>
    protected void ShowHitFrom(Vector3 attacker)
    {
        if (IsShieldedFrom(attacker))
            return;

        Action showArrow = Owner.SideOf(attacker) switch
        {
            Side.Front => Hud.SetUpHurtOn,
            Side.Behind => Hud.SetDownHurtOn,
            Side.Right => Hud.SetRightHurtOn,
            _ => Hud.SetLeftHurtOn,
        };
        showArrow();
        _AudioPlay.playerAudio.PlayOnce(AudioClipManager.Instance.hurt);
        FXPoolManager.GetInstance().FXInstantiate(Rig.shootBloodFX).Place(Rig.hurtPos.Position, Rig.hurtPos.Rotation);
    }

    /// <summary>What every death does to the character itself.</summary>
    protected void Die(int weaponAnimation)
    {
        isDeath = true;
        Hp = 0;
        LeaveScope();
        canShoot = false;
        Rig.weapons[Drawn.weaponID].Shown = false;
        playerAni.SetInt(AnimatorKeys.WeaponType, weaponAnimation);

        // The body lies where it fell, and the living stand round it rather than in it.
        (player.Reach, player.GivesWay) = (Rig.LyingReach, false);
        Retire();
    }

    /// <summary>Ends the frame and physics work for good. Routines go on.</summary>
    protected void Retire()
    {
        Enabled = false;
        if (!IsMine)
            return;

        // Nothing eases the view any more.
        LeaveScope();
        playerCamera.FieldOfView = PlayerCamera.UnscopedView;
        pickList.Hide();
    }

    void PoisonDamage()
    {
        if (!InPoison || Clock.Time <= nextPoison)
            return;

        nextPoison = Clock.Time + poisonTime;
        Suffer(posionDamage);
    }

    void UseMedical()
    {
        if (TryUse(medicalKit, Medical))
        {
            Medical--;
            Hud.SetMedicalColdImageOn();
        }

        if (TryUse(potion, Agentia))
        {
            Agentia--;
            Hud.SetAgentiaColdImageOn();
        }

        Hp = potion.Heal(medicalKit.Heal(hp, maxHp), maxHp);
        ShowCooldowns();
    }

    bool TryUse(Remedy remedy, int carried)
    {
        if (!remedy.TryUse(carried, hp, maxHp))
            return false;

        AudioClipManager.Instance.PlayClick();
        OnConditionChanged();
        return true;
    }

    void ShowCooldowns()
    {
        Hud.SetMedicalCold(medicalKit.Cooldown);
        if (medicalKit.Cooldown <= 0)
        {
            Hud.SetMedicalFill();
            Hud.SetMedicalColdImageOff();
        }

        Hud.SetAgentiaCold(potion.Cooldown);
        if (potion.Cooldown <= 0)
        {
            Hud.SetAgentiaFill();
            Hud.SetAgentiaColdImageOff();
        }
    }
}
