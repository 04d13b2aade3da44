using LoneIsle.Content;
using static LoneIsle.Playtest.Hands;
using static LoneIsle.Playtest.Staging;

namespace LoneIsle.Playtest;

/// <summary>Bodies that meet: a mount setting its rider down, and the crowd in the wait area.</summary>
sealed class BodiesSection : IGallerySection
{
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
    }

    static bool Summoned()
    {
        Tap(Key.Q);
        return Player.curSummon.Exists();
    }
}
