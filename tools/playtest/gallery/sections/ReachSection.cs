using LoneIsle.Content;
using static LoneIsle.Playtest.Hands;
using static LoneIsle.Playtest.Staging;

namespace LoneIsle.Playtest;

/// <summary>A gun on the ground round the player, near and far, from the game's own camera as he stands after landing.</summary>
sealed class ReachSection : IGallerySection
{
    const int Rifle = 7;
    const float LandedPitch = -6;

    static readonly (string Name, Vector3 Offset)[] Places =
    [
        ("ahead-1m", new(0, 0, 1)), ("left-1m", new(-1, 0, 0)), ("behind-1m", new(0, 0, -1)),
        ("ahead-2m", new(0, 0, 2)), ("ahead-3m", new(0, 0, 3)), ("ahead-5m", new(0, 0, 5)),
    ];

    public string Name => "reach";

    public void Draw(Gallery gallery)
    {
        Land();
        PlayerCamera.Instance.y = LandedPitch;
        Wait(0.5f);
        foreach (var (name, offset) in Places)
        {
            var gun = MatchController.Current.dropItem[Rifle].Create(
                Island.GroundAt(Player.Owner.Position + offset), Quaternion.Identity);
            Wait(0.3f);
            gallery.Picture($"reach-{name}");
            gun.Destroy();
            Wait();
        }
    }
}
