namespace LoneIsle.Engine;

/// <summary>A scene's sun, sky and fog. A scene without one gets a fair afternoon.</summary>
public sealed class Atmosphere : Component
{
    static readonly Atmosphere Default = new();
    static Atmosphere? running;

    public static Atmosphere Current => running ?? Default;

    /// <summary>The direction in which the sun stands.</summary>
    public Vector3 TowardsSun { get; set => field = value.Unit(); } = new Vector3(-0.52f, 0.68f, -0.52f).Unit();

    public Colour Sunlight { get; set; } = new(0.66f, 0.56f, 0.38f);

    /// <summary>The light on faces that look up, sun or no sun.</summary>
    public Colour SkyLight { get; set; } = new(0.60f, 0.67f, 0.80f);

    /// <summary>The light that the ground throws on faces that look down.</summary>
    public Colour GroundLight { get; set; } = new(0.56f, 0.53f, 0.50f);

    public Colour Zenith { get; set; } = Colour.Hex(0x3F8AE0);

    /// <summary>The sky at and below the horizon, and so the colour of most fog.</summary>
    public Colour Horizon { get; set; } = Colour.Hex(0xBFDDF2);

    /// <summary>How much of the sky is clouded, from 0 to 1.</summary>
    public float CloudCover { get; set; } = 0.45f;

    /// <summary>Where fog begins, as a share of the far clip, at which it is complete; 1 means no fog.</summary>
    public float FogStart { get; set; } = 0.15f;

    /// <summary>How far from the camera shadows are drawn; 0 for none. Less is sharper.</summary>
    public float ShadowDistance { get; set; } = 95;

    protected override void OnEnable() => running = this;

    protected override void OnDisable()
    {
        if (running == this)
            running = null;
    }
}
