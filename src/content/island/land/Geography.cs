namespace LoneIsle.Content;

/// <summary>The island's coast, hills and waters, in units east and north of the middle of the map.</summary>
static class Geography
{
    public static readonly Vector2[] Coast =
    [
        At(-300, 1950), At(200, 2020), At(650, 1830), At(1000, 1900), At(1200, 1690), At(1520, 1690), At(1720, 1350),
        At(1620, 950), At(1900, 600), At(2020, 100), At(1850, -270), At(1470, -360), At(1470, -760), At(1800, -950),
        At(1850, -1400), At(1500, -1750), At(1000, -1850), At(600, -1720), At(300, -1520), At(40, -1790),
        At(-250, -1850), At(-700, -1850), At(-950, -1800), At(-1250, -1520), At(-1640, -1660), At(-1850, -1520),
        At(-1700, -1150), At(-1750, -750), At(-2000, -350), At(-1950, 150), At(-1650, 470), At(-1850, 850),
        At(-1700, 1350), At(-1250, 1650), At(-800, 1720),
    ];

    /// <summary>Rocks in the sea, to look at.</summary>
    public static readonly Hill[] Skerries =
    [
        new(At(-1960, -1720), Radius: 60, Height: 34), new(At(-1760, -1830), Radius: 45, Height: 24),
        new(At(1850, 1620), Radius: 65, Height: 30), new(At(-1950, 1330), Radius: 55, Height: 36),
        new(At(1900, 980), Radius: 50, Height: 26), new(At(-1050, 1900), Radius: 50, Height: 28),
    ];

    public static readonly Hill[] Hills =
    [
        new(At(380, 1420), Radius: 620, Height: 112), new(At(650, 1560), Radius: 300, Height: 62, Crags: 1),
        new(At(60, 1620), Radius: 300, Height: 58, Crags: 1), new(At(1040, 1270), Radius: 380, Height: 62, Crags: 0.6f),
        new(At(-1050, 250), Radius: 480, Height: 50), new(At(-780, 750), Radius: 300, Height: 52, Crags: 0.8f),
        new(At(1450, 350), Radius: 400, Height: 44), new(At(1250, 760), Radius: 260, Height: 36, Crags: 0.7f),
        new(At(-1250, -950), Radius: 360, Height: 46, Crags: 0.6f), new(At(480, -900), Radius: 260, Height: 30),
        new(At(-1520, 1300), Radius: 320, Height: 44, Crags: 0.8f), new(At(1560, -1200), Radius: 280, Height: 34),
        new(At(-900, -1400), Radius: 260, Height: 26), new(At(1180, -40), Radius: 240, Height: 24, Crags: 0.5f),
    ];

    /// <summary>Stretches of coast where the land stays high up to the edge.</summary>
    public static readonly Hill[] Cliffs =
    [
        new(At(-1720, -1500), Radius: 620, Height: 24), new(At(-1700, 1200), Radius: 750, Height: 30),
        new(At(300, 1950), Radius: 750, Height: 36), new(At(1950, 350), Radius: 620, Height: 28),
    ];

    public static readonly Vector2 Lake = At(-190, 900);
    public const float LakeRadius = 135;

    /// <summary>From the lake to the sea. It runs due south under each of the four bridges.</summary>
    public static readonly Vector2[] River = Flat.Evened(Flat.Rounded(
    [
        Lake, At(-110, 720), At(-200, 610), At(-200, 430), At(-120, 330), At(-330, 150), At(-330, 70), At(-330, -110),
        At(-370, -260), At(-140, -380), At(-120, -560), At(60, -630), At(60, -710), At(60, -890), At(20, -1020),
        At(230, -1090), At(230, -1160), At(230, -1340), At(330, -1450), At(300, -1640),
    ], passes: 3), spacing: 12);

    public const float RiverHalfWidth = 15;

    /// <summary>River and lake can be waded anywhere.</summary>
    public const float RiverBed = 8.1f;

    public static Vector2 At(float east, float north) => Island.Centre.OnMap() + new Vector2(east, north);
}

/// <param name="Crags">From 0 for a smooth dome to 1 for broken rock.</param>
readonly record struct Hill(Vector2 Centre, float Radius, float Height, float Crags = 0.15f)
{
    /// <summary>1 at the top, easing to 0 at the foot.</summary>
    public float ShareAt(Vector2 point) => Maths.SmoothFraction(Radius, 0, point.DistanceTo(Centre));
}
