/*
 * Assembles the player's animator: Build declares the parameters, then adds the layers from the
 * body upwards. The body layer links standing, crouching, crawling, jumping, falling, riding and
 * death through conditions on those parameters and on the figure's real movement. The graph is
 * made once, on first use, and shared, so whatever differs between figures has to come from the
 * AnimationPlayer passed to the conditions.
 */
using LoneIsle.Game;
using static LoneIsle.Content.Motions;
using static LoneIsle.Game.AnimatorKeys;

namespace LoneIsle.Content;

/// <summary>The player's animator. Its layers: body, arms, arms during a jump, weapon switch, aim.</summary>
public static partial class PlayerGraph
{
    const float JumpSeconds = 0.58f;
    const float LiftSeconds = 0.3f;
    const float BreathSeconds = 3;

    // Faster than any run downhill, in world units a second.
    const float FallingSpeed = 13;

    public static AnimationGraph Shared => field ??= Build();

    static AnimationGraph Build()
    {
        var graph = new AnimationGraph()
            .Ints(AnimatorKeys.WeaponType, SummonType)
            .Floats(Speed, Sideways, Forwards, AimPitch)
            .Bools(LeftSide, RightSide, Reload, Shoot, FullAuto, IsGround, Jump, Crouch, Crawl, Summon, Death);
        // The order of these calls sets the order of the layers, and AddArmsInJump looks up the
        // arms by AnimatorStates.UpperBodyLayer, so that constant has to follow any change here.
        AddBody(graph.AddLayer());
        AddArms(graph.AddLayer());
        AddArmsInJump(graph.AddLayer());
        // Handed over as a factory, so the shared graph does not hold a changegun of its own.
        AddWeaponSwitch(graph.AddLayer(() => new changegun()));
        AddAim(graph.AddLayer());
        return graph;
    }

    static bool IsSteered(AnimationPlayer player) => player.GetFloat(Speed) > AnimatorStates.StillSpeed;

    /// <summary>
    /// Asks for both the wish to move and real movement: someone pushing against a wall is steered
    /// but stays idle, and someone carried along without steering does too.
    /// </summary>
    static bool Moves(AnimationPlayer player) => IsSteered(player) && player.GroundSpeed() > 0.3f;

    static void AddBody(AnimationLayer layer)
    {
        // Any weapon type above 0, melee included, takes the braced stance.
        var idle = layer.Add(
            "Idle",
            [Resting(Stances.AtEase), Resting(Stances.Braced)],
            (player, weights) => weights[player.GetInt(AnimatorKeys.WeaponType) > 0 ? 1 : 0] = 1);
        var move = Locomotion.AddUpright(layer, "Move");
        var fall = layer.Add("Fall", Whole(0.7f, BodyMotions.Falling, loops: true));
        var crouchUp = layer.Add("CrouchUp", Whole(0.2f, Through((0, Stances.Crouched), (1, Stances.AtEase))));
        var crouchDown = layer.Add("CrouchDown", Whole(0.2f, Through((0, Stances.AtEase), (1, Stances.Crouched))));
        var crouchIdle = layer.Add("CrouchIdle", Resting(Stances.Crouched));
        var crouchMove = Locomotion.AddCrouched(layer, "CrouchMove");
        var crawlUp = layer.Add("CrawlUpWithGun", Whole(0.25f, BodyMotions.GetUp));
        var crawlDown = layer.Add("CrawlDownWithGun", Whole(0.35f, BodyMotions.LieDown));
        var crawlIdle = layer.Add("CrawlIdle", Resting(Stances.Prone));
        var crawlShoot = layer.Add("CrawlShoot", Resting(Stances.ProneAiming));
        var crawlMove = Locomotion.AddCrawling(layer, "CrawlMove");
        var summon = AddRiding(layer, idle);
        // Rising from a crouch counts as standing, so a jump, a call for the mount or lying down
        // can interrupt it.
        AnimationState[] standing = [idle, move, fall, crouchUp];

        // Comes before the loop below, so that in the standing states a jump is listed ahead of
        // summon, crawl and crouch.
        AddJumps(layer, standing, idle, summon);
        foreach (var state in standing)
        {
            state.To(summon, player => player.GetBool(Summon))
                .To(crawlDown, player => player.GetBool(Crawl))
                .To(crouchDown, player => player.GetBool(Crouch), fade: 0.08f);
        }

        idle.To(fall, player => player.Travel.Y < -FallingSpeed, fade: 0.3f).To(move, Moves);
        move.To(fall, player => player.Travel.Y < -FallingSpeed, fade: 0.3f).To(idle, player => !Moves(player), 0.2f);
        // Falling starts below -13 but ends only above -6.5; the gap keeps the state from
        // flickering when the speed hovers near the limit.
        fall.To(idle, player => player.Travel.Y > -FallingSpeed / 2);
        crouchUp.To(move, Moves).Then(idle);

        foreach (var state in new[] { crouchDown, crouchIdle, crouchMove })
        {
            state.To(crawlDown, player => player.GetBool(Crawl))
                .To(crouchUp, player => !player.GetBool(Crouch), fade: 0.08f);
        }

        crouchDown.To(crouchMove, Moves).Then(crouchIdle);
        crouchIdle.To(crouchMove, Moves);
        crouchMove.To(crouchIdle, player => !Moves(player));

        // crawlDown is left out: lying down is finished, and the figure gets up again from
        // crawlIdle.
        foreach (var state in new[] { crawlIdle, crawlShoot, crawlMove })
            state.To(crawlUp, player => !player.GetBool(Crawl), fade: 0.08f);
        crawlDown.Then(crawlIdle);
        // Moving is listed before shooting, as a crawl needs both arms.
        crawlIdle.To(crawlMove, Moves).To(crawlShoot, player => player.GetBool(Shoot));
        crawlShoot.To(crawlMove, Moves).Then(crawlIdle);
        crawlMove.To(crawlIdle, player => !Moves(player));
        // Getting up plays to its end, then stays crouched if Crouch is set, and otherwise goes on
        // through crouchUp to standing.
        crawlUp.To(crouchIdle, player => player.GetBool(Crouch), after: 1).Then(crouchUp, fade: 0.05f);

        var death = layer.Add("Death", Whole(1.1f, BodyMotions.FallForwards).Event(0, ClipEvents.DeathSound));
        layer.AnyTo(death, player => player.GetBool(Death));
    }

    /// <summary>Nothing but death ends a jump before its second event, or the lift would never stop.</summary>
    static void AddJumps(AnimationLayer layer, AnimationState[] from, AnimationState idle, AnimationState summon)
    {
        // The lift ends at 0.3 of 0.58 seconds, about 0.52 of the clip. Events and transitions
        // count in such fractions, not in seconds.
        const float LiftOver = LiftSeconds / JumpSeconds;
        // Makes four jumps, running or not and armed or not. They share two names, so the
        // conditions have to tell them apart.
        foreach (var running in new[] { false, true })
        {
            var clip = Whole(JumpSeconds, running ? BodyMotions.Leap : BodyMotions.JumpOnTheSpot)
                .Event(0, ClipEvents.JumpSound)
                .Event(0, running ? ClipEvents.RunningTakeOff : ClipEvents.TakeOff)
                .Event(LiftOver, running ? ClipEvents.RunningLiftOver : ClipEvents.LiftOver);
            foreach (var armed in new[] { false, true })
            {
                // Then waits for the end of the clip, while a summon may cut in from 0.52 on, when
                // the lift is over.
                var jump = layer.Add(armed ? "JumpWithGun" : "Jump", clip)
                    .To(summon, player => player.GetBool(Summon), after: LiftOver)
                    .Then(idle);
                foreach (var state in from)
                    state.To(jump, Starts, fade: 0.08f);

                // The loop variables are captured afresh in each pass, so just one of the four
                // matches a given figure. A melee weapon counts as unarmed here.
                bool Starts(AnimationPlayer player) =>
                    player.GetBool(Jump) && IsSteered(player) == running && GunStyle.HoldsGun(player) == armed;
            }
        }
    }

    /// <summary>
    /// Returns the entry state alone, as ride is reached only through summon, and dismount only
    /// through ride.
    /// </summary>
    static AnimationState AddRiding(AnimationLayer layer, AnimationState idle)
    {
        // The seat is taken at 0.3 seconds and the ride follows at 0.42, so the figure is seated
        // before the riding pose blends in.
        var summon = layer.Add(
            "Summon", Whole(0.6f, BodyMotions.Summon).Event(0, ClipEvents.CallMount).Event(0.5f, ClipEvents.TakeSeat));
        var ride = layer.Add(
            "Ride",
            [Whole(2, BodyMotions.RideAstride, loops: true), Whole(2, BodyMotions.RideStanding, loops: true)],
            (player, weights) => weights[player.GetInt(SummonType) == 1 ? 1 : 0] = 1);
        var dismount = layer.Add(
            "Dismount",
            Whole(0.25f, Through((0, Stances.Crouched), (1, Stances.AtEase))).Event(0, ClipEvents.FreeLookTarget));
        ride.To(dismount, player => !player.GetBool(Summon), fade: 0.1f);
        dismount.Then(idle);
        // If Summon is withdrawn before the ride begins, the figure goes straight back to idle
        // without dismounting.
        return summon.To(idle, player => !player.GetBool(Summon)).To(ride, _ => true, fade: 0.25f, after: 0.7f);
    }

    static Clip Resting(Stance stance) => Whole(BreathSeconds, Stances.Breathing(stance), loops: true);
}
