using LoneIsle.Content;
using static LoneIsle.Playtest.Hands;
using static LoneIsle.Playtest.Staging;

namespace LoneIsle.Playtest;

/// <summary>
/// The follow camera where it has least room: in doorways, with the back to a wall, in a corner, and behind cover,
/// in each stance. The lens should cut nothing, and the player should be seen whole, thinned out or not at all.
/// </summary>
sealed class CloseQuartersSection : IGallerySection
{
    const float Wall = 0.4f;
    const float Elbow = 0.5f;
    const float HutDepth = 9;

    /// <summary>From the back wall, where the lens comes so near the player that he thins out.</summary>
    const float Thinned = 1.5f;
    const string Hut = "house 9 by 9";
    const int TurningFrames = 12;
    const float TurnPixels = 60;
    const float DegreesPerPixel = 0.12f;

    static readonly (string Name, Key? Key)[] Stances = [("standing", null), ("crouching", Key.C), ("crawling", Key.Z)];

    public string Name => "close";

    public void Draw(Gallery gallery)
    {
        Land();
        foreach (var zone in Stage.All.Select(found => found.Find<EnemyCreatTriggerOffline>()).OfType<Component>())
            zone.Owner.Shown = false;

        // The smallest room on the island.
        var (_, hut, hutOut) = Island.Doors.First(door => door.Building.StartsWith(Hut, StringComparison.Ordinal));
        var side = new Vector3(hutOut.Z, 0, -hutOut.X);
        foreach (var (name, key) in Stances)
        {
            if (key is { } stance)
                Tap(stance);
            Moment(gallery, $"close-doorway-{name}", hut, facing: side);
            Moment(gallery, $"close-back-to-wall-{name}", hut - hutOut * (HutDepth - Wall - Elbow), facing: hutOut);
            var corner = hut - hutOut * (HutDepth - Wall - Elbow) + side * (HutDepth / 2 - Wall - Elbow);
            Moment(gallery, $"close-corner-{name}", corner, facing: -side);
            Moment(gallery, $"close-outside-wall-{name}", hut + hutOut * Elbow + side * 3, facing: side);
            Moment(gallery, $"close-thinned-by-a-wall-{name}", hut - hutOut * (HutDepth - Thinned), facing: hutOut);
            if (key is { } again)
                Tap(again);
        }

        // Someone between the camera and the player: the player shows through as an outline.
        Moment(gallery, "close-in-the-open", hut + hutOut * 8, facing: -hutOut);
        var between = Dummy(hutOut * 3);
        Wait(0.2f);
        gallery.Picture("close-outline-behind-a-bot");

        // Someone where the camera would hang: it comes in before him rather than into his head.
        between.Owner.Destroy();
        var hanging = (PlayerCamera.Instance.Owner.Position - Player.Owner.Position).WithY(0);
        Dummy(hanging * 0.95f);
        Wait(0.5f);
        gallery.Picture("close-bot-where-the-camera-hangs");
    }

    /// <summary>Stands the player there, turns quickly to face that way, and takes the picture.</summary>
    static void Moment(Gallery gallery, string name, Vector3 place, Vector3 facing)
    {
        Player.Owner.Position = place + Vector3.Up * 0.2f;
        PlayerCamera.Instance.x = (-facing).Heading() - TurningFrames * TurnPixels * DegreesPerPixel;
        Wait(0.5f);
        for (var frame = 0; frame < TurningFrames; frame++)
        {
            Input.MoveMouse(new Vector2(TurnPixels, 0));
            Wait();
        }

        gallery.Picture(name);
    }
}
