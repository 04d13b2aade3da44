using LoneIsle.Game;

namespace LoneIsle.Content;

/// <summary>A character's limp body.</summary>
public static class Ragdoll
{
    const float Buckle = 22;

    /// <summary>Builds it, standing, under an object of scale 1, and returns the body of the pelvis.</summary>
    public static PhysicsBody Build(SceneObject root, int character)
    {
        root.Layer = Layers.Ragdoll;
        var bones = Figure.AddBody(root, character, ownerScale: 1).Bones!;

        // A death throws the pelvis alone. Light beside the rest, it knocks the body over where it stood, beside the box
        // of its things, instead of flinging it head over heels through a doorway.
        var pelvis = Weigh(Bone.Pelvis, 6, CollisionShape.Box(new(0.42f, 0.2f, 0.26f), new(0, -0.04f, 0)));
        var chest = Weigh(Bone.Spine3, 18, CollisionShape.Box(new(0.5f, 0.44f, 0.3f), new(0, 0.24f, 0)));
        var head = Weigh(Bone.Head, 6, CollisionShape.Sphere(0.2f, Skeleton.HeadCentre - Bone.Head.Rest()));
        chest.Owner.Add(new BallJoint { Parent = pelvis, Axis = Vector3.Up, Swing = 20, Twist = 25 });
        head.Owner.Add(new BallJoint { Parent = chest, Axis = Vector3.Up, Swing = 30, Twist = 45 });
        Hang(Bone.ArmLeft, chest, mass: 3, radius: 0.08f, swing: 120, hinge: Vector3.Left, splay: -20);
        Hang(Bone.ArmRight, chest, mass: 3, radius: 0.08f, swing: 120, hinge: Vector3.Left, splay: 20);

        // Hips that hardly bend let a body that slumps where it stood fall flat, rather than sit down on the spot.
        Hang(Bone.ThighLeft, pelvis, mass: 5, radius: 0.1f, swing: 15, hinge: Vector3.Right, splay: -8);
        Hang(Bone.ThighRight, pelvis, mass: 5, radius: 0.1f, swing: 15, hinge: Vector3.Right, splay: 8);
        root.Add(new Slump([.. root.FindBelow<PhysicsBody>()]));
        return pelvis;

        PhysicsBody Weigh(Bone bone, float mass, CollisionShape shape)
        {
            var part = bones[(int)bone];
            part.Layer = Layers.Ragdoll;
            var body = part.Add(new PhysicsBody { Mass = mass, Drag = Slump.Drag, AngularDrag = 5 });
            part.Add(new Collider { Shape = shape });
            return body;
        }

        void Hang(Bone top, PhysicsBody trunk, float mass, float radius, float swing, Vector3 hinge, float splay)
        {
            // Joints swing evenly about their first pose, and limbs reach further forwards than back.
            bones[(int)top].LocalRotation = Rotations.FromAngles(-Buckle, 0, splay);
            bones[(int)top + 1].LocalRotation = Rotations.Around(hinge, Buckle);
            var upper = Weigh(top, mass, CollisionShape.Capsule(radius, Vector3.Zero, (top + 1).RestInParent()));
            var tip = (top + 2).RestInParent() * 0.9f;
            var lower = Weigh(top + 1, mass, CollisionShape.Capsule(radius, Vector3.Zero, tip));
            upper.Owner.Add(new BallJoint { Parent = trunk, Axis = Vector3.Down, Swing = swing });
            lower.Owner.Add(new ElbowJoint { Parent = upper, Axis = hinge, Least = -Buckle, Most = 70 });
        }
    }
}
