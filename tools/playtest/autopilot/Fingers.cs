namespace LoneIsle.Playtest;

/// <summary>The autopilot's only way to act. A key stays down for as long as it is asked for in every frame.</summary>
sealed class Fingers
{
    /// <summary>About 25 degrees a frame: quick, but a flick that a hand could make.</summary>
    const float FastestFlick = 200;

    static readonly Key[] AllKeys = Enum.GetValues<Key>();

    readonly HashSet<Key> wanted = [];

    public static void Aim(Vector3 point) =>
        Input.MoveMouse(Vector2.Clamp(Hands.TravelTowards(point), new(-FastestFlick), new(FastestFlick)));

    public void Hold(Key key) => wanted.Add(key);

    /// <summary>Asked for in every frame, the key goes down in every other one.</summary>
    public void Tap(Key key)
    {
        if (!Input.IsHeld(key))
            Hold(key);
    }

    /// <summary>Does nothing while the control is not shown.</summary>
    public void Click(string control)
    {
        if (UiInput.FindControl(control) is not { } found)
            return;

        Input.Pointer = found.ScreenRect.Centre;
        Tap(Key.MouseLeft);
    }

    public void Apply()
    {
        foreach (var key in AllKeys)
        {
            if (wanted.Contains(key))
                Input.Press(key);
            else
                Input.Release(key);
        }

        wanted.Clear();
    }
}
