namespace LoneIsle.Content;

/// <summary>The kind of call with which a mount answers its rider.</summary>
public enum MountCry { None, Screech, Song, Hoot, Roar, Neigh, Buzz, Engine, Jet, Chime }

/// <summary>The kind of sound that a mount makes as it flies.</summary>
public enum MountMovement { Cloth, Wings, Motor, Magic }

/// <summary>A mount or glider: how it flies, what it costs and how it looks.</summary>
/// <param name="Speed">The forward force.</param>
/// <param name="Power">The upward impulse of its launch.</param>
/// <param name="Cooldown">Seconds before it can be summoned again.</param>
public sealed record Mount(
    string Name,
    Action<Rig> Draw,
    float Speed,
    float Power,
    float Cooldown,
    Price Price,
    MountMovement Movement,
    MountCry Cry = MountCry.None)
{
    public string NameKey => $"Mount{Name}";

    /// <summary>The model standing still, for pictures.</summary>
    public Mesh Mesh => Rig.StillMesh;

    Rig Rig => field ??= new Rig(Draw);

    AnimationGraph Graph => field ??= MountGraph.For(Rig);

    /// <summary>
    /// Gives an object the model, as its next child, and the animator. The rider's place is its origin.
    /// </summary>
    public AnimationPlayer Dress(SceneObject root)
    {
        Rig.Build(root);
        return root.Add(new AnimationPlayer(Graph));
    }
}
