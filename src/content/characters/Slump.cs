namespace LoneIsle.Content;

/// <summary>
/// A body goes limp as it dies: for its first moments its limbs lose their speed as if in deep water, so that a push on
/// every limb alike, as an online death gives, knocks it over where it stood instead of throwing it through the air.
/// Then it falls freely.
/// </summary>
sealed class Slump(IReadOnlyList<PhysicsBody> limbs) : Component
{
    /// <summary>The drag that the limbs are made with.</summary>
    public const float Drag = 40;

    const float Seconds = 0.15f;

    float since;

    protected override void OnFrame()
    {
        since += Clock.FrameTime;
        if (since < Seconds)
            return;

        foreach (var limb in limbs)
            limb.Drag = 0;
        Enabled = false;
    }
}
