using LoneIsle.Content;
using LoneIsle.Playtest;

namespace LoneIsle.Game.Tests;

/// <summary>
/// A player shot dead online is knocked over where he stood and lies on that floor, on his own screen and on the
/// others'. Every limb of an online body takes the push, which throws it harder than a solo bot's.
/// </summary>
public sealed class OnlineDeadBodyTests : PartyTest
{
    const float ShooterFromTheSill = 3;

    // Where he stood, give or take the length of a body.
    const float FromHisFeet = 2;

    // A body goes after 3 s.
    const float BodySeconds = 5;

    [Theory]
    [MemberData(nameof(DeadBodyTests.Doorways), MemberType = typeof(DeadBodyTests))]
    public void A_guest_shot_dead_in_a_doorway_falls_where_he_stood_on_every_screen(string building, bool fromIndoors)
    {
        var (_, sill, outwards) = Island.Doors.First(door => door.Building == building);
        var awayFromShooter = fromIndoors ? outwards : -outwards;
        Party.LandAlone(peers: 2);
        var guest = Guest.Get(() => Me.playerName);
        Master.Do(() => Me.Owner.Position = sill - awayFromShooter * ShooterFromTheSill + Vector3.Up * 0.1f);
        Guest.Do(() => Me.Owner.Place(sill + Vector3.Up * 0.1f, Rotations.FromYaw((-awayFromShooter).Heading())));
        Party.Run(1);

        var feet = Guest.Get(() => Me.Owner.Position);
        foreach (var peer in Party.Present)
            peer.Do(static () => FallenBody.Watched = null);
        Master.Do(() => PlayerNamed(guest).Attack(1000, Me.Owner.Position, Me.playerName));

        // Each screen watches the body that it shows, from the frame that it appears until it goes.
        Peer[] screens = [Master, Guest];
        for (var since = 0f; !screens.All(peer => peer.Get(IsGone)); since += Clock.NominalFrameTime)
        {
            Assert.True(since < BodySeconds, "No body came and went on every screen.");
            Party.Step();
            foreach (var peer in screens)
            {
                peer.Do(() =>
                {
                    var body = Stage.All.FirstOrDefault(found => found.Has<RagdollReplace>(out _));
                    if (FallenBody.Watched is null && body is not null)
                        FallenBody.Watched = new FallenBody(body, feet, feet);
                    FallenBody.Watched?.Look();
                });
            }
        }

        var faults = screens.Zip(["master", "guest"])
            .SelectMany(seen => seen.First.Get(() => FallenBody.Watched!.Faults(FromHisFeet).ToArray())
                .Select(fault => $"on the {seen.Second}'s screen: {fault}"));
        Assert.Empty(faults);
    }

    static bool IsGone() => FallenBody.Watched is { IsGone: true };
}
