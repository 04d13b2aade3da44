/*
 * Builds what hits, spent shells, signals and blasts show, as templates whose builders fit a root
 * with sprites and particle emitters, mostly through Mark and Burst. The pictures come from
 * EffectSprites and the styles from Particles. Surface marks count on the root's forward axis
 * pointing out of the surface. Muzzle works differently: it fits an object that already exists and
 * returns the parts as a ShotEffects, whose emitters are not told to play on enabling.
 */
namespace LoneIsle.Content;

/// <summary>What shots, hits and blasts leave to be seen. Each plays as soon as it is shown.</summary>
public static class Effects
{
    /// <summary>Marks float this far off their surface, so that they do not flicker.</summary>
    const float MarkLift = 0.03f;

    public static readonly Template Blood = new("Blood", root =>
    {
        Burst(root, Particles.BloodMist, 3);
        Burst(root, Particles.BloodDrops, 12);
        root.Add<FXDisable>();
    });

    /// <summary>Faces along the surface's normal.</summary>
    public static readonly Template BulletMark = new("BulletMark", root =>
    {
        Mark(root, EffectSprites.Hole, 0.24f);
        Burst(root, Particles.Dust, 3);
        Burst(root, Particles.Chips, 5);
        root.Add(new AutoRecycleEffect { effectType = EffectType.BulletMark });
    });

    /// <summary>
    /// The sparks are a template of their own, handed to the component beside the mark, so they do
    /// not burst merely because the mark appears.
    /// </summary>
    public static readonly Template MeleeMark = new("MeleeMark", root => root.Add(new AutoRecycleEffect
    {
        effectType = EffectType.MeleeMark,
        markTr = Mark(root, EffectSprites.Gash, 0.7f),
        sparkEffect = new Template("Sparks", sparks => Burst(sparks, Particles.Sparks, 8)),
    }));

    public static readonly Template Shell = new("Shell", root =>
    {
        root.Add(new MeshView(Casing));
        root.Add(new AutoRecycleEffect { effectType = EffectType.Shell });
    });

    public static readonly Template SignalSmoke = new("SignalSmoke", root =>
    {
        root.LocalRotation = Rotations.Looking(Vector3.Up);
        root.Add(new ParticleEmitter(Particles.Signal) { Rate = 4, PlaysOnEnable = true });
    });

    /// <summary>Over after two and a half seconds.</summary>
    public static readonly Template Explosion = new("Explosion", root =>
    {
        // The smoke's life of 2.4 seconds is the longest of the four styles, so it decides how
        // long the blast lasts.
        Burst(root, Particles.BlastSmoke, 9);
        Burst(root, Particles.Fireball, 12);
        Burst(root, Particles.Embers, 24);
        Burst(root, Particles.Flash, 1);
    });

    static Mesh Casing => field ??=
        MeshBuilder.Make(b => b.Cylinder(Vector3.Zero, Vector3.Forward * 0.06f, 0.012f, Colour.Hex(0xd9a93c), 6));

    /// <summary>Fits a muzzle, which points along its forward axis, with everything that a shot shows.</summary>
    /// <param name="size">The length of the flame.</param>
    public static ShotEffects Muzzle(SceneObject muzzle, float size) => new()
    {
        sideMuzzle = Flame(muzzle, size, roll: 0),
        topMuzzle = Flame(muzzle, size, roll: 90),
        frontMuzzle = muzzle.AddChild("FrontFlash", Vector3.Forward * size / 5).Add(new SpriteView
        {
            Sprite = EffectSprites.Star,
            Size = new Vector2(size),
            Blending = Blending.Additive,
            FacesCamera = true,
        }),
        muzzleflashSideSprites = EffectSprites.Tongues,
        lightFlash = muzzle.Add(new PointLight { Colour = Colour.Hex(0xffc070), Range = 6 }),
        smokeParticles = muzzle.Add(new ParticleEmitter(Particles.GunSmoke) { Burst = 1 }),
        sparkParticles = muzzle.Add(new ParticleEmitter(Particles.Sparks) { Burst = 3 }),
        bulletTracerParticles = muzzle.Add(new ParticleEmitter(Particles.Tracer) { Burst = 1 }),
    };

    static SpriteView Flame(SceneObject muzzle, float size, float roll)
    {
        // Centred half its length ahead, so that the flame starts at the muzzle: at size 1 it
        // spans 0 to 1 along forward.
        var flame = muzzle.AddChild("Flame", Vector3.Forward * size / 2);
        // The yaw acts first and swings the picture's right, where the tongues point, onto the
        // muzzle's forward axis. The roll then turns it about that axis, so rolls of 0 and 90 give
        // two crossed planes.
        flame.LocalRotation = Rotations.FromAngles(0, 0, roll) * Rotations.FromYaw(-90);
        return flame.Add(new SpriteView { Size = new Vector2(size, size * 0.6f), Blending = Blending.Additive });
    }

    /// <summary>
    /// Returns the child that carries the picture, not the root, so that MeleeMark can hand over
    /// the mark alone.
    /// </summary>
    static SceneObject Mark(SceneObject root, Sprite sprite, float size) =>
        root.AddChild("Mark", Vector3.Forward * MarkLift)
            .Add(new SpriteView { Sprite = sprite, Size = new Vector2(size) }).Owner;

    static void Burst(SceneObject root, ParticleStyle style, int count) =>
        root.Add(new ParticleEmitter(style) { Burst = count, PlaysOnEnable = true });
}
