using LoneIsle.Content;
using static LoneIsle.Playtest.Hands;
using static LoneIsle.Playtest.Staging;

namespace LoneIsle.Playtest;

/// <summary>
/// Firing up close: pressed against a bridge pier, a stack and a wall, standing, crouched and lying, and in a room
/// corner, at a bot a few steps away. The gun should point where the shot goes, and the bullet marks lie ahead of the player, never behind him.
/// </summary>
sealed class AimSection : IGallerySection
{
    const int MachineGun = 9;
    const int Sniper = 11;
    const float PressSeconds = 1.2f;
    const float BurstSeconds = 0.35f;

    /// <summary>Where the bot stands from the player pressed against cover: to his left and a little behind.</summary>
    const float BotBearing = -100;

    const float BotDistance = 2.5f;

    public string Name => "aim";

    public void Draw(Gallery gallery)
    {
        Land();
        Player.isVip = true;
        ShutTheZones();
        Arm(MachineGun);

        var (wall, towards) = WallInside(TightSpots.Hut);
        var backWall = ("facing a wall", wall - towards * 1.6f, towards);
        foreach (var (name, place, facing) in new[] { TightSpots.BridgePier, TightSpots.BesideAStack, backWall })
        {
            var picture = name.Replace(' ', '-');
            PressAgainst(place, facing);
            Burst(gallery, $"aim-{picture}-firing-into-it");

            var bot = Dummy(Rotations.FromYaw(BotBearing).Turn(facing.WithY(0).Unit()) * BotDistance);
            bot.Owner.Get<NavAgent>().IsStopped = true;
            Steer(bot.Owner.Position + Vector3.Up * 1.1f);
            Burst(gallery, $"aim-{picture}-firing-at-a-bot-beside");
            bot.Owner.Destroy();
        }

        // Low down, a gun too long to dip clear of the floor is turned across the chest.
        Arm(Sniper);
        foreach (var (stance, key) in new[] { ("crouched", Key.C), ("lying", Key.Z) })
        {
            Tap(key);
            foreach (var (name, place, facing) in new[] { TightSpots.BridgePier, backWall })
            {
                PressAgainst(place, facing);
                Burst(gallery, $"aim-{stance}-{name.Replace(' ', '-')}-long-gun-firing-into-it");
            }

            Tap(key);
        }

        Arm(MachineGun);

        // Between two houses, turned so that the corner of one stands between the camera and him: his burst goes
        // on past it.
        var (_, gap, acrossGap) = TightSpots.BetweenTwoHouses;
        Player.Owner.Position = gap + Vector3.Up * 0.1f;
        (PlayerCamera.Instance.x, PlayerCamera.Instance.y) = ((-acrossGap).Heading(), 0);
        Wait(0.5f);
        for (var step = 0; step <= 6; step++)
        {
            Input.MoveMouse(new Vector2(190, step % 4 == 0 ? 40 : -10));
            Wait(0.3f);
        }

        Burst(gallery, "aim-between-two-houses-burst-past-a-corner-behind-him");

        // A bot at arm's length in front of him indoors, brought under the crosshair by turning.
        Player.Owner.Position = wall.WithY(Island.GroundAt(wall).Y) - towards * 2.5f + Vector3.Up * 0.2f;
        (PlayerCamera.Instance.x, PlayerCamera.Instance.y) = ((-towards).Heading(), 0);
        Wait(0.5f);
        var near = Dummy(towards * 1.1f);
        near.Owner.Get<NavAgent>().IsStopped = true;
        Wait(0.5f);
        Steer(near.Owner.Position + Vector3.Up * 1.1f);
        gallery.Picture("aim-bot-at-arms-length-indoors");
    }

    static void PressAgainst(Vector3 place, Vector3 facing)
    {
        Player.Owner.Position = Island.GroundAt(place) + Vector3.Up * 0.1f;
        (PlayerCamera.Instance.x, PlayerCamera.Instance.y) = ((-facing.WithY(0)).Heading(), 0);
        Wait(0.3f);
        Hold(PressSeconds, Key.W);
        Wait(0.3f);
    }

    /// <summary>Holds the trigger a moment and takes the picture with it still held.</summary>
    static void Burst(Gallery gallery, string name)
    {
        Player.Drawn.realUseBullet = Player.Drawn.useBullet;
        Input.Press(Key.MouseLeft);
        Wait(BurstSeconds);
        gallery.Picture(name);
        Input.Release(Key.MouseLeft);
        Wait();
    }
}
