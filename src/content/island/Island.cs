namespace LoneIsle.Content;

/// <summary>The battlefield of both modes.</summary>
public static class Island
{
    public const float Size = 4480;
    public const float SeaLevel = 9;

    public static readonly Vector3 Centre = new(-378, 0, 1346);

    public static IslandLayout Layout => throw new InvalidOperationException("The island has no layout yet.");

    public static void Prepare()
    {
    }

    public static void Build(SceneObject grassFollows)
    {
    }

    public static Vector3 GroundAt(Vector3 point) => point.WithY(SeaLevel);
}
