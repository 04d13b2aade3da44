using System.Diagnostics;
using LoneIsle.App;
using LoneIsle.Content;
using LoneIsle.Desktop;
using static LoneIsle.Playtest.Staging;

namespace LoneIsle.Playtest;

/// <summary>The same frames with the player's outline through cover and without it.</summary>
/// <param name="Name">Where the player stands and what hides him.</param>
/// <param name="WithMs">A frame's average with the outline.</param>
/// <param name="WithoutMs">Without it.</param>
/// <param name="WorkWithMs">What all threads of the process, the driver's among them, spent on a core a frame with it:
/// unlike the frame's time, this hardly depends on what else the machine runs.</param>
/// <param name="WorkWithoutMs">The same without it.</param>
/// <param name="Pixels">The part of the picture the outline was worked out on in the last frame with it.</param>
public sealed record OutlineFrames(
    string Name, double WithMs, double WithoutMs, double WorkWithMs, double WorkWithoutMs, long Pixels)
{
    public double WorkMs => Math.Round(WorkWithMs - WorkWithoutMs, 1);
}

/// <summary>
/// The player in the open with a rifle, lowered and raised, behind cover at several distances before the camera, and
/// where the camera has least room: with his back to a wall, in a corner, between two houses and thinned out by a wall
/// at his back, where the camera comes so near that his figure's bounds reach behind it.
/// </summary>
static class OutlineBench
{
    const int Rifle = 10;
    const int Frames = 60;

    /// <summary>From the smallest room's door to where the wall at the player's back thins him out.</summary>
    const float ThinnedFromDoor = 7.5f;

    /// <summary>Wide and tall enough to hide the player whole from the camera at any of the distances.</summary>
    static readonly Vector3 Wall = new(6, 4, 0.3f);

    public static List<OutlineFrames> Measure(Action draw)
    {
        GameSetup.Start(new RunOptions { Seed = 1 });
        Land();
        ShutTheZones();
        Arm(Rifle);
        var open = Player.Owner.Position;
        var (hut, hutOut, _) = TightSpots.HutDoor;
        (string, Vector3, Vector3)[] tight =
        [
            TightSpots.BackToWall, TightSpots.RoomCorner, TightSpots.BetweenTwoHouses,
            ("thinned by a wall", hut - hutOut * ThinnedFromDoor, hutOut),
        ];
        List<OutlineFrames> frames = [];

        // The first frames with the outline and without it have the driver build its code for their states.
        _ = Time("warming up", draw);
        foreach (var (way, key) in (IEnumerable<(string, Key?)>)[("standing", null), ("aiming", Key.MouseRight)])
        {
            if (key is { } aim)
                Input.Press(aim);
            Hands.Wait(1);
            frames.Add(Time($"{way} in the open", draw));
            foreach (var share in (float[])[0.7f, 0.4f, 0.15f])
            {
                var player = Player.Owner.Position;
                var toward = (PlayerCamera.Instance.Owner.Position - player).WithY(0);
                var place = player + toward * (1 - share);
                var cover = new SceneObject("Cover") { Position = place.WithY(Island.GroundAt(place).Y) };
                cover.Rotation = Rotations.Looking(toward.Unit());
                var wall = MeshBuilder.Make(b => b.Box(Vector3.Up * Wall.Y / 2, Wall, Colour.Hex(0x8A8F94)));
                cover.Add(new MeshView(wall));
                Hands.Wait(0.2f);
                frames.Add(Time($"{way}, cover {share * toward.Length():0.0} m before the lens", draw));
                cover.Destroy();
                Hands.Wait();
            }

            foreach (var (name, place, facing) in tight)
            {
                TurnInto(place + Vector3.Up * 0.2f, facing);
                frames.Add(Time($"{way} {name}", draw));
            }

            TurnInto(open, Vector3.Forward);
            if (key is { } aimed)
                Input.Release(aimed);
        }

        return frames;
    }

    static OutlineFrames Time(string name, Action draw)
    {
        var effect = PlayerCamera.Instance.Owner.Find<OcclusionEffect>()!;
        var (withMs, workWith) = Average(draw);
        var pixels = DrawCounts.EffectPixels;
        effect.Enabled = false;
        var (withoutMs, workWithout) = Average(draw);
        effect.Enabled = true;
        return new OutlineFrames(name, withMs, withoutMs, workWith, workWithout, pixels);
    }

    static (double Ms, double WorkMs) Average(Action draw)
    {
        var frames = new FrameTimes();
        using var process = Process.GetCurrentProcess();
        var worked = process.TotalProcessorTime;
        for (var frame = 0; frame < Frames; frame++)
            frames.Step(draw);
        process.Refresh();
        return (frames.Average, Math.Round((process.TotalProcessorTime - worked).TotalMilliseconds / Frames, 1));
    }
}
