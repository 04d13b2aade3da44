namespace LoneIsle.Engine;

public sealed class CharacterMover : Collider
{
    public float Radius { get; set; } = 0.35f;
    public float Height { get; set; } = 1.43f;
    public float SlopeLimit { get; set; } = 65;
    public float StepOffset { get; set; } = 0.8f;
    public bool IsGrounded => false;
    public Vector3 Velocity => default;
    public void Move(Vector3 displacement) { }
    public void Walk(Vector3 velocity) { }
}
