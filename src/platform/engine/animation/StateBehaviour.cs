namespace LoneIsle.Engine;

/// <summary>A rule that runs inside a layer. Each player has its own.</summary>
public abstract class StateBehaviour
{
    public virtual void OnStateEnter(AnimationPlayer player, AnimationState state, int layer) { }

    /// <summary>Every frame in which the state plays, on screen or off.</summary>
    public virtual void OnStateUpdate(AnimationPlayer player, AnimationState state, int layer) { }
}
