namespace LoneIsle.Content;

/// <summary>Where a hand or foot is, the side its elbow or knee points to, and its pitch, yaw and roll.</summary>
readonly record struct LimbGoal(Vector3 At, Vector3 Bend, Vector3 Angles = default)
{
    public LimbGoal Mirrored => new(At with { X = -At.X }, Bend with { X = -Bend.X }, Angles * new Vector3(1, -1, -1));

    public LimbGoal Shifted(Vector3 by) => this with { At = At + by };

    public LimbGoal Blend(LimbGoal other, float amount) => new(
        Vector3.Lerp(At, other.At, amount),
        Vector3.Lerp(Bend, other.Bend, amount),
        Vector3.Lerp(Angles, other.Angles, amount));
}

/// <summary>
/// A pose as an animator thinks of it: where the pelvis, hands and feet are, and how hips, chest and head are turned,
/// all measured from between the feet. Elbows and knees follow from that.
/// </summary>
readonly record struct Stance(
    Vector3 Pelvis,
    Vector3 Hips,
    Vector3 Chest,
    Vector3 Head,
    LimbGoal LeftHand,
    LimbGoal RightHand,
    LimbGoal LeftFoot,
    LimbGoal RightFoot)
{
    Vector3 Waist => Pelvis + Bone.Spine2.RestInParent();

    /// <summary>Moves the trunk and the hands; the feet stay planted.</summary>
    public Stance Shifted(float x, float y, float z)
    {
        var by = new Vector3(x, y, z);
        return this with { Pelvis = Pelvis + by, LeftHand = LeftHand.Shifted(by), RightHand = RightHand.Shifted(by) };
    }

    public Stance WithFeet(LimbGoal right) => this with { RightFoot = right, LeftFoot = right.Mirrored };

    public Stance WithHands(LimbGoal right) => this with { RightHand = right, LeftHand = right.Mirrored };

    /// <summary>Lets both arms hang free: swung forwards, bent at the elbow and spread, in degrees.</summary>
    public Stance Swinging(float left, float right, float bend, float spread = 8) => this with
    {
        LeftHand = FreeArm(Bone.ArmLeft, left, bend, -spread),
        RightHand = FreeArm(Bone.ArmRight, right, bend, spread),
    };

    /// <summary>Moves and turns the gun. The left hand follows, to a point of the gun or else its foregrip.</summary>
    public Stance WithGun(Vector3 shift = default, Vector3 turn = default, Vector3? leftHand = null)
    {
        var grip = RightHand with { At = RightHand.At + shift, Angles = RightHand.Angles + turn };
        var support = grip.At + Rotations.FromAngles(grip.Angles).Turn(leftHand ?? WeaponModel.ForeGrip);
        return this with { RightHand = grip, LeftHand = LeftHand with { At = support } };
    }

    public Stance Blend(Stance other, float amount) => new(
        Vector3.Lerp(Pelvis, other.Pelvis, amount),
        Vector3.Lerp(Hips, other.Hips, amount),
        Vector3.Lerp(Chest, other.Chest, amount),
        Vector3.Lerp(Head, other.Head, amount),
        Arc(LeftHand, other.LeftHand, OnChest(Bone.ArmLeft), other.OnChest(Bone.ArmLeft), amount),
        Arc(RightHand, other.RightHand, OnChest(Bone.ArmRight), other.OnChest(Bone.ArmRight), amount),
        LeftFoot.Blend(other.LeftFoot, amount),
        RightFoot.Blend(other.RightFoot, amount));

    /// <summary>The pose of each bone, in the order of <see cref="Bone"/>.</summary>
    public BonePose[] Solve()
    {
        var turns = new Quaternion[Skeleton.Bones.Length];
        Array.Fill(turns, Quaternion.Identity);
        var (hips, chest) = (Rotations.FromAngles(Hips), Rotations.FromAngles(Chest));
        turns[(int)Bone.Hips] = hips;
        turns[(int)Bone.Spine3] = turns[(int)Bone.Shoulders] = chest;
        turns[(int)Bone.Head] = Rotations.FromAngles(Head);
        Bend(turns, Bone.ThighLeft, Pelvis + hips.Turn(Bone.ThighLeft.RestInParent()), LeftFoot, jointLeads: true);
        Bend(turns, Bone.ThighRight, Pelvis + hips.Turn(Bone.ThighRight.RestInParent()), RightFoot, jointLeads: true);
        Bend(turns, Bone.ArmLeft, OnChest(Bone.ArmLeft), LeftHand, jointLeads: false);
        var grip = Bend(turns, Bone.ArmRight, OnChest(Bone.ArmRight), RightHand, jointLeads: false);
        turns[(int)Bone.AimFrame] = turns[(int)Bone.PistolRight];

        var poses = new BonePose[turns.Length];
        foreach (var bone in Skeleton.Bones)
        {
            var parent = turns[(int)(bone.Parent() ?? bone)];
            var offset = bone switch
            {
                Bone.Pelvis => Pelvis - bone.Rest(),
                Bone.AimFrame => Quaternion.Conjugate(chest).Turn(grip - OnChest(Bone.Shoulders)),
                _ => Vector3.Zero,
            };
            poses[(int)bone] = new BonePose(offset, Quaternion.Conjugate(parent) * turns[(int)bone], Vector3.One);
        }

        return poses;
    }

    /// <summary>A hand travels round the front of its shoulder; on a straight line the arm would fold up.</summary>
    static LimbGoal Arc(LimbGoal from, LimbGoal to, Vector3 fromShoulder, Vector3 toShoulder, float amount)
    {
        var (straight, shoulder) = (from.Blend(to, amount), Vector3.Lerp(fromShoulder, toShoulder, amount));
        var reach = Maths.Blend(from.At.DistanceTo(fromShoulder), to.At.DistanceTo(toShoulder), amount);
        var shortfall = reach - straight.At.DistanceTo(shoulder);
        return straight with { At = shoulder + (straight.At - shoulder + Vector3.Forward * shortfall).Unit() * reach };
    }

    Vector3 OnChest(Bone bone) => Waist + Rotations.FromAngles(Chest).Turn(bone.Rest() - Bone.Spine3.Rest());

    LimbGoal FreeArm(Bone arm, float swing, float bend, float spread)
    {
        var upper = Rotations.FromAngles(Chest) * Rotations.FromAngles(-swing, 0, spread);
        var lower = upper * Rotations.FromAngles(-bend, 0, 0);
        var hand = OnChest(arm) + upper.Turn((arm + 1).RestInParent()) + lower.Turn((arm + 2).RestInParent());
        return new LimbGoal(hand, -(upper.Turn(Vector3.Forward) + lower.Turn(Vector3.Forward)) / 2);
    }

    /// <summary>Turns a limb's three bones towards a goal and returns where its end comes to lie.</summary>
    static Vector3 Bend(Quaternion[] turns, Bone top, Vector3 root, LimbGoal goal, bool jointLeads)
    {
        var (upper, lower) = ((top + 1).RestInParent().Length(), (top + 2).RestInParent().Length());
        var joint = Limb.JointFor(root, goal.At, goal.Bend, upper, lower);
        var hinge = Vector3.Cross(root - goal.At, jointLeads ? goal.Bend : -goal.Bend);
        turns[(int)top] = Rotations.Looking(Vector3.Cross(hinge, root - joint), root - joint);
        turns[(int)top + 1] = Rotations.Looking(Vector3.Cross(hinge, joint - goal.At), joint - goal.At);
        turns[(int)top + 2] = Rotations.FromAngles(goal.Angles);
        return joint + (goal.At - joint).Unit() * lower;
    }
}
