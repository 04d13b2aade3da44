using LoneIsle.Content;

namespace LoneIsle.Game.Tests;

/// <summary>
/// From the plane a player picks a settlement that he sees and glides to it. The starting glider must carry him to one
/// from wherever he may jump, and the view he has at the jump must show it.
/// </summary>
public sealed class DescentTests : TestGame
{
    const int StartingGlider = 0;

    /// <summary>A person turns on the way and does not fly the straightest line: this share of a glide is his.</summary>
    const float SteeringShare = 0.9f;

    const float SampleSpacing = 100;

    /// <summary>Within this, the glider coasts on to its mark once the forward key is let go.</summary>
    const float Coasting = 60;

    public DescentTests() => PrefsManager.Instance.SetUseParachute(StartingGlider);

    static IReadOnlyList<FlightLine> Lines => Island.Layout.FlightLines;

    static LandVolume Land => Island.Layout.Land;

    /// <summary>Line, and the share of its jumpable stretch at which the player jumps.</summary>
    public static TheoryData<int, float> Jumps => new()
    {
        { 0, 0 },
        { 4, 0.5f },
        { 8, 1 },
        { 11, 0.3f },
        { 15, 0.8f },
    };

    [Fact]
    public void From_every_point_where_one_may_jump_the_view_shows_a_settlement_within_a_glide()
    {
        var glide = GlideRatio();
        Board();
        var opening = OpeningView();
        Match.Commands.Jump();
        Wait();

        var (faults, points) = (new List<string>(), 0);
        for (var line = 0; line < Lines.Count; line++)
        {
            foreach (var (along, point) in JumpPoints(Lines[line]))
            {
                HoldMountAt(point, Lines[line], opening);
                points++;
                if (NearestInView(glide) is null)
                    faults.Add($"line {line} to {Heading(Lines[line]):0}, {along:0} along: {Describe(point, glide)}");
            }
        }

        Assert.True(faults.Count == 0, $"{faults.Count} of {points} points:\n{string.Join('\n', faults.Take(12))}");
    }

    [Theory]
    [MemberData(nameof(Jumps))]
    public void A_player_who_jumps_lands_in_the_settlement_he_saw_below_after_time_to_look(int line, float share)
    {
        var points = JumpPoints(Lines[line]).ToList();
        var jump = points[(int)MathF.Round(share * (points.Count - 1))].Point;
        var glide = GlideRatio();
        Board();
        PlacePlane(jump, Lines[line], OpeningView());
        Match.Commands.Jump();
        var jumpedAt = Clock.Time;
        Wait();
        var town = NearestInView(glide) ?? throw new InvalidOperationException(Describe(jump, glide));
        Input.Press(Key.W);
        WaitUntil(
            () =>
            {
                AimAt(town.Centre);
                if (Player.Owner.Position.FlatDistanceTo(town.Centre) < Coasting)
                    Input.Release(Key.W);
                return Match.isBegin;
            },
            seconds: 60);
        Input.Release(Key.W);

        Assert.InRange(Player.Owner.Position.FlatDistanceTo(town.Centre), 0, town.Radius);
        Assert.InRange(Clock.Time - jumpedAt, 20, 35);
    }

    /// <summary>The glide ratio of a starting glider held straight ahead from over the middle of the island.</summary>
    static float GlideRatio()
    {
        Board();
        var middle = Lines[0].Start + (Lines[0].End - Lines[0].Start).Unit() * Lines[0].Start.FlatDistanceTo(Land.Centre);
        PlacePlane(middle, Lines[0], OpeningView());
        Match.Commands.Jump();
        var start = Player.Owner.Position;
        Input.Press(Key.W);
        WaitUntil(() => Match.isBegin, seconds: 60);
        Input.Release(Key.W);
        var end = Player.Owner.Position;
        return end.FlatDistanceTo(start) / (start.Y - end.Y);
    }

    /// <summary>How the view stands relative to the plane when its flight begins.</summary>
    static (float Yaw, float Pitch) OpeningView() =>
        (PlayerCamera.Instance.x - Match.playerPos!.Root.Rotation.Yaw(), PlayerCamera.Instance.y);

    static void PlacePlane(Vector3 point, FlightLine line, (float Yaw, float Pitch) opening)
    {
        var plane = Match.playerPos!.Root;
        plane.Position = point;
        plane.LookAt(line.End);
        (PlayerCamera.Instance.x, PlayerCamera.Instance.y) = (plane.Rotation.Yaw() + opening.Yaw, opening.Pitch);
        Wait();
    }

    /// <summary>Puts the mount, with the player on it, where the player would be had he jumped there.</summary>
    static void HoldMountAt(Vector3 point, FlightLine line, (float Yaw, float Pitch) opening)
    {
        var mount = Player.curSummon!;
        var below = Match.playerPos!.Position - Match.playerPos.Root.Position;
        mount.Position = point + below;
        mount.Get<PhysicsBody>().Velocity = Vector3.Zero;
        (PlayerCamera.Instance.x, PlayerCamera.Instance.y) = (Heading(line) + opening.Yaw, opening.Pitch);
        Wait();
    }

    static float Heading(FlightLine line) => (line.End - line.Start).Heading();

    /// <summary>Every point of the line, a sample apart, where the jump button shows.</summary>
    static IEnumerable<(float Along, Vector3 Point)> JumpPoints(FlightLine line)
    {
        var length = line.Start.DistanceTo(line.End);
        for (var along = 0f; along < length; along += SampleSpacing)
        {
            var point = Vector3.Lerp(line.Start, line.End, along / length);
            if (point.FlatDistanceTo(Land.Centre) < Land.Radius)
                yield return (along, point);
        }
    }

    /// <summary>The settlement nearest to the player among those on screen that a glide reaches.</summary>
    static Settlement? NearestInView(float glide)
    {
        var from = Player.Owner.Position;
        var (best, nearest) = (default(Settlement?), float.MaxValue);
        foreach (var town in Island.Layout.Settlements.Where(IsInView))
        {
            var distance = town.Centre.FlatDistanceTo(from) - town.Radius;
            if (distance < glide * SteeringShare * (from.Y - town.Centre.Y) && distance < nearest)
                (best, nearest) = (town, distance);
        }

        return best;
    }

    static bool IsInView(Settlement town)
    {
        var lens = Camera.Main!;
        var seen = lens.ToScreen(town.Centre);
        return seen.Z > 0 && seen.Z < lens.FarClip
            && seen.X > 0 && seen.X < lens.ScreenSize.X
            && seen.Y > 0 && seen.Y < lens.ScreenSize.Y;
    }

    static string Describe(Vector3 point, float glide) =>
        $"glide {glide:0.00} from {point.Y:0}; in view, the edge of "
        + string.Join(", ", Island.Layout.Settlements.Where(IsInView)
            .Select(town => $"{town.Name} at {town.Centre.FlatDistanceTo(point) - town.Radius:0}"));
}
