/*
 * Builds the island around a walker object and photographs it from the air and then at walking
 * height, before starting a new game for the wait area. The aerial pictures only place a camera,
 * while OnFoot first moves the walker to the spot and runs the gallery briefly. Zones are picked
 * by their position in the layout's list, so their order matters here.
 */
using LoneIsle.Content;

namespace LoneIsle.Playtest;

/// <summary>The island from the plane, every settlement from above, and some streets, rooms and country.</summary>
sealed class IslandSection : IGallerySection
{
    const float AerialClip = 6000;
    /// <summary>
    /// The first 18 zones are pictured as settlements, and the bridge is found two past the first
    /// zone after them, at index 20.
    /// </summary>
    const int Settlements = 18;

    public string Name => "island";

    public void Draw(Gallery gallery)
    {
        var walker = new SceneObject("Walker");
        Stage.Build(() => Island.Build(walker));
        var plane = Island.Centre + new Vector3(300, IslandLayout.FlightHeight, -2300);
        gallery.PictureFrom("island-from-the-plane", plane, Island.Centre + Vector3.Back * 400, AerialClip);
        foreach (var zone in Island.Layout.Zones.Take(Settlements))
        {
            var name = zone.Name.ToLowerInvariant().Replace(' ', '-');
            gallery.PictureFrom($"place-{name}", zone.Centre + new Vector3(110, 100, -170), zone.Centre, farClip: 900);
        }

        var (town, bridge) = (Island.Layout.Zones[0], Island.Layout.Zones[Settlements + 2]);
        // The highest loot spot of the first town stands for an upper floor, and gives the indoor
        // camera a point inside a room.
        var upstairs = town.Loot.MaxBy(spot => spot.Position.Y).Position;
        OnFoot("street", town.Centre + new Vector3(-16, 0, -140), town.Centre);
        OnFoot("square", town.Centre + new Vector3(-8, 0, -20), town.Centre + new Vector3(20, 0, 50));
        OnFoot("bridge", bridge.Centre + new Vector3(-70, 0, -50), bridge.Centre);
        OnFoot("country", town.Centre + new Vector3(300, 0, -120), town.Centre + new Vector3(500, 0, 0));
        foreach (var kind in (string[])["Hut", "Woodpile", "Shed", "Ricks", "Sheepfold", "Post", "Flotsam"])
        {
            // The space after the kind makes it match a whole word: "Hut " fits "Hut 3" but not
            // "Hutton". A kind that the layout lacks is passed over without a picture.
            if (Island.Layout.Zones.FirstOrDefault(zone => zone.Name.StartsWith(kind + ' ')) is { } lone)
                OnFoot($"lone-{kind.ToLowerInvariant()}", lone.Centre + new Vector3(-22, 0, -26), lone.Centre);
        }

        gallery.PictureFrom(
            "island-indoors", upstairs + Vector3.Up * 2.3f, upstairs + new Vector3(5, 1, 3), fieldOfView: 70);

        // The island must be done with by now: a new game is started, and a new walker made for
        // the wait area.
        gallery.NewGame();
        walker = new SceneObject("Walker");
        Stage.Build(() => WaitArea.Build(walker));
        var muster = WaitArea.Layout.WaitPoints[0];
        gallery.PictureFrom("wait-area", muster + new Vector3(-14, 4, -36), muster + Vector3.Up * 3);

        // Both ends are set on the ground before 3 is added, so the heights given by callers only
        // serve to find the ground.
        void OnFoot(string name, Vector3 from, Vector3 towards)
        {
            walker.Position = Island.GroundAt(from);
            gallery.Run(0.2f);
            gallery.PictureFrom(
                $"island-{name}", walker.Position + Vector3.Up * 3, Island.GroundAt(towards) + Vector3.Up * 3);
        }
    }
}
