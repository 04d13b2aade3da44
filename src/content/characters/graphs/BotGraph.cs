using LoneIsle.Game;
using static LoneIsle.Content.Motions;
using static LoneIsle.Game.AnimatorKeys;

namespace LoneIsle.Content;

/// <summary>The animator of solo and online bots: the body, and the arms over it.</summary>
public static class BotGraph
{
    // World units a second. A bot goes on asking to run while it stands and shoots, so its legs follow its movement.
    const float StartsMoving = 0.8f;
    const float StopsMoving = 0.4f;

    public static AnimationGraph Shared => field ??= Build();

    static AnimationGraph Build()
    {
        var graph = new AnimationGraph()
            .Ints(AnimatorKeys.WeaponType, BotAnimation, BotDeathType)
            .Floats(BotSpeed, Speed)
            .Bools(Shoot, Reload, FullAuto, BotStatic, BotDeath, BotCrouch, BotGrounded, BotJumping)
            .Triggers(BotShot);
        AddBody(graph.AddLayer());
        AddArms(graph.AddLayer());
        return graph;
    }

    /// <summary>A solo bot reloads for as long as this layer's state lasts: standing and moving last alike.</summary>
    static void AddBody(AnimationLayer layer)
    {
        var idle = layer.Add("Idle", Whole(Gait.Seconds, Stances.Breathing(Stances.Braced), loops: true));
        var move = Locomotion.AddUpright(layer, "Move");
        idle.To(move, player => player.GroundSpeed() > StartsMoving);
        move.To(idle, player => player.GroundSpeed() < StopsMoving);
        foreach (var (type, motion) in new[] { (1, BodyMotions.FallBackwards), (2, BodyMotions.FallForwards) })
        {
            var death = layer.Add($"Death{type}", Whole(1.1f, motion).Event(0, ClipEvents.DeathSound));
            layer.AnyTo(death, player => player.GetBool(BotDeath) && player.GetInt(BotDeathType) == type);
        }
    }

    static void AddArms(AnimationLayer layer)
    {
        var idle = layer.Add("Idle");
        var hold = layer.Add("Hold", Holding());
        var recoil = Upper(0.2f, WeaponMotions.Recoil(Stances.Aiming, 1.2f)).Event(0, ClipEvents.BotShotSound);
        var shot = layer.Add("Shot", recoil);

        // The request to reload may outlast the clip; it must not start another.
        var loaded = layer.Add("Loaded", Holding().Event(0.5f, ClipEvents.BotReloaded));
        foreach (var state in new[] { hold, shot, loaded })
            state.On(BotShot, shot, fade: 0.03f);
        shot.Then(hold);
        loaded.To(hold, player => !player.GetBool(Reload));
        foreach (var style in GunStyle.All)
        {
            var clip = Upper(style.ReloadSeconds, style.Reload(Stances.Aiming))
                .Event(0.05f, ClipEvents.ReloadSound)
                .Event(0.95f, ClipEvents.BotReloaded);
            var reload = layer.Add(style.ReloadState, clip).On(BotShot, shot).Then(loaded);
            hold.To(reload, player => player.GetBool(Reload) && style.IsHeld(player));
        }

        idle.To(hold, IsArmed);
        layer.AnyTo(idle, player => !IsArmed(player));
    }

    static Clip Holding() => Upper(Gait.Seconds, Stances.Breathing(Stances.Aiming), loops: true);

    static bool IsArmed(AnimationPlayer player) => GunStyle.HoldsGun(player) && !player.GetBool(BotDeath);
}
