namespace LoneIsle.Engine;

/// <summary>An arm or a leg: two bones, and the hand or foot at their end.</summary>
public sealed record Limb(SceneObject Upper, SceneObject Lower, SceneObject End)
{
    /// <summary>Where the elbow or knee lies when the end reaches for a goal, bending towards a side.</summary>
    public static Vector3 JointFor(
        Vector3 root, Vector3 goal, Vector3 bendTowards, float upperLength, float lowerLength)
    {
        var along = (goal - root).Unit();
        var reach = Math.Clamp(
            root.DistanceTo(goal), MathF.Abs(upperLength - lowerLength) + 1e-4f, upperLength + lowerLength);
        var toJoint = (upperLength * upperLength - lowerLength * lowerLength + reach * reach) / (2 * reach);
        var aside = (bendTowards - along * Vector3.Dot(bendTowards, along)).Unit();
        return root + along * toJoint + aside * MathF.Sqrt(MathF.Max(0, upperLength * upperLength - toJoint * toJoint));
    }

    /// <summary>Brings the end to a point of the world, or as near as it gets. The end keeps its rotation.</summary>
    public void Reach(Vector3 goal)
    {
        var (root, joint, end, endRotation) = (Upper.Position, Lower.Position, End.Position, End.Rotation);

        // The bend that the clip gave is kept; a straight limb bends backwards.
        var bend = joint - (root + end) / 2 - Upper.Forward * 1e-3f;
        var newJoint = JointFor(root, goal, bend, root.DistanceTo(joint), joint.DistanceTo(end));
        Upper.Rotation = Rotations.Between(joint - root, newJoint - root) * Upper.Rotation;
        Lower.Rotation = Rotations.Between(End.Position - newJoint, goal - newJoint) * Lower.Rotation;
        End.Rotation = endRotation;
    }
}
