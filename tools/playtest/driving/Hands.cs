using System.Runtime.CompilerServices;

namespace LoneIsle.Playtest;

/// <summary>Plays the running game as a person would, through keys and mouse, and lets its time pass.</summary>
public static class Hands
{
    const float DegreesPerPixel = 0.12f;

    /// <summary>Steps the game for that long; one frame at least.</summary>
    public static void Wait(float seconds = 0)
    {
        for (var frames = Math.Max(1, MathF.Round(seconds / Clock.NominalFrameTime)); frames > 0; frames--)
            GameLoop.Step();
    }

    /// <exception cref="TimeoutException">It did not happen within that many seconds of the game's time.</exception>
    public static void WaitUntil(
        Func<bool> condition,
        float seconds = 20,
        [CallerArgumentExpression(nameof(condition))] string awaited = "")
    {
        for (var end = Clock.UnscaledTime + seconds; !condition(); GameLoop.Step())
        {
            if (Clock.UnscaledTime > end)
                throw new TimeoutException($"Not in {seconds} s: {awaited}\n{string.Join('\n', Log.FirstErrors)}");
        }
    }

    /// <summary>Takes two frames: one with the key down, one with it up.</summary>
    public static void Tap(Key key) => Hold(0, key);

    public static void Hold(float seconds, params ReadOnlySpan<Key> keys)
    {
        foreach (var key in keys)
            Input.Press(key);
        Wait(seconds);
        foreach (var key in keys)
            Input.Release(key);
        Wait();
    }

    /// <summary>Clicks the shown control whose object has that name.</summary>
    public static void Click(string control)
    {
        var found = UiInput.FindControl(control) ?? throw new InvalidOperationException($"{control} is not shown.");
        Input.Pointer = found.ScreenRect.Centre;
        Wait();
        Tap(Key.MouseLeft);
    }

    /// <summary>The mouse travel that would bring the crosshair onto a point, at the default sensitivity.</summary>
    /// <remarks>
    /// The crosshair's line runs through the point that the camera orbits, which is the look target in the open but
    /// comes in towards the player beside a wall: so the travel is reckoned from where that line passes the target.
    /// </remarks>
    public static Vector2 TravelTowards(Vector3 point)
    {
        var camera = PlayerCamera.Instance;
        var lens = camera.Owner;
        var target = camera.target?.Position ?? lens.Position;
        var pivot = lens.Position + lens.Forward * Vector3.Dot(target - lens.Position, lens.Forward);
        var wanted = Rotations.Looking(point - pivot).Angles();
        var degrees = new Vector2(Maths.TurnBetween(camera.x + 180, wanted.Y), -wanted.X - camera.y);
        return degrees / (DegreesPerPixel * camera.turnSpeed / Settings.TurnSpeed.Default);
    }

    /// <summary>Turns until the crosshair rests on the point; the body's turn moves the camera on the way.</summary>
    public static void AimAt(Vector3 point)
    {
        const int SettlingFrames = 20;
        for (var frame = 0; frame < SettlingFrames; frame++)
        {
            Input.MoveMouse(TravelTowards(point));
            Wait();
        }
    }

    /// <summary>
    /// Moves the mouse as one would who watches the picture: a little each frame, by how far the point lies off the
    /// crosshair, until it lies on it. False if it never came within a degree.
    /// </summary>
    public static bool Steer(Vector3 point, int frames = 90)
    {
        const float Share = 0.4f;
        const float Within = 1;
        for (var frame = 0; frame < frames; frame++)
        {
            var camera = PlayerCamera.Instance;
            var seen = camera.Owner.ToLocal(point);
            var off = new Vector2(
                MathF.Atan2(seen.X, seen.Z),
                MathF.Atan2(seen.Y, new Vector2(seen.X, seen.Z).Length())) * (180 / MathF.PI);
            if (MathF.Abs(off.X) < Within && MathF.Abs(off.Y) < Within)
                return true;

            Input.MoveMouse(off * Share / (DegreesPerPixel * camera.turnSpeed / Settings.TurnSpeed.Default));
            Wait();
        }

        return false;
    }
}
