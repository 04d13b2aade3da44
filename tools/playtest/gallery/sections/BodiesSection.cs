using LoneIsle.Content;
using static LoneIsle.Playtest.Hands;
using static LoneIsle.Playtest.Staging;

namespace LoneIsle.Playtest;

/// <summary>
/// Bodies that meet: a mount setting its rider down, the player's gun pressed against a wall and beside a bot, and the
/// crowd of the wait area running at the player.
/// </summary>
sealed class BodiesSection : IGallerySection
{
    const int Rifle = 7;
    const string Hut = "house 9 by 9";
    static readonly string[] Riders = ["Dragon", "Griffin", "Canopy", "Eagle"];

    public string Name => "bodies";

    public void Draw(Gallery gallery)
    {
        Land();
        foreach (var name in Riders)
        {
            var number = Mounts.All.ToList().FindIndex(mount => mount.Name == name);
            Settings.Parachute.Set(number);
            WaitUntil(() => Summoned(), seconds: 120);
            var mount = Player.curSummon!.Get<SummonData>();
            Hold(1, Key.W);
            WaitUntil(() => mount.willDestroy, seconds: 90);
            gallery.Picture($"landing-{name}-at-once");
            Wait(0.15f);
            gallery.Picture($"landing-{name}-after");
            WaitUntil(() => !mount.Owner.Exists());
        }

        GunPressedClose(gallery);
        CrowdOnThePlayer(gallery);
    }

    /// <summary>The rifle tips up, and draws in, rather than go into a wall or a bot.</summary>
    static void GunPressedClose(Gallery gallery)
    {
        Arm(Rifle);
        var (wall, towards) = WallInside(Hut);
        Player.Owner.Position = wall.WithY(Island.GroundAt(wall).Y) - towards * 1.6f + Vector3.Up * 0.2f;
        Wait(0.3f);
        AimAt(wall + towards * 20);
        Hold(0.6f, Key.W);
        gallery.Picture("gun-against-a-wall");
        var side = new Vector3(towards.Z, 0, -towards.X);
        var feet = Player.Owner.Position;
        gallery.PictureFrom("gun-against-a-wall-from-the-side", feet - towards * 0.2f + side * 2.4f + Vector3.Up * 1.6f,
            feet + Vector3.Up * 1.4f);

        Player.Owner.Position = QuietSpot + Vector3.Up * 0.1f;
        Wait(0.3f);
        var ahead = Player.Owner.Forward;
        var bot = Dummy(Rotations.FromYaw(20).Turn(ahead) * 1.3f);
        bot.Owner.Get<NavAgent>().IsStopped = true;
        AimAt(Player.lookPos.Position + ahead * 30);
        gallery.Picture("gun-beside-a-bot");
        var place = Player.Owner.Position;
        gallery.PictureFrom("gun-beside-a-bot-from-above", place - ahead * 1.5f + Vector3.Up * 4.5f,
            place + ahead * 0.8f + Vector3.Up);
        bot.Owner.Destroy();
    }

    /// <summary>The whole crowd of the wait area runs at the player: their arms and packs stay out of him.</summary>
    static void CrowdOnThePlayer(Gallery gallery)
    {
        Scenes.Load(SceneNames.SoloWait);
        Wait();
        WaitUntil(() => Stage.AllTagged(Tags.Enemy).Any(), seconds: 5);
        for (var call = 0; call < 4; call++)
        {
            foreach (var bot in Stage.AllTagged(Tags.Enemy))
                bot.Get<NavAgent>().Destination = Player.Owner.Position;
            Wait(0.5f);
        }

        gallery.Picture("crowd-on-the-player");
        var place = Player.Owner.Position;
        gallery.PictureFrom("crowd-on-the-player-from-above", place + new Vector3(4, 7, 4), place + Vector3.Up);
    }

    static bool Summoned()
    {
        Tap(Key.Q);
        return Player.curSummon.Exists();
    }
}
