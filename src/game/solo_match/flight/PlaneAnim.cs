/*
 * Turns its object 30 degrees a frame, whatever the frame's length, unless time stands still.
 */
namespace LoneIsle.Game;

/// <summary>Spins a propeller.</summary>
public sealed class PlaneAnim : Component
{
    const float DegreesPerFrame = 30;

    protected override void OnFrame()
    {
        if (Clock.FrameTime > 0)
            Owner.Rotate(Vector3.Forward, DegreesPerFrame);
    }
}
