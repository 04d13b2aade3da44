namespace LoneIsle.Game;

// An all-lower-case type name might one day become a keyword; this one is fixed by the animator's contract.
#pragma warning disable CS8981

/// <summary>Plays the draw or holster animation whenever the animator's weapon type changes.</summary>
public sealed class changegun : StateBehaviour
{
    int weaponType;

    public override void OnStateEnter(AnimationPlayer player, AnimationState state, int layer) =>
        weaponType = player.GetInt(AnimatorKeys.WeaponType);

    public override void OnStateUpdate(AnimationPlayer player, AnimationState state, int layer)
    {
        var wanted = player.GetInt(AnimatorKeys.WeaponType);
        if (wanted == weaponType || player.GetBool(AnimatorKeys.Crawl) || player.GetBool(AnimatorKeys.Summon))
            return;

        weaponType = wanted;
        var animation = AnimatorStates.Switch(
            crouched: player.GetBool(AnimatorKeys.Crouch),
            moving: player.GetFloat(AnimatorKeys.Speed) > AnimatorStates.StillSpeed,
            rightSide: player.GetBool(AnimatorKeys.RightSide),
            draws: wanted != 0);
        player.Play(animation, AnimatorStates.SwitchLayer);
    }
}
