namespace LoneIsle.Playtest;

/// <summary>The autopilot's only way to act. A key stays down for as long as it is asked for in every frame.</summary>
/// <param name="fastestFlick">
/// Mouse travel in a frame. 200 is about 25 degrees: quick, but a flick that a practised hand could make.
/// </param>
sealed class Fingers(float fastestFlick = 200)
{
    static readonly Key[] AllKeys = Enum.GetValues<Key>();

    readonly HashSet<Key> wanted = [];

    public void Aim(Vector3 point) =>
        Input.MoveMouse(Vector2.Clamp(Hands.TravelTowards(point), new(-fastestFlick), new(fastestFlick)));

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
