using LoneIsle.Content;

namespace LoneIsle.Playtest;

/// <summary>
/// The autopilot on the ground: it heals, fights, keeps inside the circle, loots and hunts. As a newcomer it acts
/// only on what it sees, a moment late, and aims with a shaky hand.
/// </summary>
sealed class Survivor
{
    const float FightingRange = 55;
    const float SprintingFrom = 70;
    const float HuntingRange = 220;
    const float PunchRange = 2.4f;
    const float ChestHeight = 1.25f;
    const float HitRadius = 0.4f;
    const float ArrivalRange = 25;
    const float StreetCornerReach = 4;
    const float TurningSeconds = 0.6f;
    const float SidestepSeconds = 1.5f;

    static readonly LayerSet Cover = LayerSet.Of(Layers.Environment, Layers.Vehicle);

    /// <summary>The share of the next safe zone's radius that counts as well inside it.</summary>
    const float Safety = 0.85f;

    readonly PlayerController player;
    readonly Fingers fingers;
    readonly Legs legs;
    readonly Scavenger scavenger;
    readonly Dictionary<SpawnZone, float> lastVisits = [];
    readonly Eyes? eyes;
    readonly ShakyAim? hand;
    readonly Queue<Vector3> streets = [];
    SpawnZone? destination;
    SpawnZone? explored;
    (Vector3 Point, float Until) turning;
    float arriveBy;
    float switchAt;

    /// <param name="newcomerSeed">Makes it a newcomer, whose hand shakes as this seed says.</param>
    public Survivor(PlayerController player, Fingers fingers, int? newcomerSeed = null)
    {
        (this.player, this.fingers) = (player, fingers);
        if (newcomerSeed is { } seed)
            (eyes, hand) = (new Eyes(), new ShakyAim(seed));
        legs = new Legs(player, fingers);
        scavenger = new Scavenger(player, fingers, legs, eyes);
    }

    static MatchController Match => MatchController.Current;

    static Vector3 SafeCentre => SafeArea.Instance.Owner.Position;

    Vector3 Position => player.Owner.Position;

    IEnumerable<SceneObject> Rivals => Match is OTNetworkHudView room
        ? room.playerObjList.Where(rival => rival != player.Owner && rival.Exists())
        : GamePangeViewod.Instance.enemyList.Select(bot => bot.Owner);

    /// <summary>The wall is on its way, and the player is nearer to it than to the safe zone.</summary>
    bool IsInDanger => player.InPoison
        || (!IsSafe(Position) && DuQuanTrigger.Instance.duQuanRadius - Distance(DuQuanTrigger.Instance.Owner) < 150);

    public void Step()
    {
        Heal();
        var near = Rivals.Where(rival => Distance(rival) < HuntingRange).OrderBy(Distance).ToList();
        if (eyes is not null)
            near = near.FindAll(rival => eyes.CanReactTo(rival, Chest(rival)));
        var foe = near.Find(rival => Distance(rival) < FightingRange && CanSee(rival));
        DrawWeapon(scavenger.WantedSlot(isFighting: foe is not null));
        if (foe is null && eyes?.TurnTowardsHit() is { } degrees)
            turning = (Position + Turned(player.playerCamera.Owner.Forward.WithY(0).Unit(), degrees) * 100,
                Clock.Time + TurningSeconds);

        if (foe is not null && scavenger.IsArmed && !player.InPoison)
            Shoot(foe);
        else if (Clock.Time < turning.Until)
            fingers.Aim(turning.Point + Vector3.Up * ChestHeight);
        else if (IsInDanger)
            legs.WalkTo(Island.GroundAt(SafeCentre), sprint: true);
        else if (!scavenger.Gather())
            Hunt(near.Find(rival => DuQuanTrigger.Instance.Contains(rival.Position)));
    }

    static Vector3 Turned(Vector3 direction, float degrees) =>
        Vector3.Transform(direction, Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * Maths.ToRadians));

    static bool IsSafe(Vector3 point) => point.FlatDistanceTo(SafeCentre) < SafeArea.Instance.SafeAreaRadius * Safety;

    static Vector3 Chest(SceneObject rival) => rival.Position + Vector3.Up * ChestHeight;

    float Distance(SceneObject other) => other.Position.FlatDistanceTo(Position);

    bool CanSee(SceneObject rival) => !PhysicsWorld.CastLine(player.lookPos.Position, Chest(rival), out _, Cover);

    void Heal()
    {
        if (player.Hp < player.maxHp * 0.45f)
            fingers.Tap(Key.Four);
        if (player.Hp < player.maxHp * 0.55f)
            fingers.Tap(Key.Five);
    }

    void DrawWeapon(int slot)
    {
        if ((player.IsWeaponOut && player.useWeaponID == slot) || Clock.Time < switchAt)
            return;

        fingers.Tap(Key.One + slot);
        switchAt = Clock.Time + 1;
    }

    /// <summary>Fires once the crosshair is where the hand means it, which for a newcomer is off the mark.</summary>
    void Shoot(SceneObject foe)
    {
        var aimed = Chest(foe) + (hand?.Offset(foe, Distance(foe)) ?? Vector3.Zero);
        fingers.Aim(aimed);
        var crosshair = player.playerCamera.CentreRay;
        var range = crosshair.Origin.DistanceTo(aimed);
        if (crosshair.At(range).DistanceTo(aimed) > HitRadius * 2)
            return;

        // The shot leaves the middle of the picture, which need not see what the eyes see past a corner.
        if (PhysicsWorld.CastLine(crosshair.Origin, crosshair.At(range - 1), out _, Cover))
        {
            fingers.Hold(Clock.Time % (2 * SidestepSeconds) < SidestepSeconds ? Key.A : Key.D);
            return;
        }

        if (player.Drawn.Kind.Group == FireGroup.Automatic)
            fingers.Hold(Key.MouseLeft);
        else
            fingers.Tap(Key.MouseLeft);
    }

    /// <summary>Without a gun it fights only when nothing else is left to do.</summary>
    void Hunt(SceneObject? prey)
    {
        if (prey is null || (!scavenger.IsArmed && Match.AliveCount > MatchController.FinalFew))
            Roam();
        else if (!scavenger.IsArmed && Distance(prey) < PunchRange)
            Shoot(prey);
        else
            legs.WalkTo(prey.Position, sprint: !scavenger.IsArmed || Distance(prey) > SprintingFrom);
    }

    /// <summary>
    /// From place to place inside the safe zone, and at the end to the middle of the last circle. A newcomer without a
    /// gun first walks the streets of the place it is in, looking.
    /// </summary>
    void Roam()
    {
        if (eyes is not null && !scavenger.IsArmed && WalkTheStreets())
            return;

        if (destination is not null
            && (Position.FlatDistanceTo(destination.Centre) < ArrivalRange || Clock.Time > arriveBy))
        {
            lastVisits[destination] = Clock.Time;
            destination = null;
        }

        destination ??= ChooseDestination();
        var goal = Match.AliveCount <= MatchController.FinalFew || destination is null
            ? Island.GroundAt(SafeCentre)
            : destination.Centre;
        if (Position.FlatDistanceTo(goal) > ArrivalRange / 2)
            legs.WalkTo(goal, sprint: true);
    }

    bool WalkTheStreets()
    {
        var here = Island.Layout.Zones.FirstOrDefault(zone => zone.Volume.DistanceTo(Position) == 0);
        if (here is not null && here != explored)
        {
            explored = here;
            streets.Clear();
            foreach (var corner in here.PatrolPath)
                streets.Enqueue(corner);
        }

        while (streets.TryPeek(out var corner) && Position.FlatDistanceTo(corner) < StreetCornerReach)
            streets.Dequeue();
        if (!streets.TryPeek(out var next))
            return false;

        legs.WalkTo(next, sprint: true);
        return true;
    }

    SpawnZone? ChooseDestination()
    {
        const float RestSeconds = 90;
        var zone = Island.Layout.Zones
            .Where(zone => IsSafe(zone.Centre))
            .Where(zone => Clock.Time > lastVisits.GetValueOrDefault(zone, -RestSeconds) + RestSeconds)
            .MinBy(zone => zone.Centre.FlatDistanceTo(Position));
        arriveBy = Clock.Time + 30 + (zone?.Centre.FlatDistanceTo(Position) ?? 0) / 6;
        return zone;
    }
}
