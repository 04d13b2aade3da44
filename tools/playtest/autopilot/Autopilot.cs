using LoneIsle.Content;

namespace LoneIsle.Playtest;

/// <summary>How a match ended for the player.</summary>
public sealed record MatchOutcome(bool Won, int Place, int Kills);

/// <summary>
/// Plays one match, from the menu back to the menu. It reads whatever it likes, but acts only through keys and mouse.
/// </summary>
/// <param name="seat">Autopilots of one match take the settlements in this order, so as to land apart.</param>
/// <param name="newcomerSeed">
/// Makes it a newcomer, which knows nothing of the island's loot, acts only on what it sees, and has a human's aim.
/// </param>
public sealed class Autopilot(bool online, int seat = 0, int? newcomerSeed = null)
{
    /// <summary>How far off the plane's line a glide still reaches.</summary>
    const float GlideReach = 450;

    /// <summary>A newcomer's hand turns the view about 8 degrees a frame at most.</summary>
    const float NewcomersFlick = 65;

    readonly Fingers fingers = newcomerSeed is null ? new() : new(NewcomersFlick);
    Survivor? survivor;
    Vector3? dropPoint;
    float distanceToDrop = float.MaxValue;
    float lastHeight = float.MaxValue;
    float heldUpFor;

    /// <summary>Set once the end panel shows.</summary>
    public MatchOutcome? Outcome { get; private set; }

    /// <summary>The match is over and the menu is back.</summary>
    public bool IsDone => Outcome is not null && Scenes.IsActive(SceneNames.Menu);

    static GameingEComedPaged Hud => GameingEComedPaged.Instance;

    static MatchController Match => MatchController.Current;

    /// <summary>Decides the input of the next frame.</summary>
    public void Step()
    {
        if (Scenes.IsActive(SceneNames.Menu) && Outcome is null)
            fingers.Click(online ? "PlayOnline" : "PlaySolo");
        else if (Match.Exists() && !Match.isWait)
            Play();
        fingers.Apply();
    }

    void Play()
    {
        if (Hud.deathPanel.Shown)
            Leave(PlayerController.Local);
        else if (Hud.SpectatingPanel.Shown)
            fingers.Tap(Key.Enter);
        else if (!Match.isLeave)
            RidePlane();
        else if (Match.isFly)
            Glide(PlayerController.Local);
        else if (!PlayerController.Local.isDeath)
            (survivor ??= new Survivor(PlayerController.Local, fingers, newcomerSeed)).Step();
    }

    /// <summary>Jumps as the plane passes the settlement with the most loot that a glide can reach.</summary>
    void RidePlane()
    {
        if (!Match.playerPos.Exists() || !Hud.leaveButton.Owner.Shown)
            return;

        var plane = Match.playerPos.Root;
        dropPoint ??= newcomerSeed is { } seed ? AnyPlaceBelow(plane, seed) : Island.Layout.Zones
            .OrderByDescending(zone => IsNearLine(zone.Centre, plane) ? zone.Loot.Count : 0).ElementAt(seat).Centre;
        var distance = plane.Position.FlatDistanceTo(dropPoint.Value);
        if (distance < GlideReach || distance > distanceToDrop)
            fingers.Tap(Key.Space);
        distanceToDrop = distance;
    }

    /// <summary>
    /// A newcomer picks one of the places that the plane passes, knowing nothing of what lies there. A lone shed's
    /// zone, which has no bots, is no place to aim for.
    /// </summary>
    static Vector3 AnyPlaceBelow(SceneObject plane, int seed)
    {
        var passed = Island.Layout.Zones.Where(zone => zone.SpawnPoints.Count > 0 && IsNearLine(zone.Centre, plane))
            .ToList();
        return passed.Count > 0 ? passed[new Random(seed).Next(passed.Count)].Centre : Island.Centre;
    }

    static bool IsNearLine(Vector3 point, SceneObject plane) => MathF.Abs(plane.ToLocal(point).X) < GlideReach;

    void Glide(PlayerController player)
    {
        // The glider coasts about this far.
        const float Coasting = 50;

        // A mount lands only on the ground: on a car's roof it stays up until it is flown off.
        const float HeldUpSeconds = 1;
        var height = player.Owner.Position.Y;
        heldUpFor = height < lastHeight ? 0 : heldUpFor + Clock.FrameTime;
        lastHeight = height;
        var target = dropPoint ?? Island.Centre;
        if (player.Owner.Position.FlatDistanceTo(target) < Coasting && heldUpFor < HeldUpSeconds)
            return;

        fingers.Aim(target);
        fingers.Hold(Key.W);
    }

    void Leave(PlayerController player)
    {
        var place = int.Parse(Hud.xiaopaiming.Text);
        Outcome ??= new MatchOutcome(!player.isDeath, place, player.KillCount);
        fingers.Click("EndMenu");
    }
}
