namespace LoneIsle.Game;

public sealed partial class AIMotor
{
    const int ArmourPoints = 120;
    const int HelmetPoints = 100;
    const int GearInTen = 2;

    // The whole seconds that a bot takes to find each piece; the top is left out.
    static readonly (int Least, int Top) SearchAfterLanding = (30, 50);
    static readonly (int Least, int Top) SearchAfterRevival = (25, 40);

    int arHp;
    int hlHp;
    int ownWeapon;

    // Gear that was once worn goes into the box, even if it broke.
    bool OwnAr;
    bool OwnHl;

    /// <summary>The hidden gun models, by weapon id.</summary>
    public required IReadOnlyDictionary<int, SceneObject> weaponModels { get; init; }

    public required SceneObject Armour { get; init; }
    public required SceneObject Helmet { get; init; }

    public AIWeapon? weapon { get; private set; }

    public SceneObject? GunModel { get; private set; }

    /// <summary>Has the bot find its gear in a while: after a landing, or sooner after being brought back.</summary>
    public void SetWeaponOnActive(bool IsDownCreate)
    {
        if (!IsMine)
            return;

        var (least, top) = IsDownCreate ? SearchAfterLanding : SearchAfterRevival;
        foreach (var roll in (Action[])[OnRandomWeapon, OnRandomArmour, OnRandomHelmet])
            StartRoutine(Later(Dice.Roll(least, top), roll));
    }

    [RemoteCall]
    public void setOwnWeapon(int id) => ownWeapon = id;

    [RemoteCall]
    public void InitWeapon(int WeaponType)
    {
        weapon = new AIWeapon(WeaponType);
        if (weaponModels.TryGetValue(WeaponType, out var model))
        {
            GunModel?.Shown = false;
            (GunModel, model.Shown) = (model, true);
        }

        aiAnim.SetWeaponType(weapon.AnimatorClass);
    }

    [RemoteCall]
    public void EquipArmour() => (Armour.Shown, OwnAr, arHp) = (true, true, ArmourPoints);

    [RemoteCall]
    public void EquipHelmet() => (Helmet.Shown, OwnHl, hlHp) = (true, true, HelmetPoints);

    [RemoteCall]
    public void UnEquipArmour() => Armour.Shown = false;

    [RemoteCall]
    public void UnEquipHelmet() => Helmet.Shown = false;

    static IEnumerator<Wait> Later(float seconds, Action roll)
    {
        yield return Wait.Seconds(seconds);
        roll();
    }

    /// <summary>The old master's timers went with it. A roll whose new time has passed counts as made.</summary>
    void AwaitGear(float secondsGone)
    {
        if (weapon is null)
            StartRoutine(Later(SecondsLeft(), OnRandomWeapon));
        if (!OwnAr && SecondsLeft() is > 0 and var armourSeconds)
            StartRoutine(Later(armourSeconds, OnRandomArmour));
        if (!OwnHl && SecondsLeft() is > 0 and var helmetSeconds)
            StartRoutine(Later(helmetSeconds, OnRandomHelmet));

        float SecondsLeft() => Dice.Roll(SearchAfterLanding.Least, SearchAfterLanding.Top) - secondsGone;
    }

    void OnRandomWeapon()
    {
        var type = Dice.Pick(AIWeapon.weaponTypes);
        RPCSender.CallRPC(netView, setOwnWeapon, RemoteTarget.All, type);
        RPCSender.CallRPC(netView, InitWeapon, RemoteTarget.All, type);
    }

    void OnRandomArmour()
    {
        if (Dice.Roll(0, 10) < GearInTen)
            SendToAll(EquipArmour);
    }

    void OnRandomHelmet()
    {
        if (Dice.Roll(0, 10) < GearInTen)
            SendToAll(EquipHelmet);
    }
}
