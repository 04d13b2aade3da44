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
    /// The middle of the figure that carries the look target, at the target's height and clear of walls, from which
    /// the lens goes out to the target: that hangs beside the shoulder, and so reaches into a wall at the player's
    /// side.
    /// </summary>
    static Vector3 MiddleOf(SceneObject followed, Vector3 wanted, in Sight sight)
    {
        var middle = followed.Tag == Tags.LookPos && followed.Parent is { } figure
            ? figure.Position.WithY(wanted.Y)
            : wanted;
        PhysicsWorld.FreeBall(ref middle, sight.Radius, Solid, sight.Carrier);
        return middle;
    }

    /// <summary>How far behind the pivot the camera can hang with its lens clear; never nearer than the lens.</summary>
    static float Clearance(Vector3 pivot, in Sight sight, float wanted) =>
        sight.Reach
        + PhysicsWorld.CastBall(
            new Ray(pivot, sight.Outwards), sight.Radius, wanted - sight.Reach, Solid, sight.Carrier);

    /// <summary>
    /// Where the lens, hung <paramref name="hung"/> behind the pivot, would be inside or against another character:
    /// how far behind the pivot it stays clear of him; otherwise null. One who stands wholly between the lens and the
    /// player leaves it where it is, since the player then shows through him as an outline.
    /// </summary>
    static float? Crowded(Vector3 pivot, in Sight sight, float hung)
    {
        var room = sight.Radius + BodyRoom;
        var lensCentre = pivot + sight.Outwards * (hung - sight.Reach);
        if (hung <= sight.Reach || !PhysicsWorld.TouchesBall(lensCentre, room, Bodies, sight.Carrier))
            return null;

        var way = new Ray(pivot, sight.Outwards);
        return sight.Reach + PhysicsWorld.CastBall(way, room, hung - sight.Reach, Bodies, sight.Carrier);
    }

    /// <summary>
    /// Leaves the followed figure out of the picture while the lens is inside its body, which the near plane would cut
    /// open, and otherwise thins it out the nearer the lens comes, so that the player keeps sight of himself.
    /// </summary>
    void FadeWhenNear(Body? followed, Vector3 lensCentre, float radius)
    {
        (lens.Hidden, lens.Faded) = (null, null);
        if (followed is not { } body)
            return;

        var apart = body.Gap(lensCentre, radius);
        if (apart < 0)
            lens.Hidden = body.Owner;
        else if (apart < FigureReach + FadeReach)
            (lens.Faded, lens.FadeKept) = (body.Owner, Maths.Blend(LeastKept, 1, apart / (FigureReach + FadeReach)));
    }

    /// <summary>
    /// The upright capsule of the followed figure, in the world, and its head as it is posed. Its axis runs from
    /// <see cref="Lowest"/> to <see cref="Highest"/>, heights in the world, and it is <see cref="Thickness"/> round.
    /// </summary>
    readonly record struct Body(
        SceneObject Owner, Vector3 Feet, float Thickness, float Lowest, float Highest, Vector3 Head)
    {
        /// <summary>How far a ball is from the body; less than nothing where they overlap.</summary>
        public float Gap(Vector3 centre, float radius)
        {
            var above = MathF.Max(0, MathF.Max(Lowest - centre.Y, centre.Y - Highest));
            return new Vector2(centre.FlatDistanceTo(Feet), above).Length() - radius - Thickness;
        }
    }

    static Body? BodyOf(SceneObject followed)
    {
        if (followed.FindAbove<CharacterMover>() is not { IsRunning: true } body)
            return null;

        var scale = body.Owner.Scale.Y;
        var (feet, thickness) = (body.Owner.Position, body.Radius * scale);
        var highest = feet.Y + MathF.Max(body.Height * scale - thickness, thickness);
        var head = body.Owner.Find<PlayerController>()?.Rig.Helmet.Position ?? feet.WithY(highest);
        return new Body(body.Owner, feet, thickness, feet.Y + thickness, highest, head);
    }
}
