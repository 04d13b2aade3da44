using LoneIsle.Content;

namespace LoneIsle.Game.Tests;

/// <summary>A bot shot dead falls where it stood, beside the box of its things, and lies on that floor.</summary>
public sealed class DeadBodyTests : TestGame
{
    const float BotAgainstTheSill = 0.1f;
    const float ShooterFromTheSill = 3;

    // The standing head is 1.7 over the feet: a body thrown higher than this has been flung through the air.
    const float HighestThrow = 2.1f;

    // By then a body has fallen, and until it goes it lies on what is under it, no lower than the floor it died on
    // and no higher than a crate or a step beside it.
    const float LyingBy = 1.5f;
    const float LimbOverWhatIsUnder = 0.6f;
    const float LimbUnderTheFloor = 0.3f;
    const float LimbOverTheFloor = 1;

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
        var body = Stage.All.First(found => found.Has<RagdollReplace>(out _));
        var limbs = body.FindBelow<PhysicsBody>().ToList();
        var (highest, lowest, highestLying, hanging) = (0f, 0f, 0f, 0f);
        for (var since = 0f; body.Exists(); since += Clock.NominalFrameTime)
        {
            foreach (var limb in limbs)
            {
                var at = limb.Owner.Position;
                highest = MathF.Max(highest, at.Y - feet.Y);
                if (since < LyingBy)
                    continue;

                (lowest, highestLying) = (MathF.Min(lowest, at.Y - feet.Y), MathF.Max(highestLying, at.Y - feet.Y));
                var isOver = PhysicsWorld.CastRay(new Ray(at, Vector3.Down), out var under, layers: Layers.Ground);
                hanging = MathF.Max(hanging, isOver ? under.Distance : float.PositiveInfinity);
            }

            if (since >= LyingBy)
                Assert.InRange(body.Child("RigPelvis").Position.FlatDistanceTo(box), 0, FromTheBox);
            Wait();
        }

        Assert.InRange(highest, 0, HighestThrow);
        Assert.InRange(lowest, -LimbUnderTheFloor, 0);
        Assert.InRange(highestLying, 0, LimbOverTheFloor);
        Assert.InRange(hanging, 0, LimbOverWhatIsUnder);
    }
}
