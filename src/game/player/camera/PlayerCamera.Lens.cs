namespace LoneIsle.Game;

/// <summary>Keeps the lens out of walls, roofs and props, and thins out or leaves out a figure near it.</summary>
public sealed partial class PlayerCamera
{
    /// <summary>Room left round the lens.</summary>
    const float LensMargin = 0.05f;

    /// <summary>How far a figure's gun, helmet and elbows reach beyond its capsule.</summary>
    const float FigureReach = 0.3f;

    /// <summary>How far a figure's elbows and helmet stand out of its capsule, which the near plane must not cut.</summary>
    const float Outgrowth = 0.1f;

    /// <summary>How far beyond a figure's reach the lens begins to thin it out.</summary>
    const float FadeReach = 0.2f;

    /// <summary>The share of a figure's pixels drawn when the lens comes as near as it can without cutting.</summary>
    const float LeastKept = 0.35f;

    /// <summary>How far a figure's head, with its hair and a helmet, reaches from its middle.</summary>
    const float HeadReach = 0.22f;

    /// <summary>The share of the picture's height across which the head begins to fade.</summary>
    const float HeadFadesFrom = 1f / 4;

    /// <summary>The share across which it is faded as far as a figure fades.</summary>
    const float HeadFadedAt = 1f / 3;

    /// <summary>How far another character's head, hat, elbows and gun reach beyond his capsule.</summary>
    const float PasserReach = 0.5f;

    /// <summary>How far to either side of the camera's way out a post or a trunk must leave the view clear.</summary>
    const float SlimReach = 1.6f;

    /// <summary>The lines on either side of the way out that look past a post; this many at most may meet it.</summary>
    const int SlimLines = 4;

    /// <summary>The steps in which the lens looks for room beyond a post.</summary>
    const float SlimStep = 0.25f;

    /// <summary>How far above the look point a ceiling or a roof counts as overhead.</summary>
    const float RoofAbove = 8;

    /// <summary>What the lens keeps out of: the ground, buildings, rocks and props, and vehicles.</summary>
    static readonly LayerSet Solid = LayerSet.Of(Layers.Environment, Layers.Vehicle);

    /// <summary>The other characters, players and bots.</summary>
    static readonly LayerSet Bodies = LayerSet.Of(Layers.Player, Layers.Enemy);

    readonly List<Collider> passers = [];

    /// <summary>
    /// The ball that holds all that the camera sees nearer than its near clip: the camera's own place and the corners
    /// of the near plane lie on it, so while it is clear the near plane cuts nothing. Its centre lies
    /// <paramref name="reach"/> ahead of the camera, on the orbit line, from which the view may look a little aside.
    /// </summary>
    float LensBall(Vector3 looking, Vector3 outwards, out float reach)
    {
        var near = lens.NearClip;
        reach = (near * near + (lens.HalfView * near).LengthSquared()) / (2 * near);
        return reach * (1 + (looking + outwards).Length()) + LensMargin;
    }

    /// <summary>
    /// The middle of the figure that carries the look target, at the target's height and clear of walls, from which
    /// the lens goes out to the target: that hangs beside the shoulder, and so reaches into a wall at the player's
    /// side. Pushed out of a corner at once, the lens may come out through a wall or a window on the far side of it, as
    /// it does low over the floor where the player crawls; it is then grown from the figure's own thickness, pushed a
    /// little at a time, so that it comes out into the room.
    /// </summary>
    static Vector3 MiddleOf(SceneObject followed, Vector3 wanted, Body? body, in Sight sight)
    {
        const float Growth = 0.05f;
        var start = followed.Tag == Tags.LookPos && followed.Parent is { } figure
            ? figure.Position.WithY(wanted.Y)
            : wanted;
        var middle = start;
        PhysicsWorld.FreeBall(ref middle, sight.Radius, Solid, sight.Carrier);
        if (body is not { } own || StaysWith(start, middle, own, sight.Carrier))
            return middle;

        middle = start;
        for (var radius = MathF.Min(own.Thickness, sight.Radius); radius < sight.Radius + Growth; radius += Growth)
            PhysicsWorld.FreeBall(ref middle, MathF.Min(radius, sight.Radius), Solid, sight.Carrier);
        return StaysWith(start, middle, own, sight.Carrier) ? middle : start;
    }

    /// <summary>Whether a lens pushed out from the figure is still on his side of the walls.</summary>
    static bool StaysWith(Vector3 start, Vector3 middle, in Body body, SceneObject carrier) =>
        !PhysicsWorld.CastLine(start, middle, out _, Solid, carrier) && IsInTheRoom(middle, body, carrier);

    /// <summary>
    /// How far behind the pivot the camera can hang with its lens clear; never nearer than the lens. A post or a trunk
    /// that stands wholly between brings it in only when <paramref name="passesSlim"/> is false: the choice of a
    /// shoulder judges the room that each leaves by the nearest thing on the way.
    /// </summary>
    static float Clearance(Vector3 pivot, in Sight sight, float wanted, bool passesSlim = false) =>
        Clearance(pivot, sight, wanted, passesSlim ? Passing.Slim : Passing.Nothing, out _);

    /// <summary>As above, passing what <paramref name="passing"/> allows; and whether it passed anything.</summary>
    static float Clearance(Vector3 pivot, in Sight sight, float wanted, Passing passing, out Passing passed)
    {
        passed = Passing.Nothing;
        var length = wanted - sight.Reach;
        var room = PhysicsWorld.CastBall(new Ray(pivot, sight.Outwards), sight.Radius, length, Solid, sight.Carrier);
        if (passing != Passing.Nothing
            && room < length
            && Beyond(pivot, sight, room, length, out var isSlim) is { } past
            && (isSlim || passing == Passing.Anything))
        {
            passed = isSlim ? Passing.Slim : Passing.Anything;
            var onwards = new Ray(pivot + sight.Outwards * past, sight.Outwards);
            room = past + PhysicsWorld.CastBall(onwards, sight.Radius, length - past, Solid, sight.Carrier);
        }

        return sight.Reach + room;
    }

    /// <summary>Whether a ceiling or a roof stands over a point, as it does over a player indoors.</summary>
    static bool IsUnderRoof(Vector3 point, SceneObject carrier) =>
        PhysicsWorld.CastRay(new Ray(point, Vector3.Up), out _, RoofAbove, Solid, carrier);

    /// <summary>What the camera may hang beyond, out from the pivot.</summary>
    enum Passing
    {
        Nothing,

        /// <summary>A post, a lamp or a trunk.</summary>
        Slim,

        /// <summary>Anything with room beyond it close behind.</summary>
        Anything,
    }

    /// <summary>
    /// How far out from the pivot the lens is clear again beyond what it met <paramref name="met"/> out; and whether
    /// what it met is slim: a post, a lamp or a trunk, which the player is seen past on either side of, and through
    /// which he shows as an outline, rather than a wall, a roof or a hill.
    /// </summary>
    static float? Beyond(Vector3 pivot, in Sight sight, float met, float length, out bool isSlim)
    {
        var furthest = MathF.Min(length, met + 2 * (sight.Radius + SlimReach));
        for (var past = met + SlimStep; past <= furthest; past += SlimStep)
        {
            var centre = pivot + sight.Outwards * past;
            if (PhysicsWorld.TouchesBall(centre, sight.Radius, Solid, sight.Carrier))
                continue;

            isSlim = IsSlim(pivot, centre, sight);
            return past;
        }

        isSlim = false;
        return null;
    }

    /// <summary>
    /// Whether what stands between two points is slim: of the lines along the way from one to the other and beside it,
    /// at most a few are blocked, and the outermost on either side are clear.
    /// </summary>
    static bool IsSlim(Vector3 from, Vector3 to, in Sight sight)
    {
        var blocked = 0;
        for (var line = -SlimLines; line <= SlimLines; line++)
        {
            var aside = sight.Right * (line * SlimReach / SlimLines);
            if (PhysicsWorld.CastLine(from + aside, to + aside, out _, Solid, sight.Carrier)
                && (Math.Abs(line) == SlimLines || ++blocked > SlimLines))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Whether the lens, hung <paramref name="hung"/> out, would be in anything.</summary>
    static bool IsInTheWay(Vector3 pivot, in Sight sight, float hung)
    {
        var lensCentre = pivot + sight.Outwards * (hung - sight.Reach);
        return hung > sight.Reach && PhysicsWorld.TouchesBall(lensCentre, sight.Radius, Solid, sight.Carrier);
    }

    /// <summary>
    /// Leaves out of the picture the other characters, players and bots, whom the lens is in or against, whose insides
    /// the near plane would cut open or whose heads would fill the picture. The camera does not move for them: one who
    /// runs past it would throw the view in and out, and one who stands where it hangs is behind it a step later.
    /// </summary>
    void LeaveOutPassers(Vector3 lensCentre, float radius, SceneObject carrier)
    {
        lens.LeftOut.Clear();
        if (!PhysicsWorld.TouchesBall(lensCentre, radius + PasserReach, Bodies, carrier, touched: passers))
            return;

        foreach (var passer in passers)
        {
            if (!lens.LeftOut.Contains(passer.Owner.Root))
                lens.LeftOut.Add(passer.Owner.Root);
        }
    }

    /// <summary>
    /// Leaves the followed figure out of the picture while the near plane would cut its body open, or comes so close
    /// beside it that neither his head nor his chest is in the picture, which would leave a sliver of him at its edge;
    /// and otherwise thins it out the nearer the lens comes, or the larger his head stands in the picture, so that the
    /// player keeps sight of himself and of what lies beyond him.
    /// </summary>
    void FadeWhenNear(Body? followed)
    {
        (lens.Hidden, lens.Faded) = (null, null);
        if (followed is not { } body)
            return;

        var apart = NearGap(body, Owner.Position, Owner.Forward);
        var kept = MathF.Min(HeadKept(body), Maths.Blend(LeastKept, 1, apart / (FigureReach + FadeReach)));
        if (apart < 0 || (apart < FigureReach + FadeReach && !Shows(body.Head) && !Shows(body.Chest)))
            lens.Hidden = body.Owner;
        else if (kept < 1)
            (lens.Faded, lens.FadeKept) = (body.Owner, kept);
    }

    /// <summary>
    /// The share of the figure's pixels drawn for the size of his head in the picture: the head fades first, from when
    /// it spans a quarter of the picture's height to a third, so that it never stands solid across a third of the view,
    /// as it would with the camera in close beside him, before the near plane comes near his body.
    /// </summary>
    float HeadKept(in Body body)
    {
        var ahead = Vector3.Dot(body.Head - Owner.Position, Owner.Forward);
        if (ahead <= 0)
            return 1;

        var spans = HeadReach / (ahead * lens.HalfView.Y);
        return Maths.Blend(1, LeastKept, Maths.Fraction(HeadFadesFrom, HeadFadedAt, spans));
    }

    /// <summary>
    /// The upright capsule of the followed figure, in the world, and its head and chest as they are posed. Its axis runs
    /// from <see cref="Lowest"/> to <see cref="Highest"/>, heights in the world, and it is <see cref="Thickness"/> round.
    /// </summary>
    readonly record struct Body(
        SceneObject Owner, Vector3 Feet, float Thickness, float Lowest, float Highest, Vector3 Head, Vector3 Chest)
    {

        /// <summary>
        /// How far the body is from what a camera at <paramref name="place"/> sees nearer than its near clip: the
        /// pyramid from its place to the corners of its near plane, which <paramref name="halfView"/> spans one unit
        /// ahead. Less than nothing where the near plane would cut the body open. The pyramid's bounding planes measure
        /// it, which never makes the body further than it is.
        /// </summary>
        public float NearGap(Vector3 place, Vector3 looking, Vector2 halfView, float near)
        {
            const int Samples = 8;
            var right = new Vector3(looking.Z, 0, -looking.X).Unit();
            var up = Vector3.Cross(looking, right);
            var (sideX, sideY) = (MathF.Sqrt(1 + halfView.X * halfView.X), MathF.Sqrt(1 + halfView.Y * halfView.Y));
            var nearest = float.MaxValue;
            for (var i = 0; i <= Samples; i++)
            {
                var point = Feet.WithY(Maths.Blend(Lowest, Highest, (float)i / Samples)) - place;
                var ahead = Vector3.Dot(point, looking);
                var across = (MathF.Abs(Vector3.Dot(point, right)) - halfView.X * ahead) / sideX;
                var above = (MathF.Abs(Vector3.Dot(point, up)) - halfView.Y * ahead) / sideY;
                var outside = MathF.Max(MathF.Max(ahead - near, -ahead), MathF.Max(across, above));
                nearest = MathF.Min(nearest, outside);
            }

            return nearest - Thickness - Outgrowth;
        }
    }

    /// <summary>How far the followed body is from what a camera here, looking this way, sees nearer than its near clip.</summary>
    float NearGap(in Body body, Vector3 place, Vector3 looking) =>
        body.NearGap(place, looking, lens.HalfView, lens.NearClip);

    /// <summary>Whether a point lies in the picture, beyond the near clip.</summary>
    bool Shows(Vector3 point)
    {
        var seen = lens.ToScreen(point);
        var across = new Vector2(seen.X, seen.Y) / lens.ScreenSize;
        return seen.Z > lens.NearClip && across.X is > 0 and < 1 && across.Y is > 0 and < 1;
    }

    static Body? BodyOf(SceneObject followed)
    {
        if (followed.FindAbove<CharacterMover>() is not { IsRunning: true } body)
            return null;

        var scale = body.Owner.Scale.Y;
        var (feet, thickness) = (body.Owner.Position, body.Radius * scale);
        var highest = feet.Y + MathF.Max(body.Height * scale - thickness, thickness);
        var rig = body.Owner.Find<PlayerController>()?.Rig;
        var head = rig?.Helmet.Position ?? feet.WithY(highest);
        var chest = rig?.Armour.Position ?? feet.WithY((feet.Y + highest) / 2);
        return new Body(body.Owner, feet, thickness, feet.Y + thickness, highest, head, chest);
    }
}
