namespace LoneIsle.Engine;

public sealed partial class NavSurface
{
    // A move is made in strides too short to get round anything unnoticed.
    const float LongestStride = TileBaker.FineCell / 2;

    // Paths run exactly along edges, and rounding must not leave a point on the wrong side of one.
    const float EdgeSlack = 0.02f;

    // Beyond this, trying a straight line costs more than it saves.
    const float LongestBeeline = 64;

    /// <summary>Whether two points are close, with nothing on the straight line between them.</summary>
    internal bool HasBeeline(NavPoint from, NavPoint to) =>
        Vector2.Distance(from.Place, to.Place) < LongestBeeline
        && Slide(ref from, to.Place - from.Place, stopsAtEdge: true)
        && InWorld(from).DistanceTo(InWorld(to)) < 2 * TileBaker.HighestStep;

    /// <summary>Moves a point over the surface, sliding along its edges. False when an edge was in the way.</summary>
    internal bool Slide(ref NavPoint point, Vector2 travel, bool stopsAtEdge = false)
    {
        var strides = (int)(travel.Length() / LongestStride) + 1;
        var start = point.Place;
        var isFree = true;
        for (var i = 1; i <= strides && (isFree || !stopsAtEdge); i++)
        {
            // What is refused along x may be allowed once the move along z has cleared a corner.
            var target = isFree ? start + travel * i / strides : point.Place + travel / strides;
            MoveAlong(0, target.X, ref point);
            MoveAlong(1, target.Y, ref point);
            MoveAlong(0, target.X, ref point);
            isFree &= Vector2.DistanceSquared(point.Place, target) < EdgeSlack * EdgeSlack;
        }

        return isFree;
    }

    void MoveAlong(int axis, float target, ref NavPoint point)
    {
        do
        {
            var place = point.Place;
            place[axis] = Math.Clamp(target, patches[point.Patch].Min[axis], patches[point.Patch].Max[axis]);
            point = point with { Place = place };
        }
        while (point.Place[axis] != target && PassGate(axis, target > point.Place[axis], ref point));
    }

    /// <summary>Takes a gate that the point stands in, if the patch beyond goes on in the direction wanted.</summary>
    bool PassGate(int axis, bool isRising, ref NavPoint point)
    {
        var place = point.Place;
        foreach (var gate in GatesOf(point.Patch))
        {
            var onGate = gate.Nearest(place);
            var goesOn = isRising ? patches[gate.To].Max[axis] > place[axis] : patches[gate.To].Min[axis] < place[axis];
            if (goesOn && Vector2.DistanceSquared(onGate, place) < EdgeSlack * EdgeSlack)
            {
                point = new NavPoint(gate.To, onGate);
                return true;
            }
        }

        return false;
    }
}
