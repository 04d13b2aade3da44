/*
 * Tests the mesh builder by geometry instead of stored meshes. Each named solid pairs a drawing
 * action with a volume worked out by hand, and one theory draws it placed, mirrored and appended,
 * then sums the volume its triangles enclose. A second test builds one mesh in parts and checks
 * that their index ranges and boxes account for the whole of it.
 */
using LoneIsle.Content;

namespace LoneIsle.Game.Tests;

public sealed class MeshBuilderTests
{
    static readonly Colour Any = Colour.White;
    /// <summary>
    /// A 3 by 2 rectangle less a 1 by 1 notch has area 5, hence volume 10 at depth 2.
    /// </summary>
    static readonly (float, float)[] LetterU = [(0, 0), (3, 0), (3, 2), (2, 2), (2, 1), (1, 1), (1, 2), (0, 2)];

    // A four-sided round of radius 1 is a square of area 2.
    static readonly Dictionary<string, (Action<MeshBuilder> Draw, float Volume)> Solids = new()
    {
        ["box"] = (b => b.Box(Vector3.One, new(1, 2, 3), Any), 6),
        ["box bevelled to a point"] = (b => b.Box(Vector3.One, new(2), Any, bevel: 5), 4 / 3f),
        ["wedge"] = (b => b.Wedge(Vector3.One, new(1, 2, 3), Any), 3),
        ["upright beam"] = (b => b.Beam(Vector3.Up, Vector3.Down, 1, 3, Any), 6),
        ["cone"] = (b => b.Cone(Vector3.Zero, new(3, 0, 0), 1, Any, sides: 4), 2),
        ["sweep"] = (b => b.Sweep([new(0, 0, 0), new(0, -1, 0), new(0, -3, 0)], 1, 1, Any, sides: 4), 6),
        ["lathe"] = (b => b.Lathe([(0, 0), (1, 0), (1, 2), (0, 2)], Any, sides: 4), 4),
        ["blob"] = (b => b.Blob(Vector3.One, Vector3.One, Any, seed: 1, jitter: 0), 2.536f),
        ["loft"] = (b => b.Loft([new(0, 2, 3), new(2, 2, 3, Y: 1)], Any, sides: 4), 12),
        ["concave extrusion"] = (b => b.Extrude(LetterU, 2, Any), 10),
        ["concave plate, wound the other way"] = (b => b.Plate([.. LetterU.Reverse()], 2, Any), 10),
        ["concave panel"] = (b => b.Panel(LetterU, 2, Any), 10),
    };

    public static TheoryData<string> Names => [.. Solids.Keys];

    /// <summary>A missing face or one that looks inwards changes the volume that the triangles enclose.</summary>
    [Theory]
    [MemberData(nameof(Names))]
    public void A_solid_is_closed_and_faces_outwards_even_in_a_mirror(string name)
    {
        // Some volumes by example: the cone has base 2 and height 3, so 2 * 3 / 3 = 2; the bevel
        // of 5 can only cut a cube of side 2 down to an octahedron, 4/3.
        var (draw, volume) = Solids[name];
        var mesh = MeshBuilder.Make(b =>
        {
            foreach (var _ in b.BothSides())
            {
                // A face whose plane passes through the origin adds nothing to the sum below, so
                // its loss could go unnoticed there; the shift and turn move the solid away
                // without changing its volume.
                using var placed = b.At(5, 3, -4, pitch: 20, yaw: 30);
                draw(b);
                b.Append(MeshBuilder.Make(draw));
            }
        });

        var enclosed = 0f;
        foreach (var corners in mesh.Indices.Chunk(3))
        {
            var (a, b, c) = (mesh.Positions[corners[0]], mesh.Positions[corners[1]], mesh.Positions[corners[2]]);
            var facing = Vector3.Cross(b - a, c - a);
            // Signed volume of the tetrahedron from the origin to this triangle. Over a closed
            // surface the parts outside the solid cancel.
            enclosed += Vector3.Dot(a, facing) / 6;
            Assert.True(facing.AngleTo(mesh.Normals[corners[0]]) < 1, "A normal disagrees with its triangle.");
        }

        // Two sides, each drawn once directly and once through Append, make four copies: the box
        // of 6 gives 24. Were the mirrored side wound inwards, it would cancel the other to 0.
        Assert.Equal(4 * volume, enclosed, tolerance: 0.01f);
    }

    /// <summary>A part that loses a triangle, or whose box misses one, leaves a hole where parts are culled.</summary>
    [Fact]
    public void Parts_follow_one_another_hold_every_triangle_and_lie_inside_their_boxes()
    {
        var builder = new MeshBuilder();
        builder.Box(Vector3.Zero, Vector3.One, Any);
        builder.Cone(new Vector3(5, 0, 0), new Vector3(5, 3, 0), 1, Any);
        builder.EndPart();
        // Ending a part with nothing drawn since the last must not add an empty one.
        builder.EndPart();
        // The placement covers the blob alone; the box after it is drawn unplaced in the same
        // part, which Build closes.
        using (builder.At(-20, 0, 4, yaw: 45))
            builder.Blob(Vector3.Zero, new Vector3(2), Any, seed: 3);
        builder.Box(new Vector3(0, 9, 0), new Vector3(2), Any);
        var mesh = builder.Build();

        Assert.Equal(2, mesh.Parts.Length);
        // Counts indices, not triangles: where the next part has to start if there is neither gap
        // nor overlap.
        var next = 0;
        foreach (var part in mesh.Parts)
        {
            Assert.Equal(next, part.First);
            next += part.Count;
            foreach (var index in mesh.Indices.AsSpan(part.First, part.Count))
                Assert.True(part.Bounds.Encloses(new Extent(mesh.Positions[index], mesh.Positions[index])));
        }

        Assert.Equal(mesh.Indices.Length, next);
        // A mesh whose drawing never ends a part lists none, not one that spans it all.
        Assert.Empty(MeshBuilder.Make(b => b.Box(Vector3.Zero, Vector3.One, Any)).Parts);
    }
}
