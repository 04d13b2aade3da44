/*
 * Plots a road's course between two places and lays it on the land as coloured patches. Plot joins
 * the way out of each place with gently bent legs through the via points, then rounds the line and
 * spaces it evenly. Relief grades the ground along Course, and Lay turns each pair of neighbouring
 * steps into strips that share their end frames, so no gap opens at a bend.
 */
namespace LoneIsle.Content;

/// <summary>A way from the middle of one place to the middle of another.</summary>
sealed class Road(Site from, Site to, bool isPaved, params Vector2[] via)
{
    const float Step = 8;
    const float BendEvery = 190;
    const float BendSize = 55;

    static readonly Colour Verge = Colour.Hex(0xB7A67C);
    static readonly Colour Dirt = Colour.Hex(0xB39A6B);
    static readonly Colour Rut = Colour.Hex(0x9E8559);

    public bool IsPaved => isPaved;

    public Vector2[] Course { get; } = Plot(from, to, via);

    /// <summary>
    /// Measured to the steps and not to the lines between them, so a point on the middle of the
    /// road can read about half a Step.
    /// </summary>
    public float DistanceTo(Vector2 point) => Course.Min(step => step.DistanceTo(point));

    /// <summary>The middle of the road at one of its steps, facing along it.</summary>
    public Frame FrameAt(int step) => new(
        Course[step], (Course[Math.Min(step + 1, Course.Length - 1)] - Course[Math.Max(step - 1, 0)]).Heading());

    public void Lay(Landscape land)
    {
        for (var step = 1; step < Course.Length; step++)
        {
            var (start, end) = (FrameAt(step - 1), FrameAt(step));
            var isOnBridge = Relief.FromRiver((start.Origin + end.Origin) / 2) < 12;
            if (isPaved)
            {
                Strip(-7, -4.8f, Verge, PatchLayer.Verge);
                Strip(4.8f, 7, Verge, PatchLayer.Verge);
                Strip(-5, 5, Palette.Asphalt, PatchLayer.Road);
                // The first two and last two lengths of a paved road get no markings.
                if (step < 3 || step > Course.Length - 3)
                    continue;

                Strip(-4.55f, -4.35f, Palette.Concrete, PatchLayer.Marking);
                Strip(4.35f, 4.55f, Palette.Concrete, PatchLayer.Marking);
                // Strip reads end when it is called, so this shortens just the centre line, to a
                // dash of 3.2 in every 8. The edge lines must be laid before it.
                end = start.Inner(0, Step * 0.4f);
                Strip(-0.16f, 0.16f, Palette.Ivory, PatchLayer.Marking);
            }
            else
            {
                Strip(-4.2f, 4.2f, Dirt, PatchLayer.Verge);
                Strip(-2.3f, -1.1f, Rut, PatchLayer.Rut);
                Strip(1.1f, 2.3f, Rut, PatchLayer.Rut);
            }

            void Strip(float left, float right, Colour colour, PatchLayer layer)
            {
                Vector2[] corners =
                    [start.ToMap(left, 0), end.ToMap(left, 0), end.ToMap(right, 0), start.ToMap(right, 0)];
                land.Cover(new Patch(corners, colour, layer) { IsOnlyOnMap = isOnBridge }, GroundUse.Road);
            }
        }
    }

    static Vector2[] Plot(Site from, Site to, Vector2[] via)
    {
        var leaving = from.WayOut(via.FirstOrDefault(to.Centre));
        var arriving = to.WayOut(via.LastOrDefault(from.Centre));
        Vector2[] marks = [leaving[^1], .. via, arriving[^1]];
        var bends = marks.Zip(marks.Skip(1)).SelectMany(leg => Bends(leg.First, leg.Second));
        // Bends leaves out each leg's start and yields its end, so legs join without a doubled
        // point. The arriving way is walked backwards, less the outer end that the last leg
        // already gave.
        return Flat.Evened(Flat.Rounded([.. leaving, .. bends, .. arriving.Reverse().Skip(1)], passes: 3), Step);
    }

    static IEnumerable<Vector2> Bends(Vector2 start, Vector2 end)
    {
        // A leg of 500 gives 2, so one bend at its middle, moved aside by up to 55. Legs under 380
        // stay straight.
        var count = (int)(start.DistanceTo(end) / BendEvery);
        var aside = Vector2.Normalize(end - start).ToRight();
        for (var i = 1; i < count; i++)
        {
            var point = Vector2.Lerp(start, end, (float)i / count);
            yield return point + aside * Noise.Smooth(point, 120, 41) * BendSize;
        }

        yield return end;
    }
}
