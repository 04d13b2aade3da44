/*
 * Checks which items the player can reach, what picking one up does to his slots, and which items
 * he must leave lying. The reach tests use a gun that the island's own spawners laid, found by
 * LootInTheOpen; the others lay an item at hand with LayDown and take it with PickUp. Results are
 * read from Player.Slots, the HUD and the items left on the stage. Slots fill in the order in
 * which guns are armed, and the expected arrays rely on that.
 */
using LoneIsle.Content;

namespace LoneIsle.Game.Tests;

public class PickupTests : TestGame
{
    const float SpawnerDelay = 5.5f;
    /// <summary>
    /// Serves both as the radius that IsOpenRound checks and as the distance at which the walk past
    /// the loot begins and ends.
    /// </summary>
    const float Open = 3.5f;
    const float KneeHeight = 0.5f;
    /// <summary>
    /// A cap in frames, so that a player who gets stuck ends the loop instead of hanging the test.
    /// </summary>
    const int LongestWalk = 300;

    // The reach runs to the item's own collider, which stands this far out from its middle.
    const float ItemRadius = 0.4f;

    public PickupTests() => Land();

    /// <summary>
    /// A newcomer stands round a gun as a zone's spawner laid it, and looks for the card and the ring: an item a step
    /// away is his whichever side it lies, standing or crouching, and one a few steps off is not.
    /// </summary>
    [Theory]
    [InlineData(0, 1, false, true)]
    [InlineData(-1, 0, false, true)]
    [InlineData(1, 0, false, true)]
    [InlineData(0, -1, false, true)]
    [InlineData(0, 1, true, true)]
    [InlineData(-1, 0, true, true)]
    [InlineData(0, 3, false, false)]
    [InlineData(3, 0, false, false)]
    public void Loot_is_listed_and_ringed_within_reach_on_every_side_and_only_there(
        float toTheRight, float ahead, bool crouching, bool isWithinReach)
    {
        var loot = LootInTheOpen();
        if (crouching)
            Tap(Key.C);
        // The offset is subtracted, so a gun "ahead" by 1 has the player standing 1 short of it
        // along Z, set at ground height.
        Player.Owner.Position = Island.GroundAt(loot.Position - new Vector3(toTheRight, 0, ahead));
        Wait(0.3f);

        var ring = loot.FindChild("Stand")!.FindChild("Reach")!;
        Assert.Equal(crouching, Player.isCrouch);
        // Panel, player and ring must all give the same answer, so one that disagrees with the
        // others fails the case.
        Assert.Equal(
            (isWithinReach, isWithinReach, isWithinReach),
            (Hud.pickPanel.Shown, Player.IsWithinReach(loot), ring.Shown));
    }

    [Fact]
    public void Walking_past_loot_lists_it_on_every_frame_that_it_is_within_reach()
    {
        var loot = LootInTheOpen();
        Player.Owner.Position = Island.GroundAt(loot.Position + new Vector3(0.5f, 0, -Open));
        Input.Press(Key.W);
        var (listed, frames) = (0, 0);
        for (; Player.Owner.Position.Z < loot.Position.Z + Open && frames < LongestWalk; frames++)
        {
            Wait();
            var distance = Player.Owner.Position.DistanceTo(loot.Position);
            var within = distance < Player.Rules.PickupReach + ItemRadius;
            listed += within ? 1 : 0;
            // Within 0.1 of the edge the answer hangs on the collider's exact outline, so those
            // frames are not judged.
            if (MathF.Abs(distance - Player.Rules.PickupReach - ItemRadius) > 0.1f)
                Assert.True(within == Player.IsWithinReach(loot), $"{distance:0.00} m away on frame {frames}");
        }

        Input.Release(Key.W);
        // Without this, a walk that never came near the gun would pass, with both sides of the
        // check false on each frame.
        Assert.True(listed > 10, $"listed on {listed} of {frames} frames");
    }

    /// <summary>The first gun that a zone's spawners lay on level, open ground, with its bots taken away.</summary>
    static SceneObject LootInTheOpen()
    {
        Player.isVip = true;
        foreach (var zone in Island.Layout.Zones)
        {
            Player.Owner.Position = zone.Centre + Vector3.Up * 0.2f;
            Wait(SpawnerDelay);
            // The bots go before the gun is chosen, and the list is emptied too so that it holds
            // no destroyed ones.
            GamePangeViewod.Instance.enemyList.ForEach(bot => bot.Owner.Destroy());
            GamePangeViewod.Instance.enemyList.Clear();
            // A distance of zero means inside this zone's volume, which leaves out guns lying
            // elsewhere.
            var loot = Stage.AllTagged(Tags.Weapon)
                .FirstOrDefault(item => zone.Volume.DistanceTo(item.Position) == 0 && IsOpenRound(item.Position));
            if (loot is not null)
            {
                (PlayerCamera.Instance.x, PlayerCamera.Instance.y) = (180, 0);
                return loot;
            }
        }

        throw new InvalidOperationException("No zone lays a gun in the open.");
    }

    /// <summary>
    /// Tries eight points, 45 degrees apart, on a circle of radius Open. Each must lie within 0.2
    /// of the item's height with nothing of the ground layer between them at knee height, and the
    /// item itself must lie within 0.05 of the ground, which rules out a gun on a raised floor.
    /// </summary>
    static bool IsOpenRound(Vector3 place) => Enumerable.Range(0, 8).All(turn =>
    {
        var rim = place + Rotations.FromYaw(turn * 45).Turn(Vector3.Forward) * Open;
        return MathF.Abs(Island.GroundAt(rim).Y - place.Y) < 0.2f
            && MathF.Abs(Island.GroundAt(place).Y - place.Y) < 0.05f
            && !PhysicsWorld.CastLine(place + Vector3.Up * KneeHeight, rim + Vector3.Up * KneeHeight, out _, Layers.Ground);
    });

    [Fact]
    public void A_gun_arrives_unloaded_and_the_same_gun_again_replaces_its_reserve()
    {
        var slot = Player.Slots[0];
        Assert.False(PickUp(LayDown(7)).Exists());
        Assert.Equal((7, 0, Armoury.All[7].Reserve), (slot.weaponID, slot.realUseBullet, slot.weaponBulletCount));

        var second = LayDown(7);
        // The reserve comes first and the loaded rounds second, as the text "10/20" shows. Picking
        // the gun up then gives 0 loaded and 20 in reserve: the new reserve replaces the old one,
        // and the 10 loaded rounds are not carried over.
        second.Get<WeaponData>().SetDataValue(20, 10);
        Wait(0.1f);
        Assert.Equal("10/20", Hud.itemList[0].Children[2].Get<UiText>().Text);
        PickUp(second);
        Assert.Equal((0, 20), (slot.realUseBullet, slot.weaponBulletCount));
        Assert.True(Player.Slots[1].IsEmpty);
    }

    [Fact]
    public void A_gun_picked_up_unloaded_loads_itself_when_drawn()
    {
        PickUp(LayDown(7));
        Tap(Key.One);
        // R is not pressed anywhere here, so drawing the gun must itself start the loading.
        WaitUntil(() => Player.canShoot, seconds: 5, awaited: "the drawn gun loaded");
        Assert.True(Player.Drawn.realUseBullet > 0);
    }

    [Fact]
    public void A_third_gun_replaces_the_drawn_one_which_drops_with_its_ammunition_and_scope()
    {
        // 13 takes the first slot and 7 the second, and the gun armed last is the drawn one. The
        // scope and the ammunition set below therefore belong to 7, the gun that 10 pushes out.
        Arm(13);
        Arm(7);
        PickUp(LayDown(ItemIds.Scope(2)));
        (Player.Drawn.realUseBullet, Player.Drawn.weaponBulletCount) = (11, 22);
        PickUp(LayDown(10));
        WaitUntil(() => Player.canShoot);

        var dropped = Stage.AllTagged(Tags.Weapon).Single().Get<WeaponData>();
        Assert.Equal((7, 11, 22), (dropped.weaponID, dropped.realUseBullet, dropped.bulletCount));
        Assert.Equal(2, Stage.AllTagged(Tags.Aimpoint).Single().Get<AimPoint>().Level);
        Assert.Equal([13, 10, 0], Player.Slots.Select(slot => slot.weaponID));
        Assert.Equal([Player.Rig.weapons[10]], Player.Rig.weapons.Where(model => model.Shown));
        Assert.Equal(0, Player.Drawn.AimPointLevel);
    }

    [Fact]
    public void What_is_of_no_use_stays_on_the_ground()
    {
        // Wearing this first armour is what makes the second one useless; the scope is refused
        // because he has no gun to put it on.
        PickUp(LayDown(ItemIds.Armour));
        foreach (var item in (int[])[ItemIds.Scope(1), ItemIds.Armour])
        {
            var refused = PickUp(LayDown(item));
            Assert.True(refused.Exists());
            // Taken away so that the next item is the only one lying at his feet.
            refused.Destroy();
        }
    }

    [Fact]
    public void Ammunition_goes_to_the_gun_that_it_fits()
    {
        // 13 is armed last and so is drawn, which shows that rifle rounds go to the 7 in the other
        // slot and not simply to the gun in hand.
        Arm(7);
        Arm(13);
        var box =
            new SceneObject("Box") { Tag = Tags.BulletBox, Layer = Layers.Pickup, Position = Player.Owner.Position };
        box.Add(new Collider { Shape = CollisionShape.Sphere(0.5f), IsTrigger = true });
        box.Add(new BulletBox { boxType = BulletBox.BulletBoxType.Rifle, bulletCount = 45 });
        var before = Player.Slots.Select(slot => slot.weaponBulletCount).ToArray();
        PickUp(box);
        Assert.Equal([before[0] + 45, before[1], 0], Player.Slots.Select(slot => slot.weaponBulletCount));
    }
}
