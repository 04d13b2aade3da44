using LoneIsle.Content;
using static LoneIsle.Playtest.Hands;
using static LoneIsle.Playtest.Staging;

namespace LoneIsle.Playtest;

/// <summary>
/// Bodies on the island: a bot shot dead in a doorway, as the player sees it fall and lie, and bots that come up to a
/// player who lies on the ground, dead on his death card or crawling, and a bot who walks up to a player aiming at her.
/// </summary>
sealed class MatchBodiesSection : IGallerySection
{
    const string Hut = "house 9 by 9";
    const float Indoors = 3;
    const int Comers = 5;
    const float ComingFrom = 5;

    public string Name => "match-bodies";

    public void Draw(Gallery gallery)
    {
        ShotDeadInADoorway(gallery);
        gallery.NewGame();
        BotsComeUpTo(gallery, isDead: true);
        gallery.NewGame();
        BotsComeUpTo(gallery, isDead: false);
        gallery.NewGame();
        AimingAtABotThatWalksUp(gallery);
    }

    /// <summary>
    /// At a tent camp, the player aims a shotgun at a bot who walks right up to him: his hands and gun stay out of her.
    /// </summary>
    static void AimingAtABotThatWalksUp(Gallery gallery)
    {
        const int Shotgun = 3;
        var camp = Island.Layout.Zones.First(zone => zone.Name.StartsWith("Camp", StringComparison.Ordinal));
        Land(camp.PatrolPath[0]);
        Player.isVip = true;
        Arm(Shotgun);
        var ahead = Player.Owner.Forward;
        var bot = Dummy(ahead * 4);
        bot.Owner.Get<NavAgent>().Destination = Player.Owner.Position;
        for (var frame = 0; frame < 45; frame++)
        {
            Input.MoveMouse(TravelTowards(bot.Owner.Position + Vector3.Up * 1.3f));
            Wait();
        }

        gallery.Picture("aiming-at-a-bot-that-walks-up");
        var (feet, side) = (Player.Owner.Position, new Vector3(ahead.Z, 0, -ahead.X));
        var between = feet + ahead * 0.7f;
        gallery.PictureFrom("aiming-at-a-bot-that-walks-up-from-the-side", between + side * 3.5f + Vector3.Up * 1.6f,
            between + Vector3.Up * 1.3f);
    }

    /// <summary>The player shoots a bot in the door from inside: it falls out of the door, beside its box.</summary>
    static void ShotDeadInADoorway(Gallery gallery)
    {
        var (_, sill, outwards) = Island.Doors.First(door => door.Building.StartsWith(Hut, StringComparison.Ordinal));
        Land(sill - outwards * Indoors);
        Player.isVip = true;
        var bot = MatchController.Current.enemyPrefabs[3].Create(sill, Rotations.FromYaw((-outwards).Heading()))
            .Get<Enemy>();
        bot.SetWeaponOnActive(IsDownCreate: false);
        bot.UnEquipArmour();
        bot.m_Paths.Add(bot.Owner);
        bot.Owner.Get<NavAgent>().IsStopped = true;
        AimAt(sill + Vector3.Up * 1.2f);
        gallery.Picture("shot-dead-in-a-doorway-before");

        bot.hurtTarget = Player.Owner;
        bot.TakeDamage(1000);
        Wait(0.3f);
        gallery.Picture("shot-dead-in-a-doorway-falling");
        Wait(1.2f);
        gallery.Picture("shot-dead-in-a-doorway-lying");
        var side = new Vector3(outwards.Z, 0, -outwards.X);
        var outside = sill + outwards * 4 + side * 3 + Vector3.Up * 3;
        gallery.PictureFrom("shot-dead-in-a-doorway-lying-from-outside", outside, sill + outwards * 1.5f);
    }

    /// <summary>Bots walk at the middle of the body of a player who lies on the ground: they stand round it.</summary>
    static void BotsComeUpTo(Gallery gallery, bool isDead)
    {
        var name = isDead ? "bots-come-up-to-the-dead" : "bots-come-up-to-a-crawling-player";
        Land();
        LieOnTheGround(isDead);
        Wait(1);
        ComeUpToTheBody(Comers, ComingFrom, Rotations.FromYaw(180).Turn(Player.Owner.Forward));
        Wait(2);
        gallery.Picture(isDead ? $"{name}-death-card" : name);

        // From above, without the card that covers the view.
        var hud = GameingEComedPaged.Instance.Owner;
        hud.Shown = false;
        var feet = Player.Owner.Position;
        gallery.PictureFrom($"{name}-from-above", feet + new Vector3(3, 6, -3), feet);
        hud.Shown = true;
    }
}
