using LoneIsle.Game;
using static LoneIsle.Content.GunStyle;
using static LoneIsle.Content.Motions;
using static LoneIsle.Content.Stances;
using static LoneIsle.Game.AnimatorKeys;

namespace LoneIsle.Content;

public static partial class PlayerGraph
{
    const float AtOnce = 0.03f;

    static void AddArms(AnimationLayer layer)
    {
        var idle = layer.Add("Idle");
        var hold = AddWithGun(layer, "Hold", aiming => Upper(BreathSeconds, Breathing(aiming), loops: true));
        var guard = layer.Add("Guard", Upper(BreathSeconds, Breathing(OnGuard), loops: true));
        // Loops for as long as the trigger is held, and unlike the single shot sends no ShotOver.
        var burst = AddWithGun(
            layer, "FullAuto", aiming => Upper(0.11f, WeaponMotions.Recoil(aiming, 0.6f), loops: true));
        // The resting states, from which a shot, burst, blow or reload may start.
        AnimationState[] ready = [idle, hold, guard];

        foreach (var style in All)
        {
            // Reloaded comes at 95 percent, 1.615 seconds into a reload of 1.7, ahead of the
            // return to hold. Were Reload still set by then, hold would start the same reload
            // again.
            var reload = AddWithGun(layer, style.ReloadState, aiming =>
                Upper(style.ReloadSeconds, style.Reload(aiming))
                    .Event(0.05f, ClipEvents.ReloadSound)
                    .Event(0.95f, ClipEvents.Reloaded)).Then(hold);
            // The guns' shot states share one name, so it is the IsHeld condition, not the name,
            // that leads to the one with the right kick and length.
            var shot = AddWithGun(layer, "Shot", aiming =>
                Upper(style.ShotSeconds, WeaponMotions.Recoil(aiming, style.Kick)).Event(0.9f, ClipEvents.ShotOver));
            // A reload may cut short a burst or a shot, but not a blow or another reload.
            foreach (var state in ready.Append(burst).Append(shot))
                state.To(reload, player => player.GetBool(Reload) && style.IsHeld(player));
            // A shot cannot restart itself: it has to run out and pass through hold before the
            // next begins.
            foreach (var state in ready)
                state.To(shot, player => ShootsOnce(player) && style.IsHeld(player), AtOnce);
            shot.Then(hold, AtOnce);
        }

        // The reload button stops a melee weapon too, and only this event frees it again.
        var nothingToLoad = layer.Add("reload", Upper(0.1f, _ => OnGuard).Event(0, ClipEvents.Reloaded)).Then(guard);
        var swing = AddStrike(layer, "Swing", 0.6f, WeaponMotions.Swing);
        var punch = AddStrike(layer, "Punch", 0.45f, WeaponMotions.Punch).Then(idle, fade: 0.3f);
        foreach (var state in ready)
        {
            // The order counts, since the conditions overlap: a single shot also satisfies the one
            // for burst, and any armed attack the one for punch. The narrower ones, with the shots
            // added above, have to come first, which leaves the punch to bare hands.
            state.To(nothingToLoad, player => player.GetBool(Reload) && HoldsMelee(player))
                .To(burst, player => player.GetBool(Shoot) && HoldsGun(player), AtOnce)
                .To(swing, player => player.GetBool(Shoot) && HoldsMelee(player), fade: 0.08f)
                .To(punch, player => player.GetBool(Shoot) && !player.GetBool(Death), fade: 0.08f);
        }

        // The blow is played out; then the guard is resumed if the weapon is still in hand, and
        // otherwise the arms drop to idle.
        swing.To(guard, Guards, after: 1).Then(idle);
        // Waits for a full pass of the loop, so even a brief tap shows a whole kick of 0.11
        // seconds.
        burst.To(hold, player => !player.GetBool(Shoot) || !HoldsGun(player), fade: 0.08f, after: 1);
        idle.To(hold, Aims).To(guard, Guards);
        hold.To(idle, player => !Aims(player));
        guard.To(idle, player => !Guards(player));
        layer.AnyTo(idle, player => player.GetBool(Death));
    }

    /// <summary>The rules mute the arms during and after a jump; the weapon must stay up all the same.</summary>
    static void AddArmsInJump(AnimationLayer layer)
    {
        var idle = layer.Add("Idle");
        var hold = AddWithGun(layer, "Hold", aiming => Upper(1, _ => aiming, loops: true));
        var guard = layer.Add("Guard", Upper(1, _ => OnGuard, loops: true));
        // No fade here: the arms layer is already losing its weight, and a slow blend would let
        // the weapon dip.
        idle.To(hold, player => AreMuted(player) && Aims(player), fade: 0)
            .To(guard, player => AreMuted(player) && Guards(player), fade: 0);
        hold.To(idle, player => !AreMuted(player) || !Aims(player));
        guard.To(idle, player => !AreMuted(player) || !Guards(player));

        // Any weight below 1 counts, so this layer also holds on while the arms layer is only
        // partly back.
        static bool AreMuted(AnimationPlayer player) => player.LayerWeight(AnimatorStates.UpperBodyLayer) < 1;
    }

    /// <summary>The states that the switch behaviour plays by name: draw and holster, by posture and side.</summary>
    static void AddWeaponSwitch(AnimationLayer layer)
    {
        (bool Crouched, bool Moving)[] postures = [(false, false), (false, true), (true, false), (true, true)];
        // Nothing leads out of rest by itself; the draw and holster states are entered by name and
        // find their own way back here.
        var rest = layer.Add(AnimatorStates.NoSwitch);
        foreach (var isRight in new[] { true, false })
        {
            // One clip serves the four postures of a side; only the state names differ, and those
            // must match what AnimatorStates.Switch yields.
            var draw = Upper(0.7f, WeaponMotions.Draw(isRight));
            var holster = Upper(0.35f, WeaponMotions.Holster(isRight));
            foreach (var (crouched, moving) in postures)
            {
                // Leaves at 0.595 seconds of 0.7, well after the hand has met the weapon at 0.28.
                layer.Add(AnimatorStates.Switch(crouched, moving, isRight, draws: true), draw)
                    .To(rest, _ => true, after: 0.85f);
                // Leaves at 0.21 seconds of 0.35, after the hand has reached the back at about
                // 0.16.
                layer.Add(AnimatorStates.Switch(crouched, moving, isRight, draws: false), holster)
                    .To(rest, _ => true, fade: 0.2f, after: 0.6f);
            }
        }

        layer.AnyTo(rest, player => player.GetBool(Death) || player.GetBool(Crawl));
    }

    static void AddAim(AnimationLayer layer)
    {
        const float Steepest = 60;
        // Weigh goes by this order: level, then -60, then 60 degrees.
        layer.Add("Aim", [WeaponMotions.Aim(0), WeaponMotions.Aim(-Steepest), WeaponMotions.Aim(Steepest)], Weigh);

        static void Weigh(AnimationPlayer player, Span<float> weights)
        {
            // Without a raised gun, or when lying down, the pitch counts as 0 and the level clip
            // takes all the weight.
            var pitch = Aims(player) && !player.GetBool(Crawl) ? player.GetFloat(AimPitch) : 0;
            weights[1] = Maths.Clamp01(-pitch / Steepest);
            weights[2] = Maths.Clamp01(pitch / Steepest);
            // The rest goes to the level clip, so the weights add up to 1: a pitch of 30 gives 0.5
            // level and 0.5 at 60, and anything beyond 60 stays at the steepest.
            weights[0] = 1 - weights[1] - weights[2];
        }
    }

    static bool ShootsOnce(AnimationPlayer player) => player.GetBool(Shoot) && !player.GetBool(FullAuto);

    // Crawling takes both arms.
    static bool Aims(AnimationPlayer player) =>
        HoldsGun(player) && !player.GetBool(Death) && !(player.GetBool(Crawl) && Moves(player));

    /// <summary>
    /// Stricter than Aims: a melee weapon is lowered when lying down even without moving.
    /// </summary>
    static bool Guards(AnimationPlayer player) =>
        HoldsMelee(player) && !player.GetBool(Death) && !player.GetBool(Crawl);

    /// <summary>
    /// Makes the clip once per stance, in the order that WeighGunPosture indexes: standing, prone,
    /// launcher.
    /// </summary>
    static AnimationState AddWithGun(AnimationLayer layer, string name, Func<Stance, Clip> clip) =>
        layer.Add(name, [clip(Aiming), clip(ProneAiming), clip(Shouldering)], WeighGunPosture);

    /// <summary>
    /// The events sit at 0.45 because the swing, punch and prone strike all land there: 0.27
    /// seconds into a swing of 0.6.
    /// </summary>
    static AnimationState AddStrike(AnimationLayer layer, string name, float seconds, Motion standing)
    {
        return layer.Add(name, [Strike(standing), Strike(WeaponMotions.ProneStrike)], WeighPosture);

        // The request is cleared with the blow, or a held button would strike faster than the weapon allows.
        Clip Strike(Motion motion) => Upper(seconds, motion)
            .Event(0.2f, ClipEvents.SwingSound)
            .Event(0.45f, ClipEvents.Strike)
            .Event(0.45f, ClipEvents.ShotOver);
    }

    /// <summary>
    /// Crawling is asked first, so a launcher is held like other guns when lying down.
    /// </summary>
    static void WeighGunPosture(AnimationPlayer player, Span<float> weights) =>
        weights[player.GetBool(Crawl) ? 1 : player.GetInt(AnimatorKeys.WeaponType) == LauncherType ? 2 : 0] = 1;

    static void WeighPosture(AnimationPlayer player, Span<float> weights) => weights[player.GetBool(Crawl) ? 1 : 0] = 1;
}
