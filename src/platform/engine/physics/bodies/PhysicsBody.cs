namespace LoneIsle.Engine;

public sealed class PhysicsBody : Component
{
    public float Mass { get; set; } = 1;
    public float Drag { get; set; }
    public float AngularDrag { get; set; }
    public bool HasGravity { get; set; } = true;
    public bool IsKinematic { get; set; }
    public Freeze Frozen { get; set; }
    public Vector3 Velocity { get; set; }
    public Vector3 AngularVelocity { get; set; }
    public void AddForce(Vector3 force) { }
    public void AddImpulse(Vector3 impulse) { }
    public void AddVelocity(Vector3 change) { }
}
