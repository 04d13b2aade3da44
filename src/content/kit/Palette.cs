/*
 * Gives names to the colours that models are painted with and, in Glowing, turns a colour into a
 * light-giving one by setting its alpha to 0. Colour.Hex works out each entry once, as the class
 * is initialised, so an entry is not a constant and cannot serve as a parameter's default value.
 * MeshBuilder writes packed colours into the vertices as shapes are drawn, so a finished mesh
 * holds its own copies and does not look back here.
 */
namespace LoneIsle.Content;

/// <summary>The colours that models share, so that everything on the island looks made by one hand.</summary>
public static class Palette
{
    // Ground and growth
    public static readonly Colour Grass = Colour.Hex(0x74A843);
    public static readonly Colour Lime = Colour.Hex(0x9CC24A);
    public static readonly Colour Leaf = Colour.Hex(0x5F9440);
    public static readonly Colour Pine = Colour.Hex(0x2F6B47);
    public static readonly Colour Autumn = Colour.Hex(0xD9952F);
    public static readonly Colour Sand = Colour.Hex(0xCDB98A);
    public static readonly Colour Earth = Colour.Hex(0x8A6A45);
    public static readonly Colour Stone = Colour.Hex(0x8E8C8F);
    public static readonly Colour Asphalt = Colour.Hex(0x5B5E68);
    public static readonly Colour Sea = Colour.Hex(0x3A8FB7);
    public static readonly Colour Sky = Colour.Hex(0x7DB8EC);

    // Building stuff
    public static readonly Colour Bark = Colour.Hex(0x6B4530);
    public static readonly Colour Wood = Colour.Hex(0xA9743C);
    public static readonly Colour Walnut = Colour.Hex(0x7A4A2B);
    public static readonly Colour Brick = Colour.Hex(0xB5483A);
    public static readonly Colour Plaster = Colour.Hex(0xE3D9C6);
    public static readonly Colour Concrete = Colour.Hex(0xB3B0A8);
    public static readonly Colour Slate = Colour.Hex(0x56627A);
    public static readonly Colour Glass = Colour.Hex(0x35566F);

    // Metal, cloth and hide
    public static readonly Colour Ink = Colour.Hex(0x1E2026);
    /// <summary>
    /// From Ink through Charcoal, Gunmetal and Steel to Silver, every channel rises at each step
    /// and blue stays the highest, so they work as one ramp of cool greys: red goes 30, 51, 77,
    /// 141, 204.
    /// </summary>
    public static readonly Colour Charcoal = Colour.Hex(0x33373F);
    public static readonly Colour Gunmetal = Colour.Hex(0x4D545F);
    public static readonly Colour Steel = Colour.Hex(0x8D97A3);
    public static readonly Colour Silver = Colour.Hex(0xCCD3DA);
    public static readonly Colour Gold = Colour.Hex(0xEDB73A);
    public static readonly Colour Copper = Colour.Hex(0xC0703C);
    public static readonly Colour Olive = Colour.Hex(0x5C6B38);
    public static readonly Colour Khaki = Colour.Hex(0xB09C68);
    /// <summary>
    /// Within five steps of Bark in each channel, so the two hardly stand apart where they touch.
    /// </summary>
    public static readonly Colour Leather = Colour.Hex(0x6E4A2E);
    public static readonly Colour Ivory = Colour.Hex(0xF0E6CC);
    public static readonly Colour Skin = Colour.Hex(0xE0A57E);

    // Paint
    public static readonly Colour White = Colour.Hex(0xF4F4F0);
    /// <summary>
    /// The digits run red, green, blue: D2 is 210 of 255, 40 is 64 and 2F is 47.
    /// </summary>
    public static readonly Colour Red = Colour.Hex(0xD2402F);
    public static readonly Colour Crimson = Colour.Hex(0x962838);
    public static readonly Colour Orange = Colour.Hex(0xEE8330);
    public static readonly Colour Yellow = Colour.Hex(0xF5CE3E);
    public static readonly Colour Green = Colour.Hex(0x45A552);
    public static readonly Colour Teal = Colour.Hex(0x2BA39B);
    public static readonly Colour Cyan = Colour.Hex(0x6FE0EE);
    public static readonly Colour Blue = Colour.Hex(0x2F6FC4);
    public static readonly Colour Navy = Colour.Hex(0x27365C);
    public static readonly Colour Purple = Colour.Hex(0x7A4FB5);
    public static readonly Colour Pink = Colour.Hex(0xF08DB0);

    /// <summary>The same colour, giving its own light.</summary>
    public static Colour Glowing(this Colour colour) => colour.WithAlpha(0);
}
