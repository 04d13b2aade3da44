namespace LoneIsle.Game;

public sealed partial class GameingEComedPaged
{
    // The crosshair's four arms and its centre.
    public required UiImage up;
    public required UiImage down;
    public required UiImage left;
    public required UiImage right;
    public required UiImage mid;
    public required Colour aimEnemy;
    public required Colour notAimEnemy;

    /// <summary>Hidden patterns for shots from the left, right, front and behind, on a ring that turns.</summary>
    public required UiImage[] SoundDir;

    /// <summary>A blank marker: an image with a <see cref="SoundDirHide"/>, as large as the patterns.</summary>
    public required Template soundMarker;

    readonly Queue<SceneObject>[] idleMarkers = [[], [], [], []];
    Vector3 upPos;
    Vector3 downPos;
    Vector3 leftPos;
    Vector3 rightPos;

    /// <summary>Spreads the crosshair as far as the local player's aim wanders.</summary>
    public void AimOffset()
    {
        var spread = PlayerController.Local?.aimOffsetValue ?? 0;
        up.Owner.LocalPosition = upPos + Vector3.Up * spread;
        down.Owner.LocalPosition = downPos + Vector3.Down * spread;
        right.Owner.LocalPosition = rightPos + Vector3.Right * spread;
        left.Owner.LocalPosition = leftPos + Vector3.Left * spread;
    }

    public void AimColorChange(bool isAim) =>
        up.Colour = down.Colour = left.Colour = right.Colour = mid.Colour = isAim ? aimEnemy : notAimEnemy;

    /// <summary>Marks a shot on the minimap's rim: 0 from the left, 1 the right, 2 the front, 3 behind.</summary>
    public void SetSoundDirShow(int index)
    {
        if (!IsDirection(index) || SoundDirInstantiate(SoundDir[index].Owner, index) is not { } marker)
            return;

        // Beside the ring and not on it, the marker keeps its bearing while the player turns.
        var pattern = SoundDir[index];
        marker.SetParent(pattern.Owner.Parent!.Parent);
        marker.Place(pattern.Owner.Position, pattern.Owner.Rotation);
        marker.Get<UiImage>().Colour = pattern.Colour.WithAlpha(1);
        marker.Shown = true;
    }

    /// <summary>An idle marker of that direction, or else a new one after the given pattern.</summary>
    public SceneObject? SoundDirInstantiate(SceneObject name, int dir)
    {
        if (!IsDirection(dir))
            return null;

        if (!idleMarkers[dir].TryDequeue(out var marker))
        {
            marker = soundMarker.Create();
            marker.Get<UiImage>().Sprite = name.Get<UiImage>().Sprite;
            marker.Get<SoundDirHide>().dir = dir;
        }

        marker.Shown = true;
        return marker;
    }

    public void SoundDirDisable(SceneObject name, int dir)
    {
        name.Shown = false;
        if (IsDirection(dir))
            idleMarkers[dir].Enqueue(name);
    }

    bool IsDirection(int dir) => dir >= 0 && dir < idleMarkers.Length;

    void RecordCrosshair()
    {
        (upPos, downPos) = (up.Owner.LocalPosition, down.Owner.LocalPosition);
        (leftPos, rightPos) = (left.Owner.LocalPosition, right.Owner.LocalPosition);
    }
}
