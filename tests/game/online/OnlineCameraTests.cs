/*
 * Tilts the camera of a master and a guest to 30 and checks on both that it moves closer than its
 * usual distance and stays above the ground.
 */
using LoneIsle.Content;

namespace LoneIsle.Game.Tests;

public sealed class OnlineCameraTests : PartyTest
{
    [Fact]
    public void A_guests_camera_comes_in_before_the_ground_as_the_masters_does()
    {
        Party.LandAlone(peers: 2);
        foreach (var peer in Party.Peers)
            peer.Do(() => PlayerCamera.Instance.y = 30);
        Party.Run(1);

        AssertOnAll(true, () => PlayerCamera.Instance.distance < PlayerCamera.FootDistance - 0.5f);
        AssertOnAll(true, () => PlayerCamera.Instance.Owner.Position is var eye && eye.Y > Island.GroundAt(eye).Y);
    }
}
