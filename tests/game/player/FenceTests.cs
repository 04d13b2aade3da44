using LoneIsle.Content;

namespace LoneIsle.Game.Tests;

/// <summary>A player who walks into a fence or a wall stops at it, however he comes and in every stance.</summary>
public sealed class FenceTests : TestGame
{
    /// <summary>The heights at which the face of a length is looked for: a fence's two rails.</summary>
    static readonly float[] RailHeights = [0.55f, 1.15f];

    /// <summary>How far the body's capsule may be given to have sunk into what it is pressed against.</summary>
    const float Give = 0.1f;

    /// <summary>Within this of the face, the body has been brought up against it.</summary>
    const float Reached = 0.1f;

    /// <summary>The steps up the body's axis at which it is looked at.</summary>
    const float Step = 0.1f;

    public FenceTests()
    {
        Land();
        Player.isVip = true;
        ShutTheZones();
    }

    public static TheoryData<string> Kinds => [.. Island.Fences.Select(fence => fence.Kind).Distinct()];

    /// <summary>
    /// At the first length of the kind and at the one on the steepest ground, from both sides, standing, crouched and
    /// lying: walking straight at it, backing into it, stepping sideways into it and walking in at a slant, the body
    /// never gets into it and never comes out on its far side.
    /// </summary>
    [Theory]
    [MemberData(nameof(Kinds))]
    public void Walking_into_a_fence_the_player_stops_at_it(string kind)
    {
        const float Start = 1.2f;
        const float WalkSeconds = 1.5f;
        var lengths = Island.Fences.Where(fence => fence.Kind == kind).ToList();
        var mover = Player.Owner.Get<CharacterMover>();
        var faults = new List<string>();
        foreach (var (_, from, to) in new[] { lengths[0], lengths.MaxBy(fence => Unevenness(fence.From, fence.To)) })
        {
            var (middle, along, half) = ((from + to) / 2, (to - from).WithY(0).Unit(), from.FlatDistanceTo(to) / 2);
            var across = new Vector3(along.Z, 0, -along.X);
            foreach (var side in (ReadOnlySpan<float>)[1, -1])
            {
                var outwards = across * side;
                var face = Face(middle, outwards);
                foreach (Key? stance in (ReadOnlySpan<Key?>)[null, Key.C, Key.Z])
                {
                    foreach (var (way, key, turn) in Approaches)
                    {
                        Player.Owner.Position = Island.GroundAt(middle + outwards * (face + Start)) + Vector3.Up * 0.1f;
                        (PlayerCamera.Instance.x, PlayerCamera.Instance.y) =
                            (Rotations.FromYaw(turn).Turn(outwards).Heading(), 0);
                        if (stance is { } down)
                            Tap(down);
                        Wait(0.2f);
                        Input.Press(key);
                        var nearest = float.PositiveInfinity;
                        for (var frame = 0; frame < WalkSeconds / Clock.NominalFrameTime; frame++)
                        {
                            Wait();
                            var feet = Player.Owner.Position;
                            var height = mover.Height * MathF.Abs(Player.Owner.Scale.Y);
                            var isIn = false;
                            for (var up = mover.WorldRadius; up < height - mover.WorldRadius; up += Step)
                            {
                                isIn |= PhysicsWorld.TouchesBall(
                                    feet + Vector3.Up * up, mover.WorldRadius - Give, Layers.Ground, Player.Owner);
                            }

                            var beyond = -Vector3.Dot(feet - middle, outwards);
                            nearest = MathF.Min(nearest, -beyond - face - mover.WorldRadius);
                            var isWithin = MathF.Abs(Vector3.Dot(feet - middle, along)) < half;
                            if (isIn || (isWithin && beyond > 0))
                            {
                                var state = isIn ? "in it" : $"{beyond:0.00} beyond its middle";
                                faults.Add($"{stance?.ToString() ?? "standing"}, {way}, side {side}: {state}");
                                break;
                            }
                        }

                        Input.Release(key);
                        if (nearest > Reached)
                            faults.Add($"{stance?.ToString() ?? "standing"}, {way}, side {side}: kept {nearest:0.00} off it");
                        if (stance is { } back)
                            Tap(back);
                    }
                }
            }
        }

        Assert.True(faults.Count == 0, $"{faults.Count} faults:\n{string.Join('\n', faults.Take(12))}");
    }

    /// <summary>The ways to come at it: the key held, and the camera's heading in degrees from straight out.</summary>
    static readonly (string Way, Key Key, float Turn)[] Approaches =
    [
        ("walking at it", Key.W, 0), ("backing into it", Key.S, 180), ("stepping sideways into it", Key.D, -90),
        ("walking in at a slant", Key.W, 40),
    ];

    /// <summary>How far out from the middle line the face of the length stands, at the rails' heights.</summary>
    static float Face(Vector3 middle, Vector3 outwards)
    {
        const float From = 4;
        var face = 0f;
        foreach (var height in RailHeights)
        {
            var origin = middle + outwards * From + Vector3.Up * height;
            if (PhysicsWorld.CastRay(new Ray(origin, -outwards), out var hit, From, Layers.Ground))
                face = MathF.Max(face, From - hit.Distance);
        }

        return face;
    }

    /// <summary>How far the ground under a length rises above its foot or falls below it.</summary>
    static float Unevenness(Vector3 from, Vector3 to)
    {
        const int Steps = 16;
        var most = 0f;
        for (var step = 0; step <= Steps; step++)
        {
            var foot = Vector3.Lerp(from, to, (float)step / Steps);
            most = MathF.Max(most, MathF.Abs(Island.GroundAt(foot).Y - foot.Y));
        }

        return most;
    }
}
