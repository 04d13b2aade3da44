namespace LoneIsle.Desktop;

/// <summary>How much the driver is asked to do.</summary>
/// <param name="Samples">Samples a pixel. With one, edges are smoothed afterwards, which is far cheaper.</param>
/// <param name="ShadowTrianglesPerFrame">How much of the scenery's shadow may be redrawn in one frame.</param>
/// <param name="HasFineShading">Whether shadows are sampled several times for a softer edge.</param>
public sealed record Quality(
    int Samples, int StaticShadowSize, int MovingShadowSize, int ShadowTrianglesPerFrame, bool HasFineShading)
{
    public static readonly Quality Software = new(1, 3072, 1024, 12_000, false);
    public static readonly Quality Hardware = new(4, 4096, 2048, 400_000, true);
}
