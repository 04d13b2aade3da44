using LoneIsle.Content;

namespace LoneIsle.Playtest;

/// <summary>
/// Every kind of building in the settlements as one who walks up to it sees it, at eye height from 20 m: square on to
/// its first door, and from the corner beside it, where its end wall shows too. A door should read as a way in at a
/// glance, and a window as no way in.
/// </summary>
sealed class HousesSection : IGallerySection
{
    const float Away = 20;
    const float Eye = 1.9f;

    static readonly (string View, float Turn)[] Views = [("door", 0), ("corner", 45)];

    public string Name => "houses";

    public void Draw(Gallery gallery)
    {
        var walker = new SceneObject("Walker");
        Stage.Build(() => Island.Build(walker));
        GameLoop.Step();
        var kinds = Island.Settlements.SelectMany(place => place.Buildings).GroupBy(building => building.Kind);
        foreach (var kind in kinds)
        {
            // Of each kind the first that nothing hides from either place.
            var building = kind.FirstOrDefault(found => Views.All(view => IsInSight(found, view.Turn))) ?? kind.First();
            var name = string.Join('-', kind.Key.Split([' ', ',', '.'], StringSplitOptions.RemoveEmptyEntries));
            foreach (var (view, turn) in Views)
            {
                var (eye, target) = Looking(building, turn);
                walker.Position = eye;
                gallery.Run(0.2f);
                gallery.PictureFrom($"houses-{name}-{view}", eye + Vector3.Up * Eye, target, fieldOfView: 60);
            }
        }
    }

    static (Vector3 Eye, Vector3 Target) Looking(Building building, float turn)
    {
        var (sill, outwards) = building.Doors[0];
        var middle = building.Outline.Aggregate(Vector2.Zero, (sum, corner) => sum + corner) / building.Outline.Length;
        return (Island.GroundAt(sill + Rotations.FromYaw(turn).Turn(outwards) * Away), middle.AtHeight(sill.Y + 2.5f));
    }

    static bool IsInSight(Building building, float turn)
    {
        var (eye, _) = Looking(building, turn);
        var door = building.Doors[0].Sill + Vector3.Up * 1.5f;
        return !PhysicsWorld.CastLine(eye + Vector3.Up * Eye, door, out _, Layers.Ground);
    }
}
