namespace LoneIsle.Playtest;

/// <summary>
/// What a new player notices: things on the screen, in plain view and near enough to make out, and the HUD. It
/// remembers the items it has seen, and takes a moment to react to a rival or a hit.
/// </summary>
sealed class Eyes
{
    const float ReactionSeconds = 0.3f;

    /// <summary>Past this a gun on the floor is a few pixels wide.</summary>
    const float ItemRange = 45;

    const float RivalRange = 160;

    /// <summary>Above an item's origin, so that the floor it lies on does not hide it.</summary>
    const float ItemHeight = 0.3f;

    static readonly LayerSet Blocking = LayerSet.Of(Layers.Environment, Layers.Vehicle);

    readonly HashSet<SceneObject> seenItems = [];
    readonly Dictionary<SceneObject, float> rivalsSince = [];
    (float Degrees, float At)? turnForHit;

    static GameingEComedPaged Hud => GameingEComedPaged.Instance;

    /// <summary>Whether the item is in view now or was seen before.</summary>
    public bool Knows(SceneObject item)
    {
        if (seenItems.Contains(item))
            return true;
        if (!IsInPlainView(item.Position + Vector3.Up * ItemHeight, ItemRange))
            return false;

        seenItems.Add(item);
        return true;
    }

    /// <summary>Whether the rival has been in plain view for long enough to act on.</summary>
    public bool CanReactTo(SceneObject rival, Vector3 chest)
    {
        if (!IsInPlainView(chest, RivalRange))
        {
            rivalsSince.Remove(rival);
            return false;
        }

        if (!rivalsSince.TryGetValue(rival, out var since))
            rivalsSince[rival] = since = Clock.Time;
        return Clock.Time - since >= ReactionSeconds;
    }

    /// <summary>
    /// The turn, in degrees to the right, towards a hit that the HUD's marks showed a moment ago; null when there is
    /// none to make.
    /// </summary>
    public float? TurnTowardsHit()
    {
        var degrees = Hud.leftHurt.Owner.Shown ? -90f
            : Hud.rightHurt.Owner.Shown ? 90f
            : Hud.downHurt.Owner.Shown ? 180f
            : (float?)null;
        if (degrees is { } seen && turnForHit is null)
            turnForHit = (seen, Clock.Time + ReactionSeconds);
        if (turnForHit is not { } turn || Clock.Time < turn.At)
            return null;

        turnForHit = null;
        return turn.Degrees;
    }

    static bool IsInPlainView(Vector3 point, float range)
    {
        if (Camera.Main is not { } camera)
            return false;

        var onScreen = camera.ToScreen(point);
        var size = camera.ScreenSize;
        var isOnScreen = onScreen.Z > 0 && onScreen.Z < range
            && onScreen.X >= 0 && onScreen.X <= size.X && onScreen.Y >= 0 && onScreen.Y <= size.Y;
        return isOnScreen && !PhysicsWorld.CastLine(camera.Owner.Position, point, out _, Blocking);
    }
}
