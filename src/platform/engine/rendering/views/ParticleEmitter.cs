/*
 * Draws short-lived quads whose flight follows from fixed launch values and the clock. Play and
 * Emit only note what is due; AddQuads creates the due particles, drops the expired ones and lays
 * a quad for each that is left. A particle takes its place and direction from the object at that
 * first drawing, but its birth keeps the time it was due. Another camera at the same clock time
 * finds the notes used up.
 */
namespace LoneIsle.Engine;

/// <summary>
/// Throws particles along its object's forward axis. They are born when they are first drawn and their flight is a
/// formula of their age, so an emitter that nobody sees costs nothing, and one may be shown first and placed after.
/// </summary>
public sealed class ParticleEmitter(ParticleStyle style) : QuadView
{
    const int MostParticles = 256;

    static readonly Random Scatter = new(1);

    readonly List<Particle> particles = [];
    readonly float reach = style.Reach;
    float burstTime;
    int burstCount;
    float nextStreamed;

    public ParticleStyle Style { get; } = style;

    /// <summary>Particles thrown at once by <see cref="Play"/>.</summary>
    public int Burst { get; init; }

    /// <summary>Particles a second while playing.</summary>
    public float Rate { get; init; }

    public bool PlaysOnEnable { get; init; }

    public bool IsPlaying { get; private set; }

    public override Texture Texture => Style.Sprite.Texture;

    public override bool Glows => Style.Blending == Blending.Additive;

    public override Extent Bounds => new(Owner.Position - new Vector3(reach), Owner.Position + new Vector3(reach));

    public void Play()
    {
        // Playing again throws another burst but leaves the stream's rhythm alone.
        if (!IsPlaying)
            nextStreamed = Clock.Time;
        IsPlaying = true;
        Emit(Burst);
    }

    /// <summary>Ends the stream; the particles in the air live on.</summary>
    public void Stop() => IsPlaying = false;

    public void Emit(int count)
    {
        // Requests at one clock time add up, 5 and 3 giving 8; a later request replaces a burst
        // that is still undrawn.
        burstCount = burstTime == Clock.Time ? burstCount + count : count;
        burstTime = Clock.Time;
    }

    public override void AddQuads(List<Quad> quads, Camera camera)
    {
        GiveBirth();
        // Expired particles go before laying, which keeps progress below 1 and a zero life out of
        // the division.
        particles.RemoveAll(static particle => Clock.Time - particle.Birth >= particle.Life);
        foreach (var particle in particles)
            quads.Add(Lay(particle, camera.Owner));
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (PlaysOnEnable)
            Play();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        particles.Clear();
        (IsPlaying, burstCount) = (false, 0);
    }

    static Vector3 InCone(float degrees)
    {
        // Equal steps of height cut equal areas from a sphere, so directions spread evenly; at 180
        // degrees this runs from 1 to -1, all round.
        var ahead = Maths.Blend(1, MathF.Cos(degrees * Maths.ToRadians), Scatter.NextSingle());
        var (sine, cosine) = MathF.SinCos(Scatter.NextSingle() * MathF.Tau);
        return new Vector3(new Vector2(sine, cosine) * MathF.Sqrt(1 - ahead * ahead), ahead);
    }

    void GiveBirth()
    {
        for (; burstCount > 0; burstCount--)
            Add(burstTime);

        if (!IsPlaying || Rate <= 0)
            return;

        // Skips births too old to be seen: at a rate of 10 and a life of 2, a minute undrawn costs
        // about 20 births, not 600.
        nextStreamed = MathF.Max(nextStreamed, Clock.Time - Style.Life);
        for (; nextStreamed <= Clock.Time; nextStreamed += 1 / Rate)
            Add(nextStreamed);
    }

    void Add(float birth)
    {
        if (particles.Count >= MostParticles)
            return;

        particles.Add(new Particle(
            birth,
            Style.Life * Varied(),
            Owner.Position + InCone(180) * Style.Radius * Scatter.NextSingle(),
            Owner.Rotation.Turn(InCone(Style.Spread)) * Style.Speed * Varied(),
            Varied(),
            Scatter.NextSingle() * 2 - 1));
    }

    /// <summary>
    /// A variety of 0.4 gives factors from 0.6 to 1; staying at or below 1 keeps flights within the
    /// style's Reach.
    /// </summary>
    float Varied() => 1 - Style.Variety * Scatter.NextSingle();

    Quad Lay(in Particle particle, SceneObject eye)
    {
        var age = Clock.Time - particle.Birth;
        var progress = age / particle.Life;
        var slowing = MathF.Exp(-Style.Drag * age);
        // The starting velocity summed over its decay: drag 2 at age 1 gives about 0.43 of it.
        // Zero drag would divide by zero, so age serves instead.
        var flown = particle.Velocity * (Style.Drag > 0 ? (1 - slowing) / Style.Drag : age);
        var centre = particle.Start + flown + Style.Acceleration * (age * age / 2);
        var colour = Style.Colour.Start.Blend(Style.Colour.End, progress);

        // Puffs swell quickly at first and then hardly at all.
        var radius = Maths.Blend(Style.Size.Start, Style.Size.End, progress * (2 - progress)) * particle.Scale / 2;
        if (Style.Streak > 0)
        {
            var along = (particle.Velocity * slowing + Style.Acceleration * age) * (Style.Streak / 2);
            var across = Vector3.Cross(along, centre - eye.Position).Unit() * radius;
            // Moved on by half its length, so the streak's tail sits at the computed position.
            return new Quad(centre + along, along, across, colour);
        }

        var (sine, cosine) = MathF.SinCos(particle.Twist * (MathF.PI + Style.Spin * Maths.ToRadians * age));
        var (right, up) = (eye.Right * radius, eye.Up * radius);
        return new Quad(centre, right * cosine + up * sine, up * cosine - right * sine, colour);
    }

    readonly record struct Particle(float Birth, float Life, Vector3 Start, Vector3 Velocity, float Scale, float Twist);
}
