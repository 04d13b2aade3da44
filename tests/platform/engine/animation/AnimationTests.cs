/*
 * Tests the animation system on a bare model with an arm and a leg: events, transitions, layers,
 * fades, mixes, culling, state behaviours and limbs. Each test adds its layers and states to a
 * graph that declares its parameters up front, then puts an AnimationPlayer for it on the model
 * and steps the game. Results are read from the bones' positions and from an Ear that counts the
 * events reaching it. The state added first to a layer is the one it starts in.
 */
namespace LoneIsle.Platform.Tests;

public sealed class AnimationTests : EngineTest
{
    readonly AnimationGraph graph = new AnimationGraph().Bools("Go").Floats("Mix").Triggers("Once");
    readonly SceneObject model;
    readonly SceneObject arm;
    readonly SceneObject leg;
    readonly Ear ear;

    public AnimationTests()
    {
        model = new SceneObject("Model");
        // The arm rests at height 1 and clips move bones relative to their rest, which is why the
        // positions expected of it below keep a Y of 1.
        arm = model.AddChild("Arm", Vector3.Up);
        leg = model.AddChild("Leg");
        // The ear is disabled, and still every test expects its pings: events must reach a
        // component that is switched off.
        ear = model.Add(new Ear { Enabled = false });
    }

    /// <summary>
    /// Over 2.5 seconds a one-second loop passes phase 0 at 0, 1 and 2 seconds, hence 3, but phase
    /// 0.9 only at 0.9 and 1.9. The clip of 0.01 seconds goes round 250 times, so a single frame
    /// has to raise several events.
    /// </summary>
    [Theory]
    [InlineData(0, 1, false, 1)]
    [InlineData(1, 1, false, 1)]
    [InlineData(0, 1, true, 3)]
    [InlineData(0.9f, 1, true, 2)]
    [InlineData(0.5f, 0.01f, true, 250)]
    public void An_event_is_raised_once_a_round_however_short_the_clip(
        float phase, float seconds, bool loops, int times)
    {
        graph.AddLayer().Add("Play", new Clip(seconds, loops).Event(phase, nameof(Ear.Ping)));
        model.Add(new AnimationPlayer(graph));
        Run(2.5f);
        Assert.Equal(times, ear.Pings);
    }

    [Fact]
    public void An_action_plays_through_to_its_event_on_a_muted_layer_after_its_parameter_drops()
    {
        var layer = graph.AddLayer();
        var idle = layer.Add("Idle");
        idle.To(layer.Add("Act", Holding("Arm", 5).Event(0.9f, nameof(Ear.Ping))).Then(idle), p => p.GetBool("Go"));
        var player = model.Add(new AnimationPlayer(graph));
        // At weight 0 the layer moves no bone, yet its states and events must run on.
        player.SetLayerWeight(0, 0);

        player.SetBool("Go", true);
        GameLoop.Step();
        // Go is true for a single frame. The action must still play to its event at 0.9 seconds
        // and only then return to Idle.
        player.SetBool("Go", false);
        Run(0.5f);
        Assert.Equal(("Act", 0, Vector3.Up), (player.CurrentState(0).Name, ear.Pings, arm.LocalPosition));

        Run(1);
        Assert.Equal(("Idle", 1), (player.CurrentState(0).Name, ear.Pings));
    }

    [Fact]
    public void A_trigger_waits_for_its_transition_and_is_used_up_by_it()
    {
        var layer = graph.AddLayer();
        var (busy, idle) = (layer.Add("Busy", new Clip(1)), layer.Add("Idle"));
        // Busy has no transition on Once, so the trigger set at the start has to survive a second
        // until Idle can take it. Three seconds would leave room for the short action to repeat if
        // the trigger were not used up.
        busy.Then(idle);
        idle.On("Once", layer.Add("Act", new Clip(0.2f).Event(0, nameof(Ear.Ping))).Then(idle));
        model.Add(new AnimationPlayer(graph)).SetTrigger("Once");
        Run(3);
        Assert.Equal(1, ear.Pings);
    }

    [Fact]
    public void A_higher_layer_overrides_only_its_own_bones_and_by_its_weight()
    {
        graph.AddLayer().Add("Body", Holding("Arm", 2).Move("Leg", _ => Vector3.Right * 2));
        graph.AddLayer().Add("Arms", Holding("Arm", 10));
        model.Add(new AnimationPlayer(graph)).SetLayerWeight(1, 0.25f);
        GameLoop.Step();
        // The arm goes a quarter of the way from the lower layer's 2 to the upper one's 10: 2 +
        // 0.25 × 8 = 4. The upper clip has no track for the leg, which keeps its 2.
        AssertNear(new Vector3(4, 1, 0), arm.LocalPosition);
        AssertNear(new Vector3(2, 0, 0), leg.LocalPosition);
    }

    [Fact]
    public void A_cross_fade_that_is_interrupted_goes_on_without_a_jump()
    {
        var layer = graph.AddLayer();
        var (here, there) = (layer.Add("Here"), layer.Add("There", Holding("Arm", 1)));
        here.To(there, p => p.GetBool("Go"), fade: 1);
        there.To(here, p => !p.GetBool("Go"), fade: 1);
        var player = model.Add(new AnimationPlayer(graph));
        var (last, furthest) = (0f, 0f);

        // The first three stretches are shorter than the fade of 1 second, so each change of Go
        // interrupts a fade halfway. The last is longer, so that the arm comes fully to rest.
        foreach (var (go, seconds) in new[] { (true, 0.5f), (false, 0.3f), (true, 0.2f), (false, 1.1f) })
        {
            player.SetBool("Go", go);
            Run(seconds, () =>
            {
                // The previous position is carried over from one stretch to the next, so the limit
                // also covers the frame in which a fade turns round; starting from either end pose
                // there would exceed it.
                Assert.InRange(arm.LocalPosition.X - last, -0.08f, 0.08f);
                last = arm.LocalPosition.X;
                furthest = MathF.Max(furthest, last);
            });
        }

        Assert.True(furthest > 0.5f);
        Assert.Equal((0, false), (last, player.InTransition(0)));
    }

    [Fact]
    public void A_mix_follows_its_weights_and_raises_the_events_of_one_clip()
    {
        Clip[] clips = [Holding("Arm", 0), Holding("Arm", 8)];
        Array.ForEach(clips, clip => clip.Event(0.5f, nameof(Ear.Ping)));
        // The weights need not add up to 1: 3 and 1 give (3 × 0 + 1 × 8) / 4 = 2. Both clips carry
        // the event, but the mix may raise it only once.
        graph.AddLayer().Add("Mix", clips, (p, weights) => (weights[0], weights[1]) = (3, p.GetFloat("Mix")));
        model.Add(new AnimationPlayer(graph)).SetFloat("Mix", 1);
        Run(1);
        AssertNear(new Vector3(2, 1, 0), arm.LocalPosition);
        Assert.Equal(1, ear.Pings);
    }

    [Theory]
    [InlineData(AnimationCulling.PoseOnly, 1)]
    [InlineData(AnimationCulling.Everything, 0)]
    public void Off_screen_the_bones_rest_and_only_full_culling_stops_the_events(AnimationCulling culling, int pings)
    {
        graph.AddLayer().Add("Slide", new Clip(1).Move("Leg", t => Vector3.Right * t).Event(0.5f, nameof(Ear.Ping)));
        model.Add(new MeshView(new Mesh([Vector3.Zero, Vector3.One], [], [], [])));
        model.Add(new AnimationPlayer(graph) { Culling = culling });
        Run(1);
        Assert.Equal(pings, ear.Pings);
        // There is no camera yet, so nothing is on screen. The small allowance lets a first frame
        // be posed, well short of the full slide to 1.
        Assert.InRange(leg.LocalPosition.X, 0, 0.04f);

        new SceneObject("Camera") { Position = Vector3.Back * 10 }.Add(new Camera());
        Run(1);
        // Once in view, both kinds reach the end: one had its time running all along, and the
        // other still has a whole second to play.
        AssertNear(Vector3.Right, leg.LocalPosition);
    }

    [Fact]
    public void A_state_behaviour_hears_of_each_entry_and_may_play_another_state()
    {
        var entered = new List<string>();
        var layer = graph.AddLayer(() => new Switcher(entered));
        var rest = layer.Add("Rest");
        layer.Add("Draw", new Clip(0.2f)).Then(rest);
        var player = model.Add(new AnimationPlayer(graph));
        Run(0.2f);
        player.SetBool("Go", true);
        Run(1);
        // Rest is entered at the start, Draw through the behaviour, and Rest again when the 0.2
        // seconds of Draw are over.
        Assert.Equal(["Rest", "Draw", "Rest"], entered);
    }

    [Fact]
    public void Misspelt_names_are_found_out()
    {
        graph.AddLayer().Add("Play", new Clip(1).Event(0, nameof(Ear.Ping)).Event(0, "Pong"));
        var player = model.Add(new AnimationPlayer(graph));
        // Names are case-sensitive, and the next line shows that a parameter must also be set as
        // the type it was declared with.
        Assert.Throws<ArgumentException>(() => player.SetBool("go", true));
        Assert.Throws<ArgumentException>(() => player.SetInt("Mix", 1));
        Assert.Throws<ArgumentException>(() => player.Play("Pause"));
        // Ear has a method Ping but none called Pong. Such an event is reported on request and
        // does not stop the player from being created.
        Assert.Equal(["Pong"], player.EventsWithoutReceiver());
    }

    /// <summary>
    /// The limb hangs from (0, 1, 0) and its two bones are 1 long each. The first goal is about 1.3
    /// away and is reached exactly; the second is 10 away, so the stretched limb ends 2 along the
    /// way, at (0, 1, 2).
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.3f, 1, 0.5f, 0.3f, 1)]
    [InlineData(0, 1, 10, 0, 1, 2)]
    public void A_limb_reaches_its_goal_or_points_at_it(float x, float y, float z, float endX, float endY, float endZ)
    {
        var forearm = arm.AddChild("Forearm", Vector3.Down);
        var hand = forearm.AddChild("Hand", Vector3.Down);
        new Limb(arm, forearm, hand).Reach(new Vector3(x, y, z));
        AssertNear(new Vector3(endX, endY, endZ), hand.Position);
        AssertNear(Vector3.Forward, hand.Forward);
    }

    /// <summary>
    /// The offset ignores the time, so the expected values do not depend on the frame in which a
    /// test reads the bone.
    /// </summary>
    static Clip Holding(string bone, float x) => new Clip(1).Move(bone, _ => Vector3.Right * x);

    sealed class Ear : Component
    {
        public int Pings { get; private set; }

        /// <summary>
        /// Clips find this method by its name, which the tests take from nameof so that a renaming
        /// carries over.
        /// </summary>
        public void Ping() => Pings++;
    }

    sealed class Switcher(List<string> entered) : StateBehaviour
    {
        public override void OnStateEnter(AnimationPlayer player, AnimationState state, int layer) =>
            entered.Add(state.Name);

        public override void OnStateUpdate(AnimationPlayer player, AnimationState state, int layer)
        {
            if (player.GetBool("Go"))
                player.Play("Draw", layer);
            // Go is cleared at once so that one request leads to one Play; left true, it would
            // call for Draw again on the next update.
            player.SetBool("Go", false);
        }
    }
}
