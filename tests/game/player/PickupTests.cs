using LoneIsle.Content;

namespace LoneIsle.Game.Tests;

public class PickupTests : TestGame
{
    public PickupTests() => Land();

    [Fact]
    public void A_gun_arrives_unloaded_and_the_same_gun_again_replaces_its_reserve()
    {
        var slot = Player.Slots[0];
        Assert.False(PickUp(LayDown(7)).Exists());
        Assert.Equal((7, 0, Armoury.All[7].Reserve), (slot.weaponID, slot.realUseBullet, slot.weaponBulletCount));

        var second = LayDown(7);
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
        WaitUntil(() => Player.canShoot, seconds: 5, awaited: "the drawn gun loaded");
        Assert.True(Player.Drawn.realUseBullet > 0);
    }

    [Fact]
    public void A_third_gun_replaces_the_drawn_one_which_drops_with_its_ammunition_and_scope()
    {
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
        PickUp(LayDown(ItemIds.Armour));
        foreach (var item in (int[])[ItemIds.Scope(1), ItemIds.Armour])
        {
            var refused = PickUp(LayDown(item));
            Assert.True(refused.Exists());
            refused.Destroy();
        }
    }

    [Fact]
    public void Ammunition_goes_to_the_gun_that_it_fits()
    {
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
