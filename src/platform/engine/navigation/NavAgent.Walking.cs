namespace LoneIsle.Engine;

public sealed partial class NavAgent
{
    const float ArrivalDistance = 0.03f;

    // So that the stopping distance is passed, not just reached: the rules test for "nearer than".
    const float Overshoot = 0.1f;

    // After being held up this long, an agent has been pushed off its path and asks for another.
    const float Patience = 0.3f;

    // How long the turning is left to other code after it has last turned the object.
    const float YieldSeconds = 0.25f;

    // Steps are climbed this much faster than the agent walks, rather than in one jump.
    const float ClimbSpeed = 3;

    float pace;
    float heldUpFor;
    float yieldsUntil;
    Quaternion? leftFacing;

    internal void Advance(Vector2 push)
    {
        if (surface is null)
            return;

        var elapsed = Clock.FrameTime;
        var start = point.Place;
        var allowed = HasPath && !IsStopped ? PathLength() - MathF.Max(0, StoppingDistance - Overshoot) : 0;
        pace = allowed > 0 ? Maths.Approach(pace, Speed, Acceleration * elapsed) : 0;
        Follow(surface, MathF.Min(pace * elapsed, allowed), isCrowded: push != Vector2.Zero);
        var travel = point.Place - start;
        if (push != Vector2.Zero)
            surface.Slide(ref point, push * elapsed);

        var target = surface.InWorld(point);
        var position = target.WithY(Maths.Approach(leftAt.Y, target.Y, (pace + ClimbSpeed) * elapsed));
        Velocity = travel.AtHeight(position.Y - leftAt.Y) / elapsed;
        Owner.Position = position;
        leftAt = Owner.Position;
        Turn(travel);
    }

    /// <summary>Moves the agent over the surface at once, as far as it can go that way.</summary>
    /// <returns>How far it went along the ground.</returns>
    internal Vector2 Shove(Vector2 by)
    {
        if (surface is null || by == Vector2.Zero)
            return Vector2.Zero;

        var start = point.Place;
        surface.Slide(ref point, by);
        Owner.Position = surface.InWorld(point).WithY(Owner.Position.Y);
        leftAt = Owner.Position;
        return point.Place - start;
    }

    void Follow(NavSurface ground, float distance, bool isCrowded)
    {
        var isFree = true;
        while (distance > 0 && HasPath && isFree)
        {
            var corner = corners[nextCorner].OnMap();
            var gap = Vector2.Distance(point.Place, corner);
            if (gap > 0)
                isFree = ground.Slide(ref point, (corner - point.Place) * MathF.Min(1, distance / gap));
            distance -= gap;
            if (Vector2.Distance(point.Place, corner) > ArrivalDistance)
                break;

            // Under or over the corner is not at it.
            if (MathF.Abs(ground.InWorld(point).Y - corners[nextCorner++].Y) > 2 * TileBaker.HighestStep)
                heldUpFor = float.PositiveInfinity;
        }

        // Where others crowd a corner, a body can come no nearer than its own width: from there it goes on.
        if (isCrowded && nextCorner + 1 < corners.Count && IsBeside(ground, corners[nextCorner]))
            nextCorner++;

        heldUpFor = isFree && heldUpFor < Patience ? 0 : heldUpFor + Clock.FrameTime;
        if (heldUpFor >= Patience)
        {
            heldUpFor = 0;
            Plan();
        }
    }

    bool IsBeside(NavSurface ground, Vector3 corner) =>
        Vector2.Distance(point.Place, corner.OnMap()) < Radius
        && MathF.Abs(ground.InWorld(point).Y - corner.Y) <= 2 * TileBaker.HighestStep;

    void Turn(Vector2 travel)
    {
        if (leftFacing is { } facing && facing != Owner.LocalRotation)
            yieldsUntil = Clock.Time + YieldSeconds;

        if (Clock.Time >= yieldsUntil && travel.Length() > ArrivalDistance)
        {
            var (yaw, most) = (Owner.Rotation.Yaw(), TurnSpeed * Clock.FrameTime);
            var turn = Maths.TurnBetween(yaw, travel.AtHeight(0).Heading());
            Owner.Rotation = Rotations.FromYaw(yaw + Math.Clamp(turn, -most, most));
        }

        leftFacing = Owner.LocalRotation;
    }
}
