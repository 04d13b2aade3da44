namespace LoneIsle.Game;

public sealed partial class OTNetworkHudView
{
    const int PenaltyDamage = 1_000_000;

    // Long enough for the master's word to come, and for another master to take over if this one has gone.
    const float PlaceWaitSeconds = Wire.SilenceSeconds + 2;

    /// <summary>Who killed the local player, and so whom it watches first.</summary>
    public string HurtTargetName = "";

    /// <summary>The local player is dead and watches another.</summary>
    public bool spectating { get; private set; }

    public void SetKillReport(string KillerName, string VictimName, int KillType) =>
        RPCSender.CallRPC(netView, ReportDeathInfo, RemoteTarget.All, KillerName, VictimName, KillType);

    /// <summary>A line of the kill feed, coloured by the local player's part in it while that player lives.</summary>
    [RemoteCall]
    public void ReportDeathInfo(string KillerName, string VictimName, int KillType)
    {
        if (playingCharacter.Exists() && playerObjList.Contains(playingCharacter.Owner))
        {
            KillType = playingCharacter.playerName == KillerName ? GameingEComedPaged.KillByPlayer
                : playingCharacter.playerName == VictimName ? GameingEComedPaged.DeathOfPlayer
                : GameingEComedPaged.KillBetweenOthers;
        }

        Hud.SetKillReport(KillerName, VictimName, KillType);
    }

    [RemoteCall]
    public void RandomReportDeathInfo(string KillerName, string VictimName, int KillType) =>
        Hud.SetKillReport(KillerName, VictimName, KillType);

    /// <summary>Does nothing except on the master.</summary>
    public void SendAliveCount()
    {
        if (IsMasterClient)
            RPCSender.CallRPC(netView, SetAliveCount, RemoteTarget.All, AliveCount);
    }

    [RemoteCall]
    public void SetAliveCount(float LeftAliveCount) => AliveCount = MathF.Max(LeftAliveCount, 1);

    /// <summary>
    /// Watches the killer or else any player, while two or more are left; otherwise ends this peer's match.
    /// </summary>
    public void SetDeathViewCamera()
    {
        var players = playerObjList.Where(entry => entry.Exists())
            .Select(entry => entry.Find<PlayerMoveControl>()).OfType<PlayerMoveControl>().ToList();
        spectating = players.Count > 1;
        if (!spectating)
        {
            ExitGame();
            return;
        }

        Follow((players.Find(player => player.playerName == HurtTargetName) ?? Dice.Pick(players)).lookPos);
        Hud.SpectatingPanel.Shown = true;
    }

    /// <summary>Shows the result and leaves the room.</summary>
    public void ExitGame()
    {
        Hud.SpectatingPanel.Shown = false;
        Hud.SetDeathpanel();
        playingCharacter?.EndPanel();
        StartRoutine(LeaveOncePlaced());
    }

    /// <summary>The master's word on the place may still be on its way, but a line that has died is not waited on.</summary>
    IEnumerator<Wait> LeaveOncePlaced()
    {
        var end = Clock.UnscaledTime + PlaceWaitSeconds;
        while (Clock.UnscaledTime < end && playingCharacter is { isDeath: true, HasPlace: false })
            yield return Wait.Frame;

        Network.Disconnect();
    }

    /// <summary>Draws one participant, who dies at a made-up hand if it is a bot.</summary>
    public void DeathPenalty()
    {
        if (playerObjList.Count == 0 || !Dice.Pick(playerObjList).Has<AIMotor>(out var bot))
            return;

        var culprit = NameLibrarySystem.Instance.GetNameBySystemLanguage();
        bot.OnHit(new DamagePackage(bot.Owner.Position, Vector3.Zero, Vector3.Zero, PenaltyDamage, culprit, ""));
        Log.Debug("DeathPenalty");
    }

    public void OnControlGained() => PlayerMoveControl.PlaceTheUnplaced();

    public override void OnCameraTargetLost()
    {
        if (spectating)
        {
            SetDeathViewCamera();
        }
        else if (Network.InRoom && !PlayerCamera.Instance.Begin)
        {
            // The plane has gone without this peer's player ever leaving it.
            Network.Disconnect();
            Settings.WasDisconnected.Set(true);
            Scenes.Load(SceneNames.Menu);
        }
    }

    /// <summary>
    /// The count starts at a hundred whoever is really there, and misses deaths while the room has no master. Once the
    /// plane is gone nobody more can arrive, and the master counts heads.
    /// </summary>
    void Recount()
    {
        if (plane.Exists())
            return;

        var heads = Math.Max(Heads(playerObjList) + Heads(jumpers), 1);
        if (heads == AliveCount)
            return;

        AliveCount = heads;
        SendAliveCount();

        static int Heads(List<SceneObject> list)
        {
            var heads = 0;
            foreach (var entry in list)
                heads += entry.IsEnding ? 0 : 1;
            return heads;
        }
    }
}
