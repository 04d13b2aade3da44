namespace LoneIsle.Engine;

public sealed class NavAgent : Component
{
    public float Speed { get; set; } = 8;
    public float Acceleration { get; set; } = 40;
    public float TurnSpeed { get; set; } = 540;
    public float StoppingDistance { get; set; }
    public bool IsStopped { get; set; }
    public Vector3 Destination { get; set; }
    public bool HasPath => false;
    public bool IsPlanning => false;
    public float RemainingDistance => 0;
    public Vector3 Velocity => default;
    public void ClearPath() { }
}
