namespace LoneIsle.Engine;

/// <summary>What a player leaves out while no camera sees its model.</summary>
public enum AnimationCulling
{
    /// <summary>States change and events are raised as ever; only the bones stand still.</summary>
    PoseOnly,
    Everything,
}

/// <summary>Plays a graph on the objects below its own. An unknown parameter or state name is an error.</summary>
public sealed partial class AnimationPlayer : Component
{
    // Movers advance in physics steps, so their speed from one frame to the next is uneven.
    const float TravelSmoothingSeconds = 0.09f;
    const float TeleportSpeed = 200;

    static readonly List<AnimationPlayer> Started = [];

    readonly float[] values;
    readonly LayerRun[] layers;
    Vector3 lastPosition;

    public AnimationPlayer(AnimationGraph graph)
    {
        Graph = graph;
        values = new float[graph.Parameters.Count];
        layers = [.. graph.Layers.Select((layer, index) => new LayerRun(this, layer, index))];
    }

    public AnimationGraph Graph { get; }

    public AnimationCulling Culling { get; set; }

    public IReadOnlyList<AnimationParameter> Parameters => Graph.Parameters;

    /// <summary>The object's measured velocity along its own axes, in world units a second. Gaits keep to it.</summary>
    public Vector3 Travel { get; private set; }

    /// <summary>A parameter by its place in <see cref="Parameters"/>; bools and triggers are 0 or 1.</summary>
    public float this[int parameter]
    {
        get => values[parameter];
        set => values[parameter] = value;
    }

    public bool GetBool(string name) => Value(name, ParameterKind.Bool) != 0;

    public int GetInt(string name) => (int)Value(name, ParameterKind.Int);

    public float GetFloat(string name) => Value(name, ParameterKind.Float);

    public void SetBool(string name, bool value) => Value(name, ParameterKind.Bool) = value ? 1 : 0;

    public void SetInt(string name, int value) => Value(name, ParameterKind.Int) = value;

    public void SetFloat(string name, float value) => Value(name, ParameterKind.Float) = value;

    public void SetTrigger(string name) => Value(name, ParameterKind.Trigger) = 1;

    public float LayerWeight(int layer) => layers[layer].Weight;

    /// <summary>A layer without weight moves no bone, but still changes state and raises its events.</summary>
    public void SetLayerWeight(int layer, float weight) => layers[layer].Weight = weight;

    /// <summary>During a cross-fade, the state that is fading in.</summary>
    public AnimationState CurrentState(int layer) => layers[layer].Current.State;

    public bool InTransition(int layer) => layers[layer].InTransition;

    /// <summary>Starts a state from its beginning, whatever the transitions say.</summary>
    public void Play(string state, int layer = 0, float fade = 0.1f) =>
        layers[layer].Enter(Graph.Layers[layer].Find(state), fade);

    /// <summary>The events of the graph that no component on this object would receive.</summary>
    public IEnumerable<string> EventsWithoutReceiver() => Graph.Layers
        .SelectMany(layer => layer.States)
        .SelectMany(state => state.Clips)
        .SelectMany(clip => clip.Events, (_, raised) => raised.Method)
        .Distinct()
        .Where(method => Owner.Components.All(component => AnimationEvents.Find(component, method) is null));

    internal static void AdvanceAll()
    {
        Callbacks.StartNewComponents();
        Started.RemoveAll(static player => player.IsDestroyed);
        foreach (var player in Started)
        {
            if (player.IsRunning)
                Guard.Run(player, static running => running.Advance(Clock.FrameTime));
        }
    }

    internal bool UseTrigger(int parameter)
    {
        var isSet = values[parameter] != 0;
        values[parameter] = 0;
        return isSet;
    }

    protected override void OnStart()
    {
        lastPosition = Owner.Position;
        FindBones();
        Started.Add(this);
    }

    ref float Value(string name, ParameterKind kind) => ref values[Graph.IndexOf(name, kind)];

    void Advance(float elapsed)
    {
        var isSeen = !hasPosed || IsSeen;
        if (!isSeen && Culling == AnimationCulling.Everything)
            return;

        // A paused game holds every state as it is.
        if (elapsed > 0)
        {
            MeasureTravel(elapsed);
            foreach (var layer in layers)
                layer.Advance(elapsed);
        }

        if (isSeen)
            Pose();
    }

    void MeasureTravel(float elapsed)
    {
        var velocity = Quaternion.Conjugate(Owner.Rotation).Turn(Owner.Position - lastPosition) / elapsed;
        lastPosition = Owner.Position;
        if (velocity.Length() < TeleportSpeed)
            Travel = Vector3.Lerp(velocity, Travel, MathF.Exp(-elapsed / TravelSmoothingSeconds));
    }
}
