namespace LoneIsle.Content;

/// <summary>The grass round the player.</summary>
static class Meadow
{
    const float Spacing = 3;
    const int Cells = 28;
    const float RelayAfter = 8;
    const float DrawDistance = 24;
    const float RayHeight = 200;
    const byte LeastGrassiness = 12;

    static readonly Mesh[] Tufts =
    [
        Tuft(1), Tuft(2), Tuft(3), Tuft(4), Tuft(5), Tuft(6, Palette.White), Tuft(7, Palette.Yellow),
    ];

    public static void Build(Landscape land, SceneObject follows)
    {
        var material = new Material(Shader.Grass);
        var tuft = new Template("Grass", grass =>
        {
            var view = grass.Add(new MeshView(Tufts[0], material) { CastsShadow = false, DrawDistance = DrawDistance });
            grass.Add(new Rooting(land, view));
        });

        var carrier = new SceneObject("GrassCarrier");
        carrier.Add(new Carrier(follows));
        carrier.Add(new realtimeGrass
        {
            grass = tuft,
            w = Cells * Spacing,
            h = Cells * Spacing,
            space = Spacing,
            distance = RelayAfter,
            redValue = LeastGrassiness,
            rayHeight = RayHeight,
        });
    }

    static Mesh Tuft(int seed, Colour? flower = null)
    {
        var random = new Random(seed);
        var mesh = MeshBuilder.Make(b =>
        {
            for (var clump = 0; clump < 4; clump++)
            {
                using var root = b.At(
                    random.Between(-1.5f, 1.5f), 0, random.Between(-1.5f, 1.5f), yaw: random.Next(360));
                var green = Palette.Lime.Blend(Palette.Grass, random.Between(0.1f, 0.7f));
                var height = random.Between(0.35f, 0.75f);
                using var shade = b.Shaded(0, height, 0.8f);
                foreach (var _ in b.Around(4))
                {
                    var tip = new Vector3(0, height * random.Between(0.6f, 1.1f), random.Between(0.12f, 0.36f));
                    b.Triangle(new(-0.06f, -0.05f, 0.06f), tip, new(0.06f, -0.05f, 0.06f), green);
                }

                if (flower is { } petals && clump < 2)
                {
                    b.Triangle(new(-0.025f, 0, 0), Vector3.Up * height * 0.9f, new(0.025f, 0, 0), green);
                    b.Cone(Vector3.Up * height * 0.8f, Vector3.Up * (height * 0.8f - 0.05f), 0.065f, petals, sides: 5);
                }
            }
        });

        // Blades are lit like the ground that they grow from.
        Array.Fill(mesh.Normals, Vector3.Up);
        return mesh;
    }

    /// <summary>
    /// The grid reaches much further north-east of its carrier than south-west, so the carrier trails the player by
    /// the difference. It moves in whole cells, so that tufts stay where they are when the grid is laid out again.
    /// </summary>
    sealed class Carrier(SceneObject follows) : Component
    {
        const float Trail = Cells * Spacing / 2 - Cells / 2;

        protected override void OnLateFrame()
        {
            // Nobody sees grass from the plane, or without a window.
            if (Display.Renderer is null || !follows.Exists() || follows.Position.Y > RayHeight)
                return;

            var cell = Vector2.Round((follows.Position.OnMap() - new Vector2(Trail)) / Spacing);
            Owner.Position = (cell * Spacing).AtHeight(RayHeight);
        }
    }

    /// <summary>Gives a tuft the look that belongs to its spot, and none on roads, roofs, sand or rock.</summary>
    sealed class Rooting(Landscape land, MeshView view) : Component
    {
        const float LowestRoot = 11.3f;
        const float SteepestRoot = 0.85f;

        bool hasMoved;

        protected override void OnEnable() => hasMoved = true;

        protected override void OnMoved() => hasMoved = true;

        protected override void OnLateFrame()
        {
            if (!hasMoved)
                return;

            hasMoved = false;
            var spot = Owner.Position;
            var luck = Noise.Hash((int)MathF.Round(spot.X), (int)MathF.Round(spot.Z), 3);
            view.Mesh = Tufts[(int)(luck * Tufts.Length)];
            view.Enabled = spot.Y > LowestRoot
                && Owner.Up.Y > SteepestRoot
                && spot.Y < land.Terrain.HeightAt(spot.OnMap()) + 0.05f
                && land.Uses.IsClear(spot.OnMap(), 0.8f, GroundUse.Bare | GroundUse.Road | GroundUse.Built);
        }
    }
}
