namespace LoneIsle.Game;

/// <summary>
/// Where the place behind or over a shoulder would leave the player out, as with his back near a wall indoors, the
/// camera looks for another place with the same view: further beside him, above or below, and as far back as the room
/// allows, from which his head and chest are in the picture, the lens is clear of him and of walls, and nothing stands
/// between it and him. Only where no such place is near does he fade or leave the picture.
/// </summary>
public sealed partial class PlayerCamera
{
    /// <summary>How far ahead of the camera the player's head may be, nearest first.</summary>
    static readonly float[] AsideDepths = [1.4f, 1.7f, 2, 2.4f, 2.8f, 3.2f, 3.8f, 4.4f, 5, 6, 7];

    /// <summary>Where across the picture the head may be, as shares of its half width: the middle first.</summary>
    static readonly float[] AsideAcross = [0, 0.35f, -0.35f, 0.7f, -0.7f];

    /// <summary>Where up the picture the head may be, as shares of its half height.</summary>
    static readonly float[] AsideUp = [0, 0.35f, -0.35f, 0.7f, -0.7f];

    /// <summary>
    /// What crossing over to the player's other side counts for, in square metres of moving: the camera goes over his
    /// other shoulder only where its own side has no place.
    /// </summary>
    const float OtherSideCost = 100;

    /// <summary>Within this far of the player's middle across the picture, the camera is over neither shoulder.</summary>
    const float SideMiddle = 0.3f;

    /// <summary>Seconds for which the camera's own side must have had no place before it goes over to the other.</summary>
    const float CrossSeconds = 0.1f;

    /// <summary>A height over the floor below every window's sill, in houses whose windows reach low.</summary>
    const float UnderSills = 0.3f;

    /// <summary>How far under a room's ceiling the walls stand whole, over its windows and doors.</summary>
    const float UnderCeiling = 0.3f;

    /// <summary>The steps in which the camera comes in until it is in the player's room.</summary>
    const float RoomStep = 0.25f;

    /// <summary>The side of the player the camera was last over: 1 his right, -1 his left, 0 neither yet.</summary>
    int lastSide;

    /// <summary>Seconds for which the camera's own side has had no place, where the other has.</summary>
    float ownSideLostFor;

    /// <summary>Seconds that the camera keeps a place aside after the usual one has room again.</summary>
    const float AsideHoldSeconds = 0.5f;

    /// <summary>The place aside, from the head, along the view, across and up the picture; null while none is used.</summary>
    Vector3? aside;

    /// <summary>Seconds for which the usual place has left the player in the picture while a place aside was used.</summary>
    float usualFor;

    /// <summary>
    /// The place the camera hangs at: <paramref name="usual"/> while that shows the player, else a place aside that does,
    /// the one kept from the frames before while it still works, or the one found nearest where the camera hung last frame,
    /// so that the view moves as little as it can.
    /// </summary>
    Vector3 PlaceAside(Vector3 usual, in Body body, in Sight sight)
    {
        var up = Vector3.Cross(sight.Right, sight.Looking);
        var isUsualFine = Shows(usual, body, sight, up);
        usualFor = isUsualFine ? usualFor + Clock.FrameTime : 0;
        if (aside is null && isUsualFine)
            return usual;

        var held = aside is { } kept ? From(kept, body, sight, up) : (Vector3?)null;
        if (held is { } stays && usualFor < AsideHoldSeconds && Shows(stays, body, sight, up))
            return stays;

        if (isUsualFine)
        {
            aside = null;
            return usual;
        }

        var side = Vector3.Dot(Owner.Position - body.Feet, sight.Right);
        lastSide = MathF.Abs(side) > SideMiddle ? MathF.Sign(side) : lastSide;
        var (best, nearest) = Nearest(body, sight, up);

        // Over the other shoulder only once the own side has had no place for a moment, so that the view does not swing
        // to and fro as the player turns by a corner; until then the camera stays where it is.
        var crosses = best is not null && nearest >= OtherSideCost;
        ownSideLostFor = crosses ? ownSideLostFor + Clock.FrameTime : 0;
        if (crosses && ownSideLostFor < CrossSeconds)
            return held is { } before && !IsInAnything(before, sight) ? before : usual;

        aside = best;
        return best is { } found ? From(found, body, sight, up) : usual;
    }

    /// <summary>
    /// The place that shows the player nearest where the camera hung last frame, on the same side of him where there is
    /// one, and what moving there counts for.
    /// </summary>
    (Vector3? Offset, float Cost) Nearest(in Body body, in Sight sight, Vector3 up)
    {
        var (best, nearest) = ((Vector3?)null, float.MaxValue);
        foreach (var depth in AsideDepths)
        {
            foreach (var share in AsideAcross)
            {
                foreach (var upwards in AsideUp)
                {
                    var offset = new Vector3(depth, share, upwards);
                    var place = From(offset, body, sight, up);
                    var across = Vector3.Dot(place - body.Feet, sight.Right);
                    var isOtherSide = MathF.Abs(across) > SideMiddle && MathF.Sign(across) == -lastSide;
                    var moved = Vector3.DistanceSquared(place, Owner.Position) + (isOtherSide ? OtherSideCost : 0);
                    if (moved < nearest && Shows(place, body, sight, up))
                        (best, nearest) = (offset, moved);
                }
            }
        }

        return (best, nearest);
    }

    /// <summary>Whether the lens of a camera at a place would be in a wall, a roof or a prop.</summary>
    static bool IsInAnything(Vector3 place, in Sight sight) =>
        PhysicsWorld.TouchesBall(place + sight.Looking * sight.Reach, sight.Lens, Solid, sight.Carrier);

    /// <summary>The place from which the head is the given depth ahead and at the given shares across and up.</summary>
    Vector3 From(Vector3 offset, in Body body, in Sight sight, Vector3 up)
    {
        var half = lens.HalfView * offset.X;
        return body.Head - sight.Looking * offset.X - sight.Right * (offset.Y * half.X) - up * (offset.Z * half.Y);
    }

    /// <summary>
    /// Whether a camera at a place shows the player: its lens clear of walls and of him, his head and chest well in the
    /// picture, nothing between it and his head, and the place in his room.
    /// </summary>
    bool Shows(Vector3 place, in Body body, in Sight sight, Vector3 up)
    {
        var lensCentre = place + sight.Looking * sight.Reach;
        return NearGap(body, place, sight.Looking) >= 0
            && Sees(place, body.Head, sight)
            && Sees(place, body.Chest, sight)
            && !PhysicsWorld.TouchesBall(lensCentre, sight.Lens, Solid, sight.Carrier)
            && !PhysicsWorld.CastLine(body.Head, place, out _, Solid, sight.Carrier)
            && IsInTheRoom(place, body, sight.Carrier);
    }

    /// <summary>
    /// Whether a place lies on the player's side of the walls round him. Through a window the line to his head is open,
    /// but that place is outside: a wall stands in the way both low over his floor, under the window's sill, and just
    /// under his ceiling, over its lintel, where furniture stands in the way of only the one line and stairs of only the
    /// other.
    /// </summary>
    static bool IsInTheRoom(Vector3 place, in Body body, SceneObject carrier)
    {
        if (!PhysicsWorld.CastRay(new Ray(body.Head, Vector3.Up), out var ceiling, RoofAbove, Solid, carrier))
            return true;

        var (low, high) = (body.Feet.Y + UnderSills, ceiling.Point.Y - UnderCeiling);
        return !PhysicsWorld.CastLine(body.Feet.WithY(low), place.WithY(low), out _, Solid, carrier)
            || !PhysicsWorld.CastLine(body.Feet.WithY(high), place.WithY(high), out _, Solid, carrier);
    }

    /// <summary>
    /// How far out along the view, up to <paramref name="free"/>, the camera stays in the player's room with its lens
    /// clear; all of it where no place along the way is both, as round a corner of the walls.
    /// </summary>
    static float InTheRoom(Vector3 pivot, in Sight sight, float free, in Body body)
    {
        for (var along = free; along > 0; along -= RoomStep)
        {
            var place = pivot + sight.Outwards * along;
            if (IsInTheRoom(place, body, sight.Carrier) && !IsInAnything(place, sight))
                return along;
        }

        return free;
    }
}
