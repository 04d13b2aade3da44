namespace LoneIsle.Game;

/// <summary>The follow camera of every wait scene and match: it orbits its target and looks straight at it.</summary>
public sealed partial class PlayerCamera : OrbitCamera
{
    public const float FootDistance = 6;
    public const float UnscopedView = 40;

    const float LookRate = 2.6f;
    const float GroundFarClip = 320;
    const float RidingFarClip = 420;
    const float GroundNearClip = 1;
    const float ScopedRecoilFactor = 0.8f;
    const float SidewaysRecoilFactor = 0.75f;

    /// <summary>The share of the way to the free distance that the camera covers each frame.</summary>
    const float WallEasing = 0.2f;

    /// <summary>The pitch that a steeper view comes up to after the landing.</summary>
    const float LandedPitch = -6;

    const float LevellingDegreesPerSecond = 50;

    static readonly (float Least, float Most) CrawlingPitch = (-6, 12);

    public float distance = FootDistance;
    public float distanceMax = FootDistance;

    /// <summary>Look sensitivity.</summary>
    public float lingMin;

    /// <summary>How much higher the camera hangs while the player crawls.</summary>
    public float OffSet0 = 0.25f;

    /// <summary>How much higher it looks while the player crawls.</summary>
    public float OffSet1 = 1.25f;

    /// <summary>The camera stays above this height, so that it never looks at the sea from below.</summary>
    public float Floor = float.MinValue;

    /// <summary>Degrees for each point of a gun's recoil.</summary>
    public float kickback = 0.1f;

    /// <summary>The local online player has started, so a missing target no longer means a broken join.</summary>
    public bool Begin;

    /// <summary>Seconds that the camera may stay out beyond a post that has stopped looking slim.</summary>
    const float SlimHoldSeconds = 0.25f;

    bool aiming;
    bool isLevelling;

    /// <summary>
    /// Seconds for which what the camera hangs beyond has not looked slim; the hold itself where it hangs beyond
    /// nothing.
    /// </summary>
    float wideFor = SlimHoldSeconds;

    /// <summary>Seconds for which the camera has waited before something it would ease out through.</summary>
    float shutFor;

    /// <summary>How far behind the pivot the camera hung last frame.</summary>
    float hung = FootDistance;

    /// <summary>Something stood nearer than the distance last frame, and the camera hung before it.</summary>
    bool isCutShort;

    public static PlayerCamera Instance { get; private set; } = null!;

    static PlayerController? Player => PlayerController.Local.Exists() ? PlayerController.Local : null;

    static bool HasLanded =>
        MatchController.Current.Exists() && MatchController.Current is { isBegin: true, isFly: false };

    /// <summary>The recoil of one shot of the drawn gun.</summary>
    public void SetKickback()
    {
        var kick = PlayerController.Local.Drawn.FireOffset * kickback * (aiming ? ScopedRecoilFactor : 1);
        y += kick;
        x += Dice.Between(kick, -kick) * SidewaysRecoilFactor;
    }

    Camera lens => field ??= Owner.Get<Camera>();

    public void SetClippingPlanesFar() => (lens.NearClip, lens.FarClip) = (GroundNearClip, GroundFarClip);

    public void BeginRide(float viewDistance) =>
        (distanceMax, lens.FarClip) = (viewDistance, MathF.Max(lens.FarClip, RidingFarClip));

    public void EndRide() => (distanceMax, lens.FarClip) = (FootDistance, GroundFarClip);

    /// <summary>
    /// Lifts the view from the ground to the horizon, unless the player pitches it down first. A look up goes on with the
    /// lift, since from a dive at the pitch's lowest the first push alone would still show only grass.
    /// </summary>
    public void LevelOut() => isLevelling = true;

    protected override void OnWake()
    {
        base.OnWake();
        Instance = this;
        lingMin = Settings.LookSensitivity.Get();
    }

    protected override void OnLateFrame()
    {
        var rate = lingMin * LookRate;
        Turn(yawRate: rate, pitchRate: rate / 2);
        isLevelling &= y < LandedPitch && Controls.Axis(Axes.TouchVertical) >= 0;
        if (isLevelling)
            y = MathF.Min(y + LevellingDegreesPerSecond * Clock.FrameTime, LandedPitch);
        if (Player is { isCrawl: true })
            LimitPitch(CrawlingPitch);

        if (target.Exists())
        {
            Follow(target);
            WatchTrigger();
        }
        else if (MatchController.Current.Exists())
        {
            MatchController.Current.OnCameraTargetLost();
        }
    }

    void Follow(SceneObject followed)
    {
        var crawls = Player is { isCrawl: true };
        var outwards = Orbit.Turn(Vector3.Forward);
        var lift = crawls ? OffSet1 - OffSet0 : 0;

        // Aimed from where it would hang in the open, so that a wall behind it does not move the crosshair.
        var looking = (Vector3.Up * lift - outwards * FootDistance).Unit();
        var radius = LensBall(looking, outwards, out var reach);
        var sight = new Sight(outwards, looking, radius, reach, followed.Root);
        var body = BodyOf(followed);
        var wanted = followed.Position + Vector3.Up * (crawls ? OffSet0 : 0);
        var middle = MiddleOf(followed, wanted, body, sight);
        var pivot = Swing(middle, wanted - middle, body, sight);

        // Out beyond a post, the camera stays out a moment while the post looks no longer slim, as it may for a frame
        // when the player steps past the end of a stack: it would come in and go out again.
        // Indoors the camera goes out beyond nothing: beyond a wall between two windows lies the street. The look point
        // held out before a crawling player's head may stand under the stairwell, the roof far overhead, while his head
        // is under the ceiling.
        var isIndoors = IsUnderRoof(followed.Position, followed.Root)
            || (crawls && body is { } under && IsUnderRoof(under.Head, followed.Root));
        var passing = isIndoors ? Passing.Nothing
            : wideFor < SlimHoldSeconds ? Passing.Anything
            : Passing.Slim;
        var free = Clearance(pivot, sight, MathF.Max(distance, distanceMax), passing, out var passed);

        // Indoors the camera stays in the room, never out beyond a window or a door looking in at him.
        if (isIndoors && body is { } inside)
            free = InTheRoom(pivot, sight, free, inside);
        wideFor = passed == Passing.Anything ? wideFor + Clock.FrameTime : passed == Passing.Slim ? 0 : SlimHoldSeconds;

        if (HasLanded)
        {
            AvoidCollisions(free);
            distance = PastWhatStandsBetween(pivot, sight, distance, MathF.Min(free, distanceMax));
        }

        // Before the landing the wall test leaves the distance alone, but the camera still comes out from a wall
        // gradually, as after it: by the wait area's wall it would go in and out with every step.
        var hangs = MathF.Min(distance, free);
        if (!HasLanded && isCutShort && hung < hangs)
            hangs = PastWhatStandsBetween(pivot, sight, Maths.Blend(hung, hangs, WallEasing), hangs);

        (hung, isCutShort) = (hangs, hangs < distance);
        var place = pivot + outwards * hung;

        // Indoors, where the roof covers the camera too, rather than under the eaves outside a wall.
        if (isIndoors && body is { } figure && IsUnderRoof(place, followed.Root))
            place = PlaceAside(place, figure, sight);
        else
            aside = null;

        Owner.Position = place.WithY(MathF.Max(place.Y, Floor));
        Owner.Rotation = Rotations.Looking(looking);
        FadeWhenNear(body);
        LeaveOutPassers(Owner.Position + looking * reach, radius, sight.Carrier);
    }

    /// <summary>
    /// Easing to <paramref name="eased"/>, the camera would be in whatever stands between it and
    /// <paramref name="settles"/>, so it goes all the way at once; but only once that way out has stayed open a moment,
    /// since beside a row of posts it opens and shuts with every step. Until then it waits before the first of them.
    /// </summary>
    float PastWhatStandsBetween(Vector3 pivot, in Sight sight, float eased, float settles)
    {
        if (eased >= settles || !IsInTheWay(pivot, sight, eased))
        {
            shutFor = 0;
            return eased;
        }

        shutFor += Clock.FrameTime;
        return shutFor >= SlimHoldSeconds ? settles : MathF.Min(eased, Clearance(pivot, sight, settles));
    }

    /// <summary>Comes in at once and eases out again.</summary>
    void AvoidCollisions(float free) =>
        distance = MathF.Min(free, Maths.Blend(distance, MathF.Min(free, distanceMax), WallEasing));

    void WatchTrigger()
    {
        aiming ^= Controls.WentDown(Buttons.Aim);
        if (Player?.Drawn is not { } slot)
            return;

        if (Controls.WentDown(Buttons.Fire) && slot.Kind.Group == FireGroup.Sniper)
            aiming = false;

        // Letting go brings the muzzle most of one shot's way down again.
        if (Controls.WentUp(Buttons.Fire) && slot.HasAmmunition)
            y -= (slot.FireOffset + Dice.Between(-0.3f, 0.1f)) * kickback;
    }
}
