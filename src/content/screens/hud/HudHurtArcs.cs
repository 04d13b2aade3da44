namespace LoneIsle.Content;

/// <summary>
/// The arcs round the crosshair that show where a hit came from. They lie over everything else that the player has on
/// screen in play: shot from the right while he loots, he sees the arc over the list of what lies within his reach, and
/// shot while he reads the big map, over the map. Only the pause and the end of the match cover them.
/// </summary>
sealed class HudHurtArcs
{
    // Clear of the player's head and shoulders, which stand beside and below the crosshair.
    const float Distance = 230;

    public HudHurtArcs(SceneObject root)
    {
        FromFront = Arc(root, 0);
        FromRight = Arc(root, 90);
        FromBehind = Arc(root, 180);
        FromLeft = Arc(root, 270);
    }

    public UiImage FromFront { get; }
    public UiImage FromBehind { get; }
    public UiImage FromLeft { get; }
    public UiImage FromRight { get; }

    /// <param name="bearing">Degrees clockwise from the top.</param>
    static UiImage Arc(SceneObject root, float bearing)
    {
        var arc = root.Image(At.Centre(0, 0, 210, 56), HudArt.HurtArc, Theme.Danger.WithAlpha(0.9f));
        arc.Owner.LocalRotation = Rotations.FromAngles(0, 0, -bearing);
        arc.Owner.LocalPosition = arc.Owner.LocalRotation.Turn(Vector3.Up * Distance);
        return arc;
    }
}
