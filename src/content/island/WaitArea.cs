namespace LoneIsle.Content;

/// <summary>Where participants gather before a match.</summary>
public static class WaitArea
{
    public static WaitAreaLayout Layout { get; } = new([Vector3.Zero], [Vector3.Zero]);

    public static void Build(SceneObject grassFollows)
    {
    }
}
