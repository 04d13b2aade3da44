using LoneIsle.Content;

namespace LoneIsle.Playtest;

/// <summary>Short cuts into the real online match for the games of a <see cref="Party"/>.</summary>
public static class OnlineStaging
{
    /// <summary>The match controller of the game that asks.</summary>
    public static OTNetworkHudView Room => OTNetworkHudView.Instance;

    /// <summary>The player of the game that asks.</summary>
    public static PlayerMoveControl Me => Room.playingCharacter!;

    public static IEnumerable<AIMotor> Bots => Room.playerObjList.Select(one => one.Find<AIMotor>()).OfType<AIMotor>();

    public static AIMotor Bot(string name) =>
        Stage.All.Select(one => one.Find<AIMotor>()).First(bot => bot?.AIID == name)!;

    public static PlayerMoveControl PlayerNamed(string name) =>
        Stage.All.Select(one => one.Find<PlayerMoveControl>()).First(player => player?.playerName == name)!;

    /// <summary>Starts one more game and takes it, past menu and loader, into the wait room.</summary>
    /// <param name="name">The player's name, if not the party's own for that seat.</param>
    public static Peer Join(this Party party, string? name = null)
    {
        var peer = party.Add();
        peer.Do(() =>
        {
            if (name is not null)
                Settings.PlayerName.Set(name);
            SharedServices.Boot();
            OnlineServices.Create();
            LinkManager._instance.OnJoinedRoomEvent += () => Scenes.Load(SceneNames.OnlineWait);
            var index = SceneNames.IndexOf(SceneNames.MatchLoading);
            Scenes.Add(new Scene(SceneNames.MatchLoading, index, LinkManager._instance.StartConnectToServer));
            Scenes.Load(SceneNames.MatchLoading);
        });
        party.Await(peer, static () => Room.Exists() && Room.playingCharacter.Exists());
        return peer;
    }

    /// <summary>Brings that many games aboard the plane of one match.</summary>
    public static void Board(this Party party, int peers)
    {
        const float ShortCountdown = 3;
        while (party.Peers.Count < peers)
            party.Join();
        party[0].Do(static () => Room.waitSeconds = ShortCountdown);
        party.AwaitAll(static () => Scenes.IsActive(SceneNames.OnlineMatch) && Room.playerPos.Exists());
    }

    /// <summary>Puts that many players down in a row on quiet ground, in a match that no bot jumps into.</summary>
    public static void LandAlone(this Party party, int peers)
    {
        party.Board(peers);
        party[0].Do(static () => RPCSender.CallRPC(Room.netView, Room.SendDownPosIndex, RemoteTarget.All, 1000));
        for (var i = 0; i < peers; i++)
        {
            var offset = Vector3.Right * 6 * i;
            party[i].Do(() =>
            {
                Room.LeftOnIutrb();
                PlayerController.Local.Owner.Position = Island.GroundAt(Staging.QuietSpot + offset) + Vector3.Up * 0.1f;
            });
        }

        party.AwaitAll(static () => !Room.isFly);
        party.Run(1);
    }

    /// <summary>On the master: makes a bare bot at an offset from the quiet ground, and returns its name.</summary>
    /// <param name="weapon">A weapon id, or 0 for none.</param>
    public static string AddBot(Vector3 offset, int weapon = 0, bool stands = false)
    {
        var place = Island.GroundAt(Staging.QuietSpot + offset);
        var bot = Network.CreateForRoom(ResourceFolders.Bots + Room.enemyPrefabs[1].Name, place, Quaternion.Identity)
            .Get<AIMotor>();
        if (stands)
            bot.nav.Speed = 0;
        if (weapon != 0)
        {
            RPCSender.CallRPC(bot.netView, bot.setOwnWeapon, RemoteTarget.All, weapon);
            RPCSender.CallRPC(bot.netView, bot.InitWeapon, RemoteTarget.All, weapon);
        }

        return bot.AIID;
    }

    /// <summary>Once the player has landed, holds it high over the circle's centre, out of every bot's sight.</summary>
    public static void WatchFromAbove()
    {
        const float Height = 400;
        if (Room.canLeave)
            Room.LeftOnIutrb();
        if (!Room.playingCharacter.Exists() || Room.isFly)
            return;

        Me.player.Enabled = false;
        Me.Owner.Position = DuQuanTrigger.Instance.Owner.Position.WithY(Height);
    }

    /// <exception cref="TimeoutException">It did not happen within that many seconds of the game's time.</exception>
    public static void Await(this Party party, Peer peer, Func<bool> condition, float seconds = 60)
    {
        if (!party.TryRunUntil(peer.Bind(condition), seconds))
            throw new TimeoutException($"Not in {seconds} s.\n{string.Join('\n', peer.FirstErrors.Take(3))}");
    }

    public static void AwaitAll(this Party party, Func<bool> condition, float seconds = 60)
    {
        foreach (var peer in party.Present)
            party.Await(peer, condition, seconds);
    }
}
