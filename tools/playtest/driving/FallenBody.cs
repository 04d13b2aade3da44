namespace LoneIsle.Playtest;

/// <summary>
/// How a dead body falls and lies, watched in every frame from its first until it goes. Heights are over the feet of
/// the one who died, and the body lies by its pelvis.
/// </summary>
/// <param name="mark">Where the body should come to lie: what <see cref="FarthestFromMark"/> is measured from.</param>
public sealed class FallenBody(SceneObject body, Vector3 feet, Vector3 mark)
{
    // By then a body has fallen, and from then on it lies on what is under it.
    const float LyingBy = 1.5f;

    // The standing head is 1.7 over the feet: a body thrown higher than this has been flung through the air.
    const float HighestThrow = 2.1f;

    // Once it has fallen, until it goes, it lies on what is under it, no lower than the floor it died on and no
    // higher than a crate or a step beside it.
    const float LimbOverWhatIsUnder = 0.6f;
    const float LimbUnderTheFloor = 0.3f;
    const float LimbOverTheFloor = 1;

    readonly List<PhysicsBody> limbs = [.. body.FindBelow<PhysicsBody>()];
    float since;

    /// <summary>
    /// The one that is watched in this game, where a watcher cannot be handed in and out, as in each game of a party.
    /// </summary>
    public static FallenBody? Watched { get; set; }

    public bool IsGone => !body.Exists();

    /// <summary>The highest that any limb went.</summary>
    public float Highest { get; private set; }

    /// <summary>The lowest of any limb once it lies; no higher than the feet.</summary>
    public float LowestLying { get; private set; }

    /// <summary>The highest of any limb once it lies.</summary>
    public float HighestLying { get; private set; }

    /// <summary>How far any limb hung over the ground under it once the body lay; infinite over nothing.</summary>
    public float Hanging { get; private set; }

    /// <summary>Over the map, once the body lay.</summary>
    public float FarthestFromMark { get; private set; }

    /// <summary>Takes in this frame; once the body has gone it does nothing.</summary>
    public void Look()
    {
        if (IsGone)
            return;

        foreach (var limb in limbs)
        {
            var height = limb.Owner.Position.Y - feet.Y;
            Highest = MathF.Max(Highest, height);
            if (since < LyingBy)
                continue;

            (LowestLying, HighestLying) = (MathF.Min(LowestLying, height), MathF.Max(HighestLying, height));
            var ray = new Ray(limb.Owner.Position, Vector3.Down);
            var isOver = PhysicsWorld.CastRay(ray, out var under, layers: Layers.Ground);
            Hanging = MathF.Max(Hanging, isOver ? under.Distance : float.PositiveInfinity);
        }

        if (since >= LyingBy)
            FarthestFromMark = MathF.Max(FarthestFromMark, body.Child("RigPelvis").Position.FlatDistanceTo(mark));
        since += Clock.NominalFrameTime;
    }

    /// <summary>
    /// What was wrong with the fall of a body that should have been knocked over where it stood, onto the floor it died
    /// on, to lie within that distance of the mark.
    /// </summary>
    public List<string> Faults(float fromMark)
    {
        List<string> faults = [];
        if (Highest > HighestThrow)
            faults.Add($"thrown {Highest:0.00} high");
        if (LowestLying < -LimbUnderTheFloor)
            faults.Add($"lying {-LowestLying:0.00} under the floor");
        if (HighestLying > LimbOverTheFloor)
            faults.Add($"lying {HighestLying:0.00} over the floor");
        if (Hanging > LimbOverWhatIsUnder)
            faults.Add($"hanging {Hanging:0.00} over what is under it");
        if (FarthestFromMark > fromMark)
            faults.Add($"lying {FarthestFromMark:0.00} from the mark");
        return faults;
    }

    public override string ToString() =>
        $"highest {Highest:0.00}, lying from {LowestLying:0.00} to {HighestLying:0.00}, hanging {Hanging:0.00}, "
        + $"{FarthestFromMark:0.00} from the mark";
}
