namespace LoneIsle.Game;

/// <summary>Keeps the lens out of walls, roofs and props, and thins out or leaves out a figure near it.</summary>
public sealed partial class PlayerCamera
{
    /// <summary>Room left round the lens.</summary>
    const float LensMargin = 0.05f;

    /// <summary>How far a figure's gun, helmet and elbows reach beyond its capsule.</summary>
    const float FigureReach = 0.3f;

    /// <summary>How far beyond a figure's reach the lens begins to thin it out.</summary>
    const float FadeReach = 0.2f;

    /// <summary>The share of a figure's pixels drawn when the lens comes as near as it can without cutting.</summary>
    const float LeastKept = 0.35f;

    /// <summary>
    /// Room kept between the lens and another character's capsule: it holds his head, and keeps it from filling the
    /// picture.
    /// </summary>
    const float BodyRoom = 0.9f;

    /// <summary>What the lens keeps out of: the ground, buildings, rocks and props, and vehicles.</summary>
    static readonly LayerSet Solid = LayerSet.Of(Layers.Environment, Layers.Vehicle);

    /// <summary>The other characters, players and bots.</summary>
    static readonly LayerSet Bodies = LayerSet.Of(Layers.Player, Layers.Enemy);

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
    /// The point that is orbited: the target, or as near it as the lens can come from the middle of the figure that
    /// carries it, for a look target hangs beside the shoulder and so reaches into a wall at the player's side.
    /// </summary>
    static Vector3 PivotOf(SceneObject followed, Vector3 lift, float radius, SceneObject carrier)
    {
        var wanted = followed.Position + lift;
        var middle = followed.Tag == Tags.LookPos && followed.Parent is { } figure
            ? figure.Position.WithY(wanted.Y)
            : wanted;
        PhysicsWorld.FreeBall(ref middle, radius, Solid, carrier);
        var sideways = wanted - middle;
        if (sideways == Vector3.Zero)
            return middle;

        var room = PhysicsWorld.CastBall(new Ray(middle, sideways), radius, sideways.Length(), Solid, carrier);
        return middle + sideways.Unit() * room;
    }

    /// <summary>How far behind the pivot the camera can hang with its lens clear; never nearer than the lens.</summary>
    static float Clearance(
        Vector3 pivot, Vector3 outwards, float radius, float reach, float wanted, SceneObject carrier) =>
        reach + PhysicsWorld.CastBall(new Ray(pivot, outwards), radius, wanted - reach, Solid, carrier);

    /// <summary>
    /// Where the lens, hung <paramref name="hung"/> behind the pivot, would be inside or against another character:
    /// how far behind the pivot it stays clear of him; otherwise null. One who stands wholly between the lens and the
    /// player leaves it where it is, since the player then shows through him as an outline.
    /// </summary>
    static float? Crowded(Vector3 pivot, Vector3 outwards, float radius, float reach, float hung, SceneObject carrier)
    {
        var room = radius + BodyRoom;
        var lensCentre = pivot + outwards * (hung - reach);
        if (hung <= reach || !PhysicsWorld.TouchesBall(lensCentre, room, Bodies, carrier))
            return null;

        return reach + PhysicsWorld.CastBall(new Ray(pivot, outwards), room, hung - reach, Bodies, carrier);
    }

    /// <summary>
    /// Leaves the followed figure out of the picture while the lens is inside its body, which the near plane would cut
    /// open, and otherwise thins it out the nearer the lens comes, so that the player keeps sight of himself.
    /// </summary>
    void FadeWhenNear(SceneObject followed, Vector3 lensCentre, float radius)
    {
        (lens.Hidden, lens.Faded) = (null, null);
        if (followed.FindAbove<CharacterMover>() is not { IsRunning: true } body)
            return;

        var scale = body.Owner.Scale.Y;
        var (feet, thickness) = (body.Owner.Position, body.Radius * scale);
        var (lowest, highest) = (feet.Y + thickness, feet.Y + MathF.Max(body.Height * scale - thickness, thickness));
        var above = MathF.Max(0, MathF.Max(lowest - lensCentre.Y, lensCentre.Y - highest));
        var apart = new Vector2(lensCentre.FlatDistanceTo(feet), above).Length() - radius - thickness;
        if (apart < 0)
            lens.Hidden = body.Owner;
        else if (apart < FigureReach + FadeReach)
            (lens.Faded, lens.FadeKept) = (body.Owner, Maths.Blend(LeastKept, 1, apart / (FigureReach + FadeReach)));
    }
}
