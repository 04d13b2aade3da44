namespace LoneIsle.Engine;

/// <summary>How one kind of particle looks and flies. Sizes and speeds are in world units.</summary>
public sealed record ParticleStyle
{
    public required Sprite Sprite { get; init; }

    public Blending Blending { get; init; } = Blending.Alpha;

    /// <summary>Seconds that the longest-lived particle lasts.</summary>
    public float Life { get; init; } = 1;

    /// <summary>The fastest start, along the emitter's forward axis.</summary>
    public float Speed { get; init; }

    /// <summary>The share by which a particle's life, speed and size may fall short.</summary>
    public float Variety { get; init; } = 0.4f;

    /// <summary>The widest angle off the forward axis, in degrees; 180 is all round.</summary>
    public float Spread { get; init; }

    /// <summary>Particles start within this distance of the emitter.</summary>
    public float Radius { get; init; }

    /// <summary>Gravity, buoyancy and wind together.</summary>
    public Vector3 Acceleration { get; init; }

    /// <summary>How quickly the starting speed dies away, per second.</summary>
    public float Drag { get; init; }

    public (float Start, float End) Size { get; init; } = (1, 1);

    public (Colour Start, Colour End) Colour { get; init; } = (Engine.Colour.White, Engine.Colour.White.WithAlpha(0));

    /// <summary>Above 0, a particle is a streak as long as its flight of that many seconds.</summary>
    public float Streak { get; init; }

    /// <summary>The fastest turn, in degrees a second.</summary>
    public float Spin { get; init; }

    /// <summary>No particle is ever further from where it started.</summary>
    internal float Reach =>
        Radius + Speed * (Drag > 0 ? MathF.Min(Life, 1 / Drag) : Life) + Acceleration.Length() * Life * Life / 2
        + MathF.Max(Size.Start, Size.End);
}
