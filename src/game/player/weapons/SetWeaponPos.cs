namespace LoneIsle.Game;

/// <summary>Arranges the weapons on a character's back, which are its children, so that two do not overlap.</summary>
public sealed class SetWeaponPos : Component
{
    const string NeverArranged = "Weapon_Grenade";

    static readonly Vector3 SecondWeaponShift = new(0.4f, 0.14f, -0.3f);

    readonly Dictionary<string, Vector3> WeaponPos = [];

    public void UpdateBackGun()
    {
        var activeObj = Owner.Children.Where(child => child.Shown && child.Name != NeverArranged).ToList();
        if (activeObj is not [var first, var second])
            return;

        first.LocalPosition = WeaponPos[first.Name];
        second.LocalPosition = WeaponPos[second.Name] + SecondWeaponShift;
    }

    protected override void OnWake()
    {
        foreach (var child in Owner.Children)
            WeaponPos[child.Name] = child.LocalPosition;
    }
}
