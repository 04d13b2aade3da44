/*
 * Plays an online match with three peers in one Party and pictures it from the first, whose game
 * is this process's own. Draw leads them from the wait room through the plane and the descent, and
 * Fight then stages two bots and the player's death. The games advance only through the party, so
 * each change is followed by a run or a wait before its picture.
 */
using LoneIsle.Content;
using static LoneIsle.Playtest.OnlineStaging;

namespace LoneIsle.Playtest;

/// <summary>An online match of three, seen by its master: from the wait room to spectating.</summary>
sealed class OnlineSection : IGallerySection
{
    const int Peers = 3;
    const int Rifle = 10;

    public string Name => "online";

    public void Draw(Gallery gallery)
    {
        // Read before the party starts its games and set again once all have joined, so the
        // pictures keep the gallery's size.
        var size = (Display.Width, Display.Height);
        using var party = new Party(seed: 1, new LineQuality(Delay: 0.04f));
        while (party.Peers.Count < Peers)
            party.Join();
        Settings.LanguageType.Set(gallery.Language);
        Display.Resize(size.Width, size.Height);

        party.Run(4);
        GatherAhead(party, distance: 9);
        gallery.Picture("online-wait-room");

        party.Board(Peers);
        party.Await(party[0], static () => Room.jumpers.Count > 10);
        gallery.Picture("online-plane");
        // Peers jump a quarter of a second apart, so they leave the plane at different points.
        foreach (var peer in party.Peers)
        {
            peer.Do(static () => Room.LeftOnIutrb());
            party.Run(0.25f);
        }

        party.Run(2);
        Watch(party, PlayerNamed("Player2").Owner);
        gallery.Picture("online-descent");

        party.AwaitAll(static () => !Room.isFly, seconds: 120);
        Fight(gallery, party);
        foreach (var error in party.Peers.Skip(1).SelectMany(peer => peer.FirstErrors))
            Log.Error(error);
        gallery.NewGame();
    }

    static void Fight(Gallery gallery, Party party)
    {
        (Me.Owner.Position, PlayerCamera.Instance.x, PlayerCamera.Instance.y) = (Staging.QuietSpot, 180, 0);
        party.Run(1);
        GatherAhead(party, distance: 7);
        var shooter = Bot(AddBot(new Vector3(-7, 0, 18), Rifle));
        var victim = Bot(AddBot(new Vector3(7, 0, 20), weapon: 18, stands: true));
        RPCSender.CallRPC(victim.netView, victim.EquipArmour, RemoteTarget.All);
        shooter.OnHitGetTarget(victim.AIID, 9, Vector3.Zero, "");
        party.Run(0.2f);
        // Ammo below its maximum shows that the first shot has been fired.
        party.Await(party[0], () => shooter.weapon!.ammo < shooter.weapon.ammoMax);
        gallery.Picture("online-bots-fight");

        Me.Attack(1000, shooter.Owner.Position, "Player2");
        party.Await(party[0], static () => Room.spectating);
        party.Run(1);
        gallery.Picture("online-spectating");
    }

    /// <summary>Stands the other players in front of this one's camera.</summary>
    static void GatherAhead(Party party, float distance)
    {
        foreach (var (index, peer) in party.Peers.Skip(1).Index())
        {
            // Worked out here because Me inside the lambda is that peer's own player. The two
            // others stand 2 and 4 to the right.
            var place = Me.Owner.Position + Me.Owner.Forward * distance + Me.Owner.Right * (2 * index + 2) + Vector3.Up;
            peer.Do(() => Me.Owner.Position = place);
        }

        party.Run(1.5f);
    }

    /// <summary>
    /// Corrects the aim on each of 20 frames, since the subject keeps moving as the party steps.
    /// </summary>
    static void Watch(Party party, SceneObject subject)
    {
        for (var frame = 0; frame < 20; frame++, party.Step())
            Input.MoveMouse(Hands.TravelTowards(subject.Position));
    }
}
