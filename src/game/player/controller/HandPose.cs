/*
 * Constructing a pose copies the local position and rotation of the three rig objects, so it must
 * be taken while they sit where it should later put them; Apply hangs them under a parent and
 * writes those values back.
 */
namespace LoneIsle.Game;

/// <summary>Where the two hand targets and the weapon holder sit under their common parent.</summary>
readonly struct HandPose(PlayerRig rig)
{
    readonly Placement left = new(rig.LeftHand);
    readonly Placement right = new(rig.RightHand);
    readonly Placement weapons = new(rig.WeaponHolder);

    public static void Reparent(PlayerRig rig, SceneObject parent)
    {
        rig.LeftHand.SetParent(parent);
        rig.RightHand.SetParent(parent);
        rig.WeaponHolder.SetParent(parent);
    }

    public void Apply(PlayerRig rig, SceneObject parent)
    {
        // The parent is set first, because the local values written next count from it.
        Reparent(rig, parent);
        left.Apply(rig.LeftHand);
        right.Apply(rig.RightHand);
        weapons.Apply(rig.WeaponHolder);
    }

    readonly struct Placement(SceneObject source)
    {
        readonly Vector3 position = source.LocalPosition;
        readonly Quaternion rotation = source.LocalRotation;

        public void Apply(SceneObject target) => (target.LocalPosition, target.LocalRotation) = (position, rotation);
    }
}
