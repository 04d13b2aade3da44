namespace LoneIsle.Game;

/// <summary>Where something lies as seen by a character. The values number the HUD's sound markers.</summary>
public enum Side
{
    Left,
    Right,
    Front,
    Behind,
}

public static class Sides
{
    /// <summary>The quarter of the character's surroundings that holds the point.</summary>
    public static Side SideOf(this SceneObject character, Vector3 point)
    {
        var direction = point - character.Position;
        var ahead = Vector3.Dot(direction, character.Forward);
        var right = Vector3.Dot(direction, character.Right);
        if (MathF.Abs(ahead) > MathF.Abs(right))
            return ahead > 0 ? Side.Front : Side.Behind;
        return right > 0 ? Side.Right : Side.Left;
    }
}
