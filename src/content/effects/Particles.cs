/*
 * Describes each particle as a fixed ParticleStyle, which Effects hands to emitters that set how
 * many appear. Size and Colour are pairs, from a particle's start to its end, and Fading and Solid
 * make the colour pairs that keep one hue. The styles are shared, so a change to one alters each
 * effect that uses it: Sparks serves both the muzzle and the melee mark, and Embers is copied from
 * it.
 */
namespace LoneIsle.Content;

/// <summary>Every kind of particle in the game.</summary>
static class Particles
{
    /// <summary>
    /// Must stay above the styles that use it, because static fields are set in the order they are
    /// written; a style placed higher would read zero and its particles would not fall.
    /// </summary>
    static readonly Vector3 Gravity = Vector3.Down * 14;

    /// <summary>
    /// At a speed of 170 for 0.2 seconds, a tracer covers about 34 units. With no variety, each one
    /// flies alike.
    /// </summary>
    public static readonly ParticleStyle Tracer = new()
    {
        Sprite = EffectSprites.Drop,
        Blending = Blending.Additive,
        Life = 0.2f,
        Speed = 170,
        Variety = 0,
        Size = (0.06f, 0.12f),
        Streak = 0.03f,
        Colour = Fading(0xffd98a, 0.9f),
    };

    public static readonly ParticleStyle Sparks = new()
    {
        Sprite = EffectSprites.Drop,
        Blending = Blending.Additive,
        Life = 0.22f,
        Speed = 9,
        Spread = 35,
        Acceleration = Gravity,
        Size = (0.04f, 0.02f),
        Streak = 0.02f,
        Colour = Fading(0xffc266, 1),
    };

    public static readonly ParticleStyle GunSmoke = new()
    {
        Sprite = EffectSprites.Puff,
        Life = 0.5f,
        Speed = 3,
        Spread = 14,
        Drag = 5,
        Acceleration = Vector3.Up * 1.5f,
        Size = (0.15f, 0.55f),
        Spin = 90,
        Colour = Fading(0xe6e6e0, 0.25f),
    };

    public static readonly ParticleStyle Dust = new()
    {
        Sprite = EffectSprites.Puff,
        Life = 0.7f,
        Speed = 5,
        Spread = 28,
        Drag = 5,
        Size = (0.25f, 0.9f),
        Spin = 80,
        Colour = Fading(0xd9ccb0, 0.75f),
    };

    public static readonly ParticleStyle Chips = new()
    {
        Sprite = EffectSprites.Drop,
        Life = 0.55f,
        Speed = 6,
        Spread = 45,
        Acceleration = Gravity,
        Size = (0.08f, 0.05f),
        Colour = Solid(0x54463a),
    };

    public static readonly ParticleStyle BloodDrops = new()
    {
        Sprite = EffectSprites.Drop,
        Life = 0.55f,
        Speed = 4.5f,
        Spread = 180,
        Acceleration = Gravity,
        Size = (0.15f, 0.05f),
        Colour = Solid(0xc2242a),
    };

    public static readonly ParticleStyle BloodMist = new()
    {
        Sprite = EffectSprites.Puff,
        Life = 0.35f,
        Speed = 1.6f,
        Spread = 180,
        Drag = 4,
        Size = (0.35f, 0.95f),
        Colour = Fading(0xd8343a, 0.8f),
    };

    /// <summary>
    /// Rises for about 40 units in its 8 seconds, less what drag takes. The small sideways
    /// acceleration acts like a steady wind and bends the column by up to 9.6 units along X and 3.2
    /// along Z.
    /// </summary>
    public static readonly ParticleStyle Signal = new()
    {
        Sprite = EffectSprites.Puff,
        Life = 8,
        Speed = 5,
        Spread = 9,
        Drag = 0.1f,
        Acceleration = new(0.3f, 0, 0.1f),
        Size = (0.9f, 7),
        Spin = 25,
        Colour = (Colour.Hex(0xf0402e).WithAlpha(0.85f), Colour.Hex(0xf29a86).WithAlpha(0)),
    };

    public static readonly ParticleStyle Flash = new()
    {
        Sprite = EffectSprites.Glow,
        Blending = Blending.Additive,
        Life = 0.25f,
        Variety = 0,
        Size = (14, 24),
        Colour = Fading(0xffdf9e, 1),
    };

    public static readonly ParticleStyle Fireball = new()
    {
        Sprite = EffectSprites.Puff,
        Life = 0.8f,
        Speed = 24,
        Spread = 180,
        Drag = 5,
        Acceleration = Vector3.Up * 9,
        Size = (2.5f, 6.5f),
        Spin = 120,
        Colour = (Colour.Hex(0xffe07a), Colour.Hex(0xf2400f).WithAlpha(0)),
    };

    public static readonly ParticleStyle BlastSmoke = new()
    {
        Sprite = EffectSprites.Puff,
        Life = 2.4f,
        Speed = 13,
        Spread = 180,
        Drag = 3,
        Acceleration = Vector3.Up * 3,
        Size = (3, 8.5f),
        Spin = 40,
        Colour = (Colour.Hex(0x3a3532).WithAlpha(0.85f), Colour.Hex(0x8c8782).WithAlpha(0)),
    };

    /// <summary>
    /// Keeps the sprite, blending, gravity and colour of Sparks, so it has to be declared after it.
    /// </summary>
    public static readonly ParticleStyle Embers = Sparks with
    {
        Life = 1.2f,
        Speed = 30,
        Spread = 180,
        Drag = 1,
        Size = (0.3f, 0.1f),
        Streak = 0.05f,
    };

    static (Colour, Colour) Fading(int rgb, float alpha) =>
        (Colour.Hex(rgb).WithAlpha(alpha), Colour.Hex(rgb).WithAlpha(0));

    /// <summary>
    /// The colour does not change with age, so chips and blood drops shrink towards their end
    /// instead of fading.
    /// </summary>
    static (Colour, Colour) Solid(int rgb) => (Colour.Hex(rgb), Colour.Hex(rgb));
}
