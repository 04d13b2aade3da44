namespace LoneIsle.Engine;

/// <summary>A flash or a lamp. It casts no shadows, and only the one that matters most to a camera is drawn.</summary>
public sealed class PointLight : Component
{
    static readonly List<PointLight> Running = [];

    public Colour Colour { get; set; } = Colour.White;

    public float Intensity { get; set; } = 1;

    /// <summary>The distance at which the light has faded to nothing.</summary>
    public float Range { get; set; } = 8;

    /// <summary>The running light whose glow looks largest from a point.</summary>
    public static PointLight? StrongestAt(Vector3 eye)
    {
        PointLight? strongest = null;
        var most = 0f;
        foreach (var light in Running)
        {
            var strength = light.Intensity * light.Range / (1 + light.Owner.Position.DistanceTo(eye));
            if (strength > most)
                (strongest, most) = (light, strength);
        }

        return strongest;
    }

    protected override void OnEnable() => Running.Add(this);

    protected override void OnDisable() => Running.Remove(this);
}
