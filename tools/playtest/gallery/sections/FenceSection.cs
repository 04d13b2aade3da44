using LoneIsle.Content;
using static LoneIsle.Playtest.Hands;
using static LoneIsle.Playtest.Staging;

namespace LoneIsle.Playtest;

/// <summary>
/// The player pressed against a wooden fence, backing into it and stepping sideways into it, seen by his camera and
/// along the fence: the camera looks over the rails at his back, and the rails pass in front of his waist, a step
/// from his body.
/// </summary>
sealed class FenceSection : IGallerySection
{
    const int Rifle = 7;
    const float Start = 1.5f;

    public string Name => "fences";

    public void Draw(Gallery gallery)
    {
        Land();
        Player.isVip = true;
        ShutTheZones();
        Arm(Rifle);
        var (_, from, to) = Island.Fences.First(fence => fence.Kind == "fence");
        var along = (to - from).WithY(0).Unit();
        var outwards = new Vector3(along.Z, 0, -along.X);
        foreach (var (way, key, turn) in new[] { ("backing-into-it", Key.S, 180f), ("stepping-into-it", Key.D, -90f) })
        {
            Player.Owner.Position = Island.GroundAt(Vector3.Lerp(from, to, 0.4f) + outwards * Start) + Vector3.Up * 0.1f;
            (PlayerCamera.Instance.x, PlayerCamera.Instance.y) = (Rotations.FromYaw(turn).Turn(outwards).Heading(), 0);
            Wait(0.3f);
            Hold(1, key);
            gallery.Picture($"fence-{way}");
            var feet = Player.Owner.Position;
            gallery.PictureFrom(
                $"fence-{way}-seen-along-it", feet + along * 2.6f + outwards * 0.3f + Vector3.Up * 1.3f,
                feet + Vector3.Up * 0.9f);
        }
    }
}
