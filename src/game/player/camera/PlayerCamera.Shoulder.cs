namespace LoneIsle.Game;

/// <summary>
/// Where there is no room straight behind the player, the camera swings out over a shoulder, sideways and a little up,
/// and goes on looking the same way: the right shoulder first, the left where the right has no room.
/// </summary>
public sealed partial class PlayerCamera
{
    /// <summary>With less room than this between the lens and the player behind him, the camera swings out.</summary>
    const float CrampedRoom = FigureReach;

    /// <summary>It swings back once straight behind leaves this much.</summary>
    const float OpenRoom = FigureReach + FadeReach;

    /// <summary>Room between the lens and the player over a shoulder, with a wall right behind the lens.</summary>
    const float ShoulderRoom = 0.1f;

    /// <summary>How much higher than the look point the camera hangs over a shoulder.</summary>
    const float ShoulderLift = 0.15f;

    /// <summary>Seconds that a place just chosen is kept, while it has room or where nothing has.</summary>
    const float HoldSeconds = 0.5f;

    /// <summary>Seconds from straight behind to over a shoulder.</summary>
    const float SwingSeconds = 0.25f;

    /// <summary>The share of the picture's half width and height within which the player counts as seen.</summary>
    const float SeenWithin = 0.8f;

    /// <summary>The shoulder the camera swings to: 1 the right, -1 the left, 0 none.</summary>
    int shoulder;

    /// <summary>Seconds since the camera chose where to swing.</summary>
    float sinceChosen;

    /// <summary>How far it has swung: -1 over the left shoulder, through 0 behind, to 1 over the right.</summary>
    float swing;

    /// <summary>What one frame's placement of the lens works with.</summary>
    readonly record struct Sight(Vector3 Outwards, Vector3 Looking, float Radius, float Reach, SceneObject Carrier)
    {
        /// <summary>The picture's right, level.</summary>
        public Vector3 Right => new Vector3(-Outwards.Z, 0, Outwards.X).Unit();
    }

    /// <summary>
    /// The point the camera hangs behind: the look point, or as near it as the lens can come from the middle of the
    /// figure; swung towards a shoulder where that leaves the player more room.
    /// </summary>
    Vector3 Swing(Vector3 middle, Vector3 toLook, Body? body, in Sight sight)
    {
        var behind = Reach(middle, toLook, sight);
        if (body is not { } figure)
        {
            (shoulder, swing) = (0, 0);
            return behind;
        }

        var roomBehind = Room(behind, figure, sight);
        var chosen = shoulder != 0 || swing != 0 || roomBehind < CrampedRoom
            ? ChooseShoulder(middle, toLook, roomBehind, figure, sight)
            : 0;
        (shoulder, sinceChosen) = (chosen, chosen == shoulder ? sinceChosen + Clock.FrameTime : 0);
        if (swing == shoulder)
            return swing == 0 ? behind : Shoulder(middle, toLook, swing, figure, sight);

        // A swing that would lose sight of the player, or pass through him, goes the rest of the way at once.
        swing = Maths.Approach(swing, shoulder, Clock.FrameTime / SwingSeconds);
        var swung = swing == 0 ? behind : Shoulder(middle, toLook, swing, figure, sight);
        var place = swung + sight.Outwards * MathF.Min(distance, Clearance(swung, sight, distance));
        if (figure.Gap(place + sight.Looking * sight.Reach, sight.Radius) >= 0 && Sees(place, figure.Head, sight))
            return swung;

        swing = shoulder;
        return shoulder == 0 ? behind : Shoulder(middle, toLook, shoulder, figure, sight);
    }

    /// <summary>
    /// Behind once that is roomy; otherwise the shoulder the camera is over while it keeps room, then the right, then
    /// the left, where one gives more room than straight behind. What was just chosen is kept a moment while it has
    /// room, so that the camera does not swing to and fro as the player turns past a door post.
    /// </summary>
    int ChooseShoulder(Vector3 middle, Vector3 toLook, float roomBehind, in Body body, in Sight sight)
    {
        var kept = shoulder == 0 ? roomBehind : Room(Shoulder(middle, toLook, shoulder, body, sight), body, sight);
        var isFresh = sinceChosen < HoldSeconds;
        if (kept >= 0 && isFresh)
            return shoulder;

        if (roomBehind >= OpenRoom || (shoulder == 0 && roomBehind >= CrampedRoom))
            return 0;

        if (shoulder != 0 && kept >= 0 && kept >= roomBehind)
            return shoulder;

        for (var side = 1; side >= -1; side -= 2)
        {
            if (side != shoulder
                && Room(Shoulder(middle, toLook, side, body, sight), body, sight) is var room
                && room >= 0
                && room > roomBehind)
            {
                return side;
            }
        }

        // Where nothing has room, a shoulder just chosen is held a moment before the camera comes back behind.
        return roomBehind < 0 && isFresh ? shoulder : 0;
    }

    /// <summary>
    /// The pivot swung the share <paramref name="swung"/> of the way from the look point to over a shoulder: first
    /// sideways from the middle of the figure, then up, each as far as the lens has room.
    /// </summary>
    static Vector3 Shoulder(Vector3 middle, Vector3 toLook, float swung, in Body body, in Sight sight)
    {
        var share = Maths.SmoothFraction(0, 1, MathF.Abs(swung));
        var width = MathF.Max(toLook.WithY(0).Length(), body.Thickness + sight.Radius + ShoulderRoom);
        var side = sight.Right * (MathF.Sign(swung) * width) + Vector3.Up * toLook.Y;
        var beside = Reach(middle, Vector3.Lerp(toLook, side, share), sight);
        return Reach(beside, Vector3.Up * (ShoulderLift * share), sight);
    }

    /// <summary>
    /// How much room the lens leaves the player once it has eased out behind a pivot; less than none where it would
    /// not see his head.
    /// </summary>
    float Room(Vector3 pivot, in Body body, in Sight sight)
    {
        var place = pivot + sight.Outwards * Clearance(pivot, sight, distanceMax);
        return Sees(place, body.Head, sight) ? body.Gap(place + sight.Looking * sight.Reach, sight.Radius) : -1;
    }

    /// <summary>Whether a point lies well inside the picture of a camera there, beyond its near clip.</summary>
    bool Sees(Vector3 place, Vector3 point, in Sight sight)
    {
        var ahead = Vector3.Dot(point - place, sight.Looking);
        var across = point - place - sight.Looking * ahead;
        var up = Vector3.Cross(sight.Looking, sight.Right);
        var half = lens.HalfView * (ahead * SeenWithin);
        return ahead > lens.NearClip
            && MathF.Abs(Vector3.Dot(across, sight.Right)) < half.X
            && MathF.Abs(Vector3.Dot(across, up)) < half.Y;
    }

    /// <summary>From the middle of the figure along a way, as far as the lens has room.</summary>
    static Vector3 Reach(Vector3 from, Vector3 way, in Sight sight)
    {
        if (way == Vector3.Zero)
            return from;

        var room = PhysicsWorld.CastBall(new Ray(from, way), sight.Radius, way.Length(), Solid, sight.Carrier);
        return from + way.Unit() * room;
    }
}
