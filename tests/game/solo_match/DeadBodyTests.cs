using LoneIsle.Content;
using LoneIsle.Playtest;

namespace LoneIsle.Game.Tests;

/// <summary>A bot shot dead falls where it stood, beside the box of its things, and lies on that floor.</summary>
public sealed class DeadBodyTests : TestGame
{
    const float BotAgainstTheSill = 0.1f;
    const float ShooterFromTheSill = 3;

    // The box spills its things this far round its middle: the body lies among them.
    const float FromTheBox = 3;

    /// <summary>The first door of every kind of building on the island, with the shot from indoors and from out.</summary>
    public static TheoryData<string, bool> Doorways
    {
        get
        {
            var cases = new TheoryData<string, bool>();
            foreach (var (building, _, _) in Island.Doors)
            {
                cases.Add(building, true);
                cases.Add(building, false);
            }

            return cases;
        }
    }

    [Theory]
    [MemberData(nameof(Doorways))]
    public void A_bot_shot_dead_in_a_doorway_falls_beside_its_box_and_lies_on_the_floor(string building, bool fromIndoors)
    {
        var (_, sill, outwards) = Island.Doors.First(door => door.Building == building);
        var awayFromShooter = fromIndoors ? outwards : -outwards;
        Land(sill - awayFromShooter * ShooterFromTheSill);
        Player.isVip = true;
        var bot = MatchController.Current.enemyPrefabs[1]
            .Create(sill + Vector3.Up * BotAgainstTheSill, Rotations.FromYaw((-awayFromShooter).Heading()))
            .Get<Enemy>();
        bot.SetWeaponOnActive(IsDownCreate: false);
        bot.UnEquipArmour();
        bot.m_Paths.Add(bot.Owner);
        bot.Owner.Get<NavAgent>().IsStopped = true;
        Wait(0.2f);

        var feet = bot.Owner.Position;
        bot.hurtTarget = Player.Owner;
        bot.TakeDamage(1000);
        Wait();
        var box = Stage.FindNamed(Pickups.DeathBox.Name)!.Position;
        var fall = new FallenBody(Stage.All.First(found => found.Has<RagdollReplace>(out _)), feet, box);
        for (; !fall.IsGone; Wait())
            fall.Look();

        Assert.Empty(fall.Faults(FromTheBox));
    }
}
