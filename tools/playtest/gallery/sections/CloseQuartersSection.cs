using LoneIsle.Content;
using static LoneIsle.Playtest.Hands;
using static LoneIsle.Playtest.Staging;

namespace LoneIsle.Playtest;

/// <summary>
/// The follow camera where it has least room: in doorways, with the back to a wall, in a corner, between two houses
/// and behind cover, in each stance. The lens should cut nothing, and the player should be seen whole, thinned out, or
/// over a shoulder; left out only where neither shoulder has room.
/// </summary>
sealed class CloseQuartersSection : IGallerySection
{
    const float Elbow = 0.5f;
    const float HutDepth = 9;

    /// <summary>From the back wall, where the lens comes so near the player that he thins out.</summary>
    const float Thinned = 1.5f;
    const float SlowPixels = 10;

    /// <summary>The size of a tall cupboard, which a player can stand just behind.</summary>
    static readonly Vector3 Cupboard = new(2, 2.7f, 0.9f);

    /// <summary>The size of a post or a slim trunk.</summary>
    static readonly Vector3 Post = new(0.6f, 4, 0.6f);

    public string Name => "close";

    public void Draw(Gallery gallery)
    {
        Land();
        ShutTheZones();

        var (hut, hutOut, side) = TightSpots.HutDoor;
        foreach (var (name, key) in Stances)
        {
            if (key is { } stance)
                Tap(stance);
            Moment(gallery, $"close-doorway-{name}", hut, facing: side);
            Moment(gallery, $"close-back-to-wall-{name}", TightSpots.BackToWall.Place, TightSpots.BackToWall.Facing);
            Moment(gallery, $"close-corner-{name}", TightSpots.RoomCorner.Place, TightSpots.RoomCorner.Facing);
            Moment(gallery, $"close-outside-wall-{name}", hut + hutOut * Elbow + side * 3, facing: side);
            Moment(gallery, $"close-thinned-by-a-wall-{name}", hut - hutOut * (HutDepth - Thinned), facing: hutOut);
            var (_, gap, acrossGap) = TightSpots.BetweenTwoHouses;
            Moment(gallery, $"close-across-two-houses-{name}", gap, facing: acrossGap);
            Moment(gallery, $"close-between-two-houses-{name}", gap, facing: new(acrossGap.Z, 0, -acrossGap.X));

            // The moment of going over the other shoulder, turning slowly in the doorway.
            TurnTo(hut, facing: side);
            TurnUntilTheCameraChangesShoulders(SlowPixels);
            gallery.Picture($"close-doorway-changing-shoulders-{name}");
            if (key is { } again)
                Tap(again);
        }

        Moment(gallery, "close-in-the-open", hut + hutOut * 8, facing: -hutOut);
        SteppingByTheBales(gallery);

        // A post right behind the player in the open: the camera stays out beyond it, and he shows through it.
        var behind = (PlayerCamera.Instance.Owner.Position - Player.Owner.Position).WithY(0).Unit();
        var post = new SceneObject("Post") { Layer = Layers.Environment, Position = Player.Owner.Position + behind };
        post.Rotation = Rotations.Looking(behind);
        post.Add(new MeshView(MeshBuilder.Make(b => b.Box(Vector3.Up * 2, Post, Colour.Hex(0x6B4A2F)))));
        post.Add(new Collider { Shape = CollisionShape.Box(Post, Vector3.Up * 2) });
        Wait(0.5f);
        gallery.Picture("close-post-behind-in-the-open");
        post.Destroy();

        // Thinned out by a wall at his back, with a gun in hand: the gun thins with him.
        Arm(1);
        Moment(gallery, "close-thinned-holding-a-gun", hut - hutOut * (HutDepth - Thinned), facing: hutOut);

        // A cupboard just before the player hides half of him, and the rest shows as an outline.
        var towardCamera = (PlayerCamera.Instance.Owner.Position - Player.Owner.Position).WithY(0).Unit();
        var across = new Vector3(towardCamera.Z, 0, -towardCamera.X);
        var cupboard = new SceneObject("Cupboard") { Position = Player.Owner.Position + towardCamera + across * 0.9f };
        cupboard.Rotation = Rotations.Looking(towardCamera);
        cupboard.Add(new MeshView(MeshBuilder.Make(b => b.Box(Vector3.Up * 1.35f, Cupboard, Colour.Hex(0x6B4A2F)))));
        Wait(0.3f);
        gallery.Picture("close-half-behind-a-cupboard");
        cupboard.Destroy();

        // Someone between the camera and the player: the player shows through as an outline.
        var between = Dummy(hutOut * 3);
        Wait(0.2f);
        gallery.Picture("close-outline-behind-a-bot");

        // Someone where the camera hangs: it stays, and leaves him out rather than show his inside.
        between.Owner.Destroy();
        var hanging = (PlayerCamera.Instance.Owner.Position - Player.Owner.Position).WithY(0);
        var atTheLens = Dummy(hanging * 0.95f);
        Wait(0.5f);
        gallery.Picture("close-bot-where-the-camera-hangs");
        atTheLens.Owner.Destroy();

        // An armed bot pressed against the player's side tips its gun up rather than into him.
        var pressed = Hunter(new Vector3(hanging.Z, 0, -hanging.X).Unit());
        Wait(0.3f);
        gallery.Picture("close-armed-bot-against-the-player");
        pressed.Owner.Destroy();

        // A bot the player has not seen shoots him from behind, and then kills him: both he should notice, and who.
        var hud = GameingEComedPaged.Instance;
        Hunter(hanging.Unit() * 14);
        WaitUntil(() => hud.downHurt.Owner.Shown, seconds: 60);
        Wait();
        gallery.Picture("close-shot-from-behind");
        WaitUntil(() => Player.isDeath, seconds: 90);
        Wait(0.6f);
        gallery.Picture("close-killed-by-a-bot");
    }

    /// <summary>
    /// Beside the bales of a lone shed the player steps right, with the keys alone: a picture in each of eight frames
    /// in a row, in which the view should glide and not leap, and the player stay in it or be left out.
    /// </summary>
    static void SteppingByTheBales(Gallery gallery)
    {
        const int FirstFrame = 14;
        const int Frames = 8;
        var shed = Island.LoneSites.First(site => site.Name.StartsWith("Shed", StringComparison.Ordinal));
        Player.Owner.Position = TightSpots.BesideTheStack(shed.Centre, Vector3.Back) + Vector3.Up * 0.1f;
        (PlayerCamera.Instance.x, PlayerCamera.Instance.y) = (Vector3.Right.Heading(), 0);
        Wait(0.5f);
        Input.Press(Key.D);
        for (var frame = 0; frame < FirstFrame + Frames; frame++)
        {
            Wait();
            if (frame >= FirstFrame)
                gallery.Picture($"close-stepping-by-the-bales-{frame:00}");
        }

        Input.Release(Key.D);
        Wait();
    }

    /// <summary>Stands the player there, turns quickly to face that way, and takes the picture.</summary>
    static void Moment(Gallery gallery, string name, Vector3 place, Vector3 facing)
    {
        TurnTo(place, facing);
        gallery.Picture(name);
    }

    static void TurnTo(Vector3 place, Vector3 facing) => TurnInto(place + Vector3.Up * 0.2f, facing);
}
