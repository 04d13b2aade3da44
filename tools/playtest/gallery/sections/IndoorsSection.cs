using static LoneIsle.Playtest.Hands;
using static LoneIsle.Playtest.Staging;

namespace LoneIsle.Playtest;

/// <summary>
/// The follow camera inside the log cabin and on a town house's ground floor, at the moments where it had least room:
/// with the back to a wall or in a corner, beside a wall with windows, in the open middle looking down, and facing a
/// wall, in each stance. The player should be seen, whole or nearly so, from inside the room; the camera never looks in
/// at him through a window or down from the roof space.
/// </summary>
sealed class IndoorsSection : IGallerySection
{
    public string Name => "indoors";

    public void Draw(Gallery gallery)
    {
        Land();
        ShutTheZones();

        foreach (var room in TightSpots.Rooms)
        {
            var name = room.Name.Replace(' ', '-');
            foreach (var (stance, key) in Stances)
            {
                if (key is { } press)
                    Tap(press);
                Moment(gallery, $"indoors-{name}-back-to-the-wall-{stance}", room.Floor(0, -1), room.Outwards, -20);
                var outOfTheCorner = (room.Outwards - room.Along).Unit();
                Moment(gallery, $"indoors-{name}-in-a-corner-{stance}", room.Floor(1, -1), outOfTheCorner, 0);
                Moment(gallery, $"indoors-{name}-along-a-wall-{stance}", room.Floor(1, -0.5f), room.Outwards, -20);
                Moment(gallery, $"indoors-{name}-middle-looking-down-{stance}", room.Floor(0, 0), room.Along, -45);
                Moment(gallery, $"indoors-{name}-facing-a-wall-{stance}", room.Floor(1, 0), room.Along, 0);
                var byTheDoor = room.Floor(0.3f, 1);
                Moment(gallery, $"indoors-{name}-looking-up-by-the-door-{stance}", byTheDoor, -room.Outwards, 20);
                if (key is { } again)
                    Tap(again);
            }
        }
    }

    /// <summary>Stands the player there, turns him quickly to face that way, and takes the picture.</summary>
    static void Moment(Gallery gallery, string name, Vector3 floor, Vector3 facing, float pitch)
    {
        TurnInto(floor + Vector3.Up * 0.1f, facing, pitch);
        Wait(0.3f);
        gallery.Picture(name);
    }
}
