namespace LoneIsle.Platform.Tests;

/// <summary>An empty game for each test. An error that it logs fails the test, unless the test expects it.</summary>
public abstract class EngineTest : IDisposable
{
    protected EngineTest() => GameLoop.Start(new RunOptions());

    protected int ExpectedErrors { get; set; }

    public virtual void Dispose()
    {
        Assert.True(Log.ErrorCount == ExpectedErrors, string.Join('\n', Log.FirstErrors));
        GC.SuppressFinalize(this);
    }

    protected static void Run(float seconds, Action? afterEachFrame = null)
    {
        for (var frame = 0; frame < MathF.Round(seconds / Clock.NominalFrameTime); frame++)
        {
            GameLoop.Step();
            afterEachFrame?.Invoke();
        }
    }

    protected static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 0.001f) =>
        Assert.True(expected.DistanceTo(actual) <= tolerance, $"Expected {expected}, but it is {actual}.");
}

/// <summary>Does what a test tells it to, and writes down what it hears.</summary>
sealed class Probe : Component, ITriggerListener, ICollisionListener
{
    public List<string> Heard { get; } = [];

    public int StepsInside { get; private set; }

    public Action? EachStep { get; set; }

    public Action? EachFrame { get; set; }

    public void OnEntered(Collider other) => Heard.Add($"+{other.Owner.Name}");

    public void OnInside(Collider other) => StepsInside++;

    public void OnLeft(Collider other) => Heard.Add($"-{other.Owner.Name}");

    public void OnCollided(Collider other) => Heard.Add($"!{other.Owner.Name}");

    protected override void OnPhysicsStep() => EachStep?.Invoke();

    protected override void OnFrame() => EachFrame?.Invoke();
}
