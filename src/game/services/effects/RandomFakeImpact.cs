namespace LoneIsle.Game;

/// <summary>Shows where a shot that missed the player struck the ground nearby.</summary>
public sealed class RandomFakeImpact : Component
{
    /// <summary>Points round the player; the mark lands below one of them.</summary>
    public required SceneObject[] Pos { get; init; }

    public void GetFakePos()
    {
        if (PhysicsWorld.CastRay(new Ray(Dice.Pick(Pos).Position, Vector3.Down), out var hit, layers: Layers.Ground))
            PoolController._instance.MarkBulletHit(hit);
    }
}
