/*
 * Keeps one target at a time: Gather drops it when it is gone, unwanted or takes too long, has
 * Choose look for another, then walks there or calls Take. Survivor asks for WantedSlot before it
 * calls Gather, so the slot in hand follows the target of an earlier frame. Take relies on this,
 * as it leaves a gun lying until the wanted slot is in hand. Choose and Take both refill nearby,
 * so its contents never outlast a call.
 */
using LoneIsle.Content;

namespace LoneIsle.Playtest;

/// <summary>Chooses what is worth picking up, and picks it up. With eyes it goes only for what it has seen.</summary>
sealed class Scavenger(PlayerController player, Fingers fingers, Legs legs, Eyes? eyes)
{
    const float ArmedRange = 35;
    const float UnarmedRange = 140;
    const float LookSeconds = 0.5f;
    const float ArmsLength = 1.9f;
    const float AmpleRounds = 4;
    const int AmpleMedicine = 4;

    static readonly LayerSet Loot = LayerSet.Of(Layers.Pickup, Layers.Default);

    readonly List<Collider> nearby = [];
    readonly HashSet<SceneObject> givenUp = [];
    SceneObject? target;
    float giveUpAt;
    float lookAt;

    /// <summary>
    /// A gun without ammunition is worth 0, so running dry makes the player unarmed again.
    /// </summary>
    public bool IsArmed => Worth(player.Slots[0]) + Worth(player.Slots[1]) > 0;

    /// <summary>The gun slot to have in hand: the best, or the worst while fetching a better gun.</summary>
    public int WantedSlot(bool isFighting)
    {
        var best = Worth(player.Slots[1]) > Worth(player.Slots[0]) ? 1 : 0;
        var isSwapping = !isFighting && target is { Tag: Tags.Weapon } && !player.Slots[1].IsEmpty;
        return isSwapping ? 1 - best : IsArmed ? best : PlayerController.MeleeSlot;
    }

    /// <summary>Goes for the nearest useful thing; false when there is none.</summary>
    public bool Gather()
    {
        // Giving up comes before the IsWanted test, which reads givenUp, so this same call drops
        // the target. Nothing is taken out of givenUp again.
        if (target.Exists() && Clock.Time > giveUpAt)
            givenUp.Add(target);
        if (!target.Exists() || !IsWanted(target))
            target = Choose();
        if (target is null)
            return false;

        if (target.Layer == Layers.Pickup && target.Position.DistanceTo(player.Owner.Position) < ArmsLength)
            Take(target);
        else
            legs.WalkTo(target.Position, sprint: !IsArmed);
        return true;
    }

    /// <summary>Roughly the damage in a second of use. Shotguns and the launcher suit no careful player.</summary>
    static float Worth(int id)
    {
        var stats = Armoury.All[id];
        var isAwkward = WeaponTable.Of(id).FallsOff || id == WeaponTable.Launcher;
        // The least interval of 0.1 seconds caps very fast guns. A magazine of one counts as a
        // shot every 3 seconds at best, so 120 damage is worth 40 at most.
        return isAwkward ? 20 : stats.Damage / MathF.Max(stats.Interval, stats.Magazine > 1 ? 0.1f : 3);
    }

    static float Worth(WeaponSlot slot) => slot.HasAmmunition ? Worth(slot.weaponID) : 0;

    SceneObject? Choose()
    {
        // Between looks there is no new target, so Gather returns false and Survivor hunts
        // meanwhile.
        if (Clock.Time < lookAt)
            return null;

        lookAt = Clock.Time + LookSeconds;
        var here = player.Owner.Position;
        nearby.Clear();
        PhysicsWorld.OverlapSphere(here, IsArmed ? ArmedRange : UnarmedRange, Loot, nearby);
        // To an unarmed player a gun 30 metres away counts as 9 and beats medicine at 10.
        var chosen = nearby.Select(found => found.Owner).Where(item => IsWanted(item) && (eyes?.Knows(item) ?? true))
            .MinBy(item => item.Position.DistanceTo(here) * (item.Tag == Tags.Weapon && !IsArmed ? 0.3f : 1));
        // A target 40 metres away gets 10 + 40 / 4 = 20 seconds.
        giveUpAt = Clock.Time + 10 + (chosen?.Position.DistanceTo(here) ?? 0) / 4;
        return chosen;
    }

    bool IsWanted(SceneObject item) => item.Shown && !givenUp.Contains(item) && item.Tag switch
    {
        Tags.Weapon => IsUpgrade(item.Get<WeaponData>()),
        Tags.Armour => GearKind.Armour.Points(item.Get<EqiupmemtLevel>().eqiupmemtLevel) > player.ArHp + 20,
        Tags.Helmet => GearKind.Helmet.Points(item.Get<EqiupmemtLevel>().eqiupmemtLevel) > player.HlHp + 20,
        Tags.Medical => player.Medical < AmpleMedicine,
        Tags.Agentia => player.Agentia < AmpleMedicine,
        Tags.BulletBox => player.IsGunOut && player.Slots.Any(slot =>
            slot.Kind.BoxType == (int)item.Get<BulletBox>().boxType
            && slot.weaponBulletCount < slot.useBullet * AmpleRounds),
        _ => item.Has<Box>(out _),
    };

    bool IsUpgrade(WeaponData gun)
    {
        // With 100 rounds in the same gun and a useBullet of 30, only one with more than 130
        // rounds is wanted.
        if (player.Slots.FirstOrDefault(slot => slot.weaponID == gun.weaponID) is { } same)
            return gun.bulletCount > same.weaponBulletCount + same.useBullet;

        return gun.bulletCount > 0 && Worth(gun.weaponID) > MathF.Min(Worth(player.Slots[0]), Worth(player.Slots[1]));
    }

    void Take(SceneObject item)
    {
        if (item.Tag == Tags.Weapon && player.useWeaponID != WantedSlot(isFighting: false))
            return;

        // The list shows what is within reach in the order that physics finds it.
        nearby.Clear();
        PhysicsWorld.OverlapSphere(player.Owner.Position, player.Rules.PickupReach, LayerSet.Of(Layers.Pickup), nearby);
        var row = nearby.FindIndex(found => found.Owner == item);
        // The third item is row 2 and gets F3; one that is not found, or lies past the fourth row,
        // gets no key.
        if (row is >= 0 and < 4)
            fingers.Tap(Key.F1 + row);
    }
}
