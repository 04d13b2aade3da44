/*
 * Builds heaps of crystals or coins by turning the builder a little further for each piece, then
 * letting Crystal or Stack set that piece out along +Z. Pieces get smaller or lower away from the
 * middle.
 */
using static LoneIsle.Content.Palette;

namespace LoneIsle.Content;

/// <summary>The heaps of gold and crystals on the store's cards.</summary>
static class Treasure
{
    const float GoldenAngle = 137.5f;

    /// <param name="size">From 1 up.</param>
    public static Mesh Heap(bool crystals, int size) => MeshBuilder.Make(b =>
    {
        for (var piece = 0; piece < size * size + 1; piece++)
        {
            // The square root, with the golden angle, spreads the pieces evenly. Size 2 gives five
            // pieces, 0 to 2 from the middle, with stacks of 8 coins down to 2.
            var fromMiddle = MathF.Sqrt(piece);
            using var turned = b.Turned(0, piece * GoldenAngle, 0);
            if (crystals)
                Crystal(b, fromMiddle);
            else
                Stack(b, fromMiddle, coins: Math.Max((int)(3 * (size + 0.7f - fromMiddle)), 2));
        }
    });

    static void Crystal(MeshBuilder b, float fromMiddle)
    {
        // Positive pitch tips the point towards +Z, so outer crystals lean outwards.
        using var placed = b.At(0, 0, fromMiddle * 0.26f, pitch: fromMiddle * 15, scale: 1 / (1 + fromMiddle * 0.16f));
        b.Lathe([(0, 0), (0.24f, 0.1f), (0.36f, 1.35f), (0, 1.9f)], Cyan.Blend(Blue, fromMiddle * 0.12f), sides: 6);
    }

    static void Stack(MeshBuilder b, float fromMiddle, int coins)
    {
        const float Thickness = 0.17f;
        for (var coin = 0; coin < coins; coin++)
        {
            var foot = new Vector3(0.05f * MathF.Sin(coin * 2.4f), coin * Thickness, fromMiddle * 0.72f);
            b.Cylinder(foot, foot + Vector3.Up * Thickness, 0.5f, coin % 2 == 0 ? Gold : Yellow, sides: 12);
        }
    }
}
