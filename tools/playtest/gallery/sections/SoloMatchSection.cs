/*
 * Stages a solo match from the wait area to the win and pictures its main moments in order. Draw
 * runs Arrival first, because it boots the services and loads the match that the later scenes use.
 * Those scenes do not wait for the match to unfold: they place the player, set the match's timers
 * and counts directly, and then wait for the effect to show. Watch finds a viewpoint for the
 * airdrop, the bombs and the closing wall.
 */
using LoneIsle.Content;
using static LoneIsle.Playtest.Hands;
using static LoneIsle.Playtest.Staging;

namespace LoneIsle.Playtest;

/// <summary>The moments of a solo match, from the wait to the win.</summary>
sealed class SoloMatchSection : IGallerySection
{
    const int Rifle = 7;

    public string Name => "solo";

    static MatchController Match => MatchController.Current;

    public void Draw(Gallery gallery)
    {
        Arrival(gallery);
        Fight(gallery);
        Siege(gallery);
        Land();
        Arm(Rifle);
        Player.isVip = true;
        Airdrop(gallery);
        Bombs(gallery);
        LastCircle(gallery);
    }

    static void Arrival(Gallery gallery)
    {
        SharedServices.Boot();
        Scenes.Load(SceneNames.SoloWait);
        Wait(5);
        AimAt(WaitArea.Layout.PatrolPath[0] + Vector3.Up * 2);
        gallery.Picture("solo-01-wait");

        Board();
        WaitUntil(() => Match.canLeave, seconds: 60);
        Wait(11);
        // The position is tested first, because IsJumperNearPlane relies on it being there.
        WaitUntil(() => Match.playerPos.Exists() && Stage.All.Count(IsJumperNearPlane) >= 2);
        gallery.Picture("solo-02-plane");
        Tap(Key.Space);
        AimAt(Island.Centre);
        Hold(14, Key.W);
        gallery.Picture("solo-03-glide");
    }

    /// <summary>
    /// Both bounds are exclusive: a jumper at 12 or nearer, or at 110 or farther, does not count.
    /// </summary>
    static bool IsJumperNearPlane(SceneObject found) =>
        found.Has<Jumper>(out _) && found.Position.DistanceTo(Match.playerPos!.Position) is > 12 and < 110;

    static void Fight(Gallery gallery)
    {
        var town = Island.Layout.Zones[0];
        Land(town.PatrolPath[0]);
        Player.isVip = true;
        Arm(Rifle);
        Wait(3);
        var bot = Hunter(Player.Owner.Forward * 14);
        AimAt(bot.Owner.Position + Vector3.Up * 1.3f);
        Input.Press(Key.MouseLeft);
        // One frame with the button down, so that the picture catches the firing.
        Wait();
        gallery.Picture("solo-04-fight");
        Input.Release(Key.MouseLeft);
        bot.hurtTarget = Player.Owner;
        // Armour comes off before the damage, which is exactly the HP the bot has left.
        bot.UnEquipArmour();
        bot.TakeDamage(bot.HP);
        Wait(0.6f);
        gallery.Picture("solo-05-kill");

        var gun = Stage.AllTagged(Tags.Weapon).MinBy(item => item.Position.DistanceTo(town.Centre))!;
        // Stands 1.5 off on both X and Z, about 2.1 from the gun, moved to the nearest point of
        // the walkable surface.
        Player.Owner.Position = NavSurface.Active!.Nearest(gun.Position + Vector3.One.WithY(0) * 1.5f)!.Value;
        AimAt(gun.Position + Vector3.Up * 1.6f);
        gallery.Picture("solo-06-loot");
    }

    static void Siege(Gallery gallery)
    {
        Land(Island.Layout.Zones[0].Centre);
        Player.isVip = true;
        Arm(Rifle);
        Player.Owner.Position = Hideout(Island.Layout.Zones[0]) + Vector3.Up * 0.2f;
        WaitUntil(() => Intruder() is not null, seconds: 240);
        // Asked again at once, with no frame in between, so the intruder just found is still
        // there.
        AimAt(Intruder()!.Owner.Position + Vector3.Up * 1.5f);
        gallery.Picture("solo-06-siege");
    }

    static void Airdrop(Gallery gallery)
    {
        // Moves the match clock to the airdrop instead of playing up to it; the crate is read
        // after a short wait.
        Match.gameTimer = 180;
        Wait(0.2f);
        var crate = ParadropCanvas.Instance.target!;
        var point = crate.Get<AirdropCrate>().moveTo!.Value;
        // Waits until the crate is less than 22 above its landing point, so that it is pictured in
        // the air.
        WaitUntil(() => crate.Position.Y < point.Y + 22, seconds: 90);
        Watch(point + Vector3.Up * 9, from: 40);
        gallery.Picture("solo-07-airdrop");
        Wait(9);
        Watch(point + Vector3.Up * 4, from: 22);
        gallery.Picture("solo-08-airdrop-landed");
    }

    static void Bombs(Gallery gallery)
    {
        Match.Bombing.bombTimer = 235;
        WaitUntil(() => BombOverLand() is not null, seconds: 60);
        var bomb = BombOverLand()!;
        Watch(Island.GroundAt(bomb.Position) + Vector3.Up * 3, from: 40);
        // Follows this one bomb until it is gone, then takes the picture 0.2 s later.
        WaitUntil(() => !bomb.Exists());
        Wait(0.2f);
        gallery.Picture("solo-09-bombs");
    }

    /// <summary>
    /// Passes over bombs above the sea or low shore: the ground below must be more than 10 above
    /// sea level. Null when there is none.
    /// </summary>
    static SceneObject? BombOverLand() => Stage.All.FirstOrDefault(found =>
        found.Name == MatchProps.SoloBomb.Name && Island.GroundAt(found.Position).Y > Island.SeaLevel + 10);

    static void LastCircle(Gallery gallery)
    {
        // The circle is wide for the map, then shrunk to 0.3 to bring its wall close. Setting the
        // count of the living to 1 leads to the win.
        var circle = DuQuanTrigger.Instance;
        (Match.AliveCount, circle.Owner.LocalScale) = (28, new Vector3(1.4f));
        Tap(Key.M);
        Wait(0.5f);
        gallery.Picture("solo-10-map");
        Tap(Key.M);

        circle.Owner.LocalScale = new Vector3(0.3f);
        // A point on the circle's edge, using the radius as read after the new scale is set.
        Watch(Island.GroundAt(Match.FinalCentre + Vector3.Forward * circle.duQuanRadius) + Vector3.Up * 4, from: 30);
        gallery.Picture("solo-11-wall");
        Match.AliveCount = 1;
        Wait(3);
        gallery.Picture("solo-12-won");
    }

    /// <summary>
    /// Tries 24 places on a ring round the point, 15 degrees apart, and moves the player to the one
    /// with the fewest blocked lines. On a tie the first one tried wins.
    /// </summary>
    static void Watch(Vector3 point, float from)
    {
        // The side from which the fewest trees and walls stand in the way.
        Player.Owner.Position = Enumerable.Range(0, 24)
            .Select(turn => Island.GroundAt(point + Rotations.FromYaw(turn * 15).Turn(Vector3.Back) * from))
            .MinBy(place => Enumerable.Range(-6, 13).Count(side => IsBlocked(place, side)));
        AimAt(point);

        bool IsBlocked(Vector3 place, int side)
        {
            // A sideways step, level and at right angles to the view. The 13 steps from -6 to 6
            // test a band 12 wide and not just a single line.
            var shift = Vector3.Cross(Vector3.Up, point - place).Unit() * side;
            return PhysicsWorld.CastLine(place + shift + Vector3.Up * 2, point + shift, out _, Layers.Ground);
        }
    }
}
