namespace LoneIsle.Content;

/// <summary>Keeps the line of a circle on the map about equally thick while the circle's scale changes.</summary>
sealed class MapRing(MapRing.Style style) : Component
{
    const float LineWidth = 15;

    /// <summary>The scale changes by this factor from one mesh to the next.</summary>
    const float StepFactor = 1.2f;

    /// <summary>Far enough to leave no corner of the big map unshaded.</summary>
    const float ShadeWidth = 9000;

    public static Style Poison { get; } = new(Colour.Hex(0x4A6BFF), Colour.Hex(0x3A2FB0).WithAlpha(0.38f));

    public static Style NextZone { get; } = new(Colour.White, OutsideShade: null, Pitch: -90);

    protected override void OnLateFrame() =>
        Owner.Get<MeshView>().Mesh = style.MeshFor((int)MathF.Round(MathF.Log(Owner.Scale.X, StepFactor)));

    /// <param name="Pitch">Turns the ring out of the XZ plane, for an object that is itself pitched.</param>
    public sealed record Style(Colour Line, Colour? OutsideShade, float Pitch = 0)
    {
        readonly Dictionary<int, Mesh> meshes = [];

        public Mesh MeshFor(int step) => meshes.TryGetValue(step, out var mesh) ? mesh : meshes[step] = Draw(step);

        Mesh Draw(int step) => MeshBuilder.Make(b =>
        {
            using var turned = b.Turned(Pitch);
            var scale = MathF.Pow(StepFactor, step);
            var rim = IslandLayout.CircleUnit + LineWidth / scale;
            b.Band(IslandLayout.CircleUnit, rim, Line);
            if (OutsideShade is { } shade)
                b.Band(rim, rim + ShadeWidth / scale, shade);
        });
    }
}
