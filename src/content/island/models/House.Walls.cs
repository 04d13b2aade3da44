using static LoneIsle.Content.Palette;

namespace LoneIsle.Content;

sealed partial record House
{
    const float BayWidth = 4.6f;
    const float DoorWidth = 2.8f;
    const float DoorHeight = 3.6f;
    const float WindowWidth = 2;
    const float SillHeight = 1.3f;
    const float WindowTop = 3.3f;

    const float LeafThickness = 0.1f;
    const float StepDepth = 1;

    /// <summary>How far the pale step before a door stands over the ground.</summary>
    const float Threshold = 0.06f;

    static readonly Colour StepStone = Concrete.Blend(Ivory, 0.45f);

    // It glows a little, for the light that the sun leaves in a room.
    Colour Wallpaper => Ivory.Blend(Gold, 0.2f).Blend(Walls, 0.25f).WithAlpha(0.85f);

    /// <summary>One storey of a wall along X whose outside faces +Z.</summary>
    void Wall(Draft d, float length, bool hasDoor, int storey)
    {
        using var shade = d.Body.Shaded(-storey * StoreyHeight, Height - storey * StoreyHeight, 0.84f);
        var from = -length / 2;
        foreach (var opening in Openings(length, hasDoor))
        {
            var (left, right) = (opening.X - opening.Width / 2, opening.X + opening.Width / 2);
            Masonry(d, from, left, 0, StoreyHeight);
            Masonry(d, left, right, opening.Top, StoreyHeight);
            if (opening.Bottom > 0)
                Masonry(d, left, right, 0, opening.Bottom);
            Frame(d, opening);
            from = right;
        }

        Masonry(d, from, length / 2, 0, StoreyHeight);
        if (storey > 0)
            d.Body.Box(new(0, 0, 0.2f), new(length + 0.5f, 0.3f, 0.2f), Woodwork);
        foreach (var _ in d.Trim.BothSides())
            d.Trim.Box(new(length / 2 - 0.1f, StoreyHeight / 2, 0.16f), new(0.36f, StoreyHeight, 0.2f), Woodwork);
        if (hasDoor && Awning is { } cloth)
            Shade(d, length - 2, cloth);
    }

    IEnumerable<Opening> Openings(float length, bool hasDoor)
    {
        if (hasDoor && Gate is { } gate)
            return [new Opening(0, gate, 0, MathF.Max(DoorHeight, StoreyHeight - 1.2f))];

        var bays = Math.Max(1, (int)MathF.Round(length / BayWidth / (Gate is null ? 1 : 1.4f)));
        if (hasDoor && bays % 2 == 0)
            bays += length / (bays + 1) > 3.5f ? 1 : -1;
        return Enumerable.Range(0, bays).Select(bay => hasDoor && bay == bays / 2
            ? new Opening(0, DoorWidth, 0, DoorHeight)
            : new Opening((bay + 0.5f - bays / 2f) * length / bays, WindowWidth, SillHeight, WindowTop));
    }

    void Masonry(Draft d, float left, float right, float bottom, float top)
    {
        var centre = new Vector3(left + right, bottom + top, 0) / 2;
        var size = new Vector3(right - left, top - bottom, Thickness);
        d.Body.Box(centre, size, Walls);
        d.Collide(CollisionShape.Box(size, centre));
        if (Gate is null && !IsBoarded)
        {
            var inside = -Thickness / 2 - 0.02f;
            d.Trim.Quad(
                new(left, top, inside), new(right, top, inside), new(right, bottom, inside), new(left, bottom, inside),
                Wallpaper);
        }

        for (var y = MathF.Floor(bottom / 0.8f) * 0.8f + 0.8f; IsBoarded && y < top - 0.1f; y += 0.8f)
        {
            var (z, above) = (Thickness / 2 + 0.02f, y + 0.07f);
            d.Trim.Quad(
                new(right, above, z), new(left, above, z), new(left, y, z), new(right, y, z), Walls.Shade(0.72f));
        }
    }

    void Frame(Draft d, Opening opening)
    {
        if (opening.Bottom == 0 && Gate is null)
            DoorFrame(d, opening);
        else
            WindowFrame(d, opening);
    }

    /// <summary>
    /// A window's frame, sill and glazing bars. The bars and the sill at chest height say "no way in" at a glance;
    /// they are drawn only, so the camera and shots pass between them.
    /// </summary>
    void WindowFrame(Draft d, Opening opening)
    {
        const float Depth = Thickness + 0.2f;
        var (x, width, bottom, top) = opening;
        if (width <= DoorWidth)
        {
            // From afar an opening reads only as a dark patch.
            var (left, right) = (x - width / 2, x + width / 2);
            d.Rough.Quad(new(right, top, 0), new(left, top, 0), new(left, bottom, 0), new(right, bottom, 0), Glass);
        }

        d.Trim.Box(new(x, top + 0.1f, 0), new(width + 0.5f, 0.26f, Depth + 0.06f), Woodwork);
        if (bottom > 0)
        {
            d.Trim.Box(new(x, bottom - 0.07f, 0), new(width + 0.5f, 0.2f, Depth + 0.16f), Woodwork);
            d.Trim.Box(new(x, (bottom + top) / 2, 0), new(0.09f, top - bottom, 0.09f), Woodwork);
            d.Trim.Box(new(x, bottom + (top - bottom) * 0.6f, 0), new(width, 0.09f, 0.09f), Woodwork);
        }

        foreach (var side in new[] { -1, 1 })
        {
            var edge = new Vector3(x + side * (width / 2 + 0.06f), (bottom + top) / 2, 0);
            d.Trim.Box(edge, new(0.18f, top - bottom, Depth), Woodwork);
            if (bottom > 0 && Shutters is { } paint)
                d.Trim.Box(edge + new Vector3(side * 0.42f, 0, 0.25f), new(0.62f, top - bottom, 0.08f), paint);
        }
    }

    /// <summary>
    /// A doorway reads as a way in from down the street: full height, in a heavy frame of dark wood under a hood,
    /// with its two leaves standing open and a pale step before it. Frame and leaves are seen from the middle distance
    /// as well, where a window is only a dark patch.
    /// </summary>
    void DoorFrame(Draft d, Opening opening)
    {
        // The frame stands proud of the wall outside and flush with it inside, where the leaves lie back against it.
        const float Proud = 0.2f;
        var (x, width, _, top) = opening;
        var (left, right) = (x - width / 2, x + width / 2);
        var (depth, middle) = (Thickness + Proud, Proud / 2);
        d.Rough.Quad(new(right, top, 0), new(left, top, 0), new(left, 0, 0), new(right, 0, 0), Ink);
        d.Body.Box(new(x, top + 0.16f, middle), new(width + 0.8f, 0.32f, depth), DoorWood);
        if (Awning is null)
            d.Body.Box(new(x, top + 0.4f, Thickness / 2 + 0.35f), new(width + 1.2f, 0.16f, 0.7f), Roof.Shade(0.8f));
        foreach (var side in new[] { -1, 1 })
        {
            d.Body.Box(new(x + side * (width / 2 + 0.13f), top / 2, middle), new(0.26f, top, depth), DoorWood);

            // Swung right round into the room and laid back against the wall, so that the way in and the room beside
            // it stay as wide as they would be without: a leaf that stood out into the room would shut the follow
            // camera out of the doorway. It is thinner than the camera's reach from a wall, so it is drawn only.
            using (d.At(x + side * width / 2, FloorHeight, -Thickness / 2, yaw: side * 90))
            {
                var (leaf, height) = (width / 2 - 0.02f, top - FloorHeight - 0.04f);
                var centre = new Vector3(side * LeafThickness / 2, height / 2, leaf / 2);
                d.Body.Box(centre, new(LeafThickness, height, leaf), DoorWood.Shade(1.2f));
                foreach (var panel in new[] { 0.5f, -0.7f })
                {
                    d.Trim.Box(centre + Vector3.Up * panel, new(LeafThickness + 0.04f, height * 0.3f, leaf * 0.6f),
                        DoorWood.Shade(0.9f));
                }

            }
        }

        // Drawn only, and low, so that nothing about the way in changes for the feet: the plinth holds them there.
        d.Body.Box(new(x, -0.4f, Thickness / 2 + StepDepth / 2), new(width + 1, Threshold + 0.4f, StepDepth), StepStone);
    }

    static void Shade(Draft d, float length, Colour cloth)
    {
        const int Stripes = 9;
        for (var i = 0; i < Stripes; i++)
        {
            var x = (i + 0.5f - Stripes / 2f) * length / Stripes;
            d.Body.Beam(new(x, 4.4f, 0.2f), new(x, 3.75f, 2.2f), length / Stripes, 0.1f, i % 2 == 0 ? cloth : White);
        }
    }

    readonly record struct Opening(float X, float Width, float Bottom, float Top);
}
