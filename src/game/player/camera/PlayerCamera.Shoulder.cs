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

    /// <summary>
    /// Metres a second that the pivot moves across the figure at most, unless a wall pushes it: as it slides along
    /// a wall or past the end of a stack, the view glides rather than jumps.
    /// </summary>
    const float PivotSpeed = 3;

    /// <summary>
    /// Seconds that a place just chosen is kept while it has room, so that a turn past a door post does not swing the
    /// camera to and fro.
    /// </summary>
    const float FreshSeconds = 0.5f;

    /// <summary>Seconds that a shoulder keeps the camera after it has lost its room.</summary>
    const float HoldSeconds = 0.5f;

    /// <summary>Seconds that straight behind must stay roomy before the camera comes back from a shoulder.</summary>
    const float ReturnSeconds = 1;

    /// <summary>
    /// Seconds from straight behind to over a shoulder. A step alone never throws the view sideways: the camera takes
    /// them, and a swing that passes through the player leaves him out on the way.
    /// </summary>
    const float SwingSeconds = 0.5f;

    /// <summary>
    /// The seconds that each degree of the view's turn counts for in the times above: as the player turns, the room
    /// round him changes quickly, and the camera keeps up with his turn, while a step alone leaves it steady.
    /// </summary>
    const float SecondsPerDegree = 0.05f;

    /// <summary>The share of the picture's half width and height within which the player counts as seen.</summary>
    const float SeenWithin = 0.8f;

    /// <summary>The shoulder the camera swings to: 1 the right, -1 the left, 0 none.</summary>
    int shoulder;

    /// <summary>Seconds since the camera chose where to swing.</summary>
    float sinceChosen;

    /// <summary>Seconds since the shoulder the camera is over lost its room.</summary>
    float crampedFor;

    /// <summary>Seconds for which straight behind has been roomy.</summary>
    float roomyFor;

    /// <summary>How far it has swung: -1 over the left shoulder, through 0 behind, to 1 over the right.</summary>
    float swing;

    /// <summary>
    /// Where the pivot hung last frame, from the middle of the figure: across the picture to the right, up, and out
    /// towards the camera. Null where the camera follows no figure.
    /// </summary>
    Vector3? heldPivot;

    /// <summary>The way out from the pivot to the camera last frame.</summary>
    Vector3 lastOutwards;

    /// <summary>The time that this frame counts for: its own, and more while the view turns.</summary>
    float lapse;

    /// <summary>The view turned this frame.</summary>
    bool isTurning;

    /// <summary>What one frame's placement of the lens works with.</summary>
    readonly record struct Sight(Vector3 Outwards, Vector3 Looking, float Radius, float Reach, SceneObject Carrier)
    {
        /// <summary>
        /// The ball round what the lens sees nearer than its near clip, centred <see cref="Reach"/> ahead along the view
        /// rather than along the way out, which the larger <see cref="Radius"/> allows for.
        /// </summary>
        public float Lens => Reach + LensMargin;

        /// <summary>The picture's right, level.</summary>
        public Vector3 Right => new Vector3(-Outwards.Z, 0, Outwards.X).Unit();

        /// <summary>Level, out towards the camera.</summary>
        public Vector3 Back => Outwards.WithY(0).Unit();

        /// <summary>A way in the world, across the picture, up and back.</summary>
        public Vector3 ToView(Vector3 way) => new(Vector3.Dot(way, Right), way.Y, Vector3.Dot(way, Back));

        public Vector3 FromView(Vector3 way) => Right * way.X + Vector3.Up * way.Y + Back * way.Z;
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
            (shoulder, swing, crampedFor, roomyFor, heldPivot) = (0, 0, 0, 0, null);
            return behind;
        }

        var turned = lastOutwards.AngleTo(sight.Outwards);
        (lapse, isTurning) = (Clock.FrameTime + turned * SecondsPerDegree, turned > 0.5f);
        lastOutwards = sight.Outwards;
        var roomBehind = Room(behind, figure, sight);
        roomyFor = roomBehind >= OpenRoom ? roomyFor + lapse : 0;
        var chosen = ChooseShoulder(middle, toLook, roomBehind, figure, sight);
        (shoulder, sinceChosen) = (chosen, chosen == shoulder ? sinceChosen + Clock.FrameTime : 0);
        swing = Maths.Approach(swing, shoulder, lapse / SwingSeconds);
        var swung = swing == 0 ? behind : Shoulder(middle, toLook, swing, figure, sight);
        if (isTurning && swing != shoulder)
        {
            // As the player turns, a swing that would lose sight of him, or pass through him, goes the rest of the way at
            // once: he turns the view himself.
            var place = swung + sight.Outwards * MathF.Min(distance, Clearance(swung, sight, distance));
            if (NearGap(figure, place, sight.Looking) < 0 || !Sees(place, figure.Head, sight))
            {
                swing = shoulder;
                swung = shoulder == 0 ? behind : Shoulder(middle, toLook, shoulder, figure, sight);
                heldPivot = null;
            }
        }

        // Over a shoulder with the camera in close, the player would stand beside the picture: he comes no further
        // aside than he can be seen from where the camera hangs, and thins out or is left out instead.
        var widest = MathF.Max(toLook.WithY(0).Length(), lens.HalfView.X * SeenWithin * hung);
        return Glide(middle, swung, widest, sight);
    }

    /// <summary>
    /// The pivot moved from where it hung last frame towards where it is wanted, at most <see cref="PivotSpeed"/>,
    /// and then only as far as the lens has room.
    /// </summary>
    Vector3 Glide(Vector3 middle, Vector3 wanted, float widest, in Sight sight)
    {
        var way = sight.ToView(wanted - middle);
        way.X = Math.Clamp(way.X, -widest, widest);
        if (heldPivot is { } held)
            way = held.Approach(way, PivotSpeed * lapse);

        var pivot = Reach(middle, sight.FromView(way), sight);
        heldPivot = sight.ToView(pivot - middle);
        return pivot;
    }

    /// <summary>
    /// Behind while that has room; a shoulder, the right first, where it gives more. The camera then keeps to that
    /// shoulder while it has room, and comes back behind only once behind has stayed roomy a while, so that a step
    /// along a wall or a stack does not swing it to and fro. A shoulder that loses its room is kept a moment, then left
    /// for the other or for behind, where either has room; where nothing has, the camera stays where it is.
    /// </summary>
    int ChooseShoulder(Vector3 middle, Vector3 toLook, float roomBehind, in Body body, in Sight sight)
    {
        var kept = shoulder == 0 ? roomBehind : Room(Shoulder(middle, toLook, shoulder, body, sight), body, sight);
        crampedFor = kept >= 0 ? 0 : crampedFor + lapse;
        if (kept >= 0 && sinceChosen < FreshSeconds)
            return shoulder;

        if (shoulder == 0)
            return roomBehind >= CrampedRoom ? 0 : RoomierSide(middle, toLook, roomBehind, body, sight);

        if (roomyFor >= ReturnSeconds)
            return 0;

        if (crampedFor < HoldSeconds)
            return shoulder;

        var other = Room(Shoulder(middle, toLook, -shoulder, body, sight), body, sight);
        if (other >= 0 && other > MathF.Max(roomBehind, kept))
            return -shoulder;

        return roomBehind >= 0 && roomBehind > kept ? 0 : shoulder;
    }

    /// <summary>The right shoulder, else the left, where it leaves the player more room than behind; else behind.</summary>
    int RoomierSide(Vector3 middle, Vector3 toLook, float roomBehind, in Body body, in Sight sight)
    {
        for (var side = 1; side >= -1; side -= 2)
        {
            if (Room(Shoulder(middle, toLook, side, body, sight), body, sight) is var room
                && room >= 0
                && room > roomBehind)
            {
                return side;
            }
        }

        return 0;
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
        return Sees(place, body.Head, sight) ? NearGap(body, place, sight.Looking) : -1;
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
