/*
 * Checks the tables of weapons, hats, mounts and icons as plain data, then runs the mounts and a
 * car for a while to see what their animation does. The data tests compare ids, counts, name keys
 * and pixels and let no game time pass. The animation tests dress new scene objects, advance the
 * game with Wait or GameLoop.Step, and only then read scales, bones and wheel directions.
 */
using LoneIsle.Content;

namespace LoneIsle.Game.Tests;

/// <summary>What the rules take for granted about the tables of weapons, helmets, mounts and icons.</summary>
public sealed class CatalogueTests : TestGame
{
    [Fact]
    public void Every_id_has_a_weapon_that_can_be_used_and_that_flashes_at_its_muzzle()
    {
        // Compares in order, so a gap, a duplicate or two swapped ids in the table fails.
        Assert.Equal(Enumerable.Range(0, WeaponTable.Count), Armoury.All.Select(weapon => weapon.Id));
        Assert.All(Armoury.All.Where(weapon => WeaponTable.IsGun(weapon.Id)), gun =>
        {
            // The first gun picked up arrives unloaded, so it needs a reserve.
            Assert.InRange(gun.Magazine, 1, gun.Reserve);
            Assert.Contains(gun.Mesh.Positions, corner => corner.DistanceTo(gun.Model.Muzzle) < 0.1f);
            // ForeGrip is one point for all guns, so each mesh needs a corner near that same
            // place.
            Assert.Contains(gun.Mesh.Positions, corner => corner.DistanceTo(WeaponModel.ForeGrip) < 0.2f);
        });
    }

    [Fact]
    public void The_wardrobe_is_fully_stocked_and_everything_has_a_name()
    {
        Assert.Equal((39, 40), (Hats.All.Count, Mounts.All.Count));
        Assert.All(
            [
                .. Armoury.All.Select(weapon => weapon.NameKey),
                .. Hats.All.Select(hat => hat.NameKey),
                .. Mounts.All.Select(mount => mount.NameKey),
            ],
            (string key) => Assert.NotEqual(key, Localization.Lookup(key)));
    }

    [Fact]
    public void Every_icon_shows_something_of_its_own_except_that_worn_gear_looks_like_its_pickup()
    {
        var pictures = Icons.Table.Select(icon => icon.Texture.Pixels).ToArray();
        // More than a twentieth of the pixels must have a full top byte: of 4096 pixels, at least
        // 205.
        Assert.All(pictures, pixels => Assert.True(pixels.Count(pixel => pixel >> 24 == 255) > pixels.Length / 20));

        // The index test yields each pair once and none with itself, ordered by first index and
        // then second, as the list below must be. Inserting an icon shifts those numbers.
        var twins = from first in pictures.Index()
                    from second in pictures.Index()
                    where first.Index < second.Index && first.Item.SequenceEqual(second.Item)
                    select (first.Index, second.Index);
        Assert.Equal([(24, 36), (25, 37), (26, 38), (27, 33), (28, 34), (29, 35)], twins);
    }

    [Fact]
    public void Every_mount_flies_at_full_size_even_unseen_and_is_gone_before_the_rules_remove_it()
    {
        // The list dresses each mount once; a lazy query would dress them again at every pass.
        var mounts = Mounts.All.Select(mount => mount.Dress(new SceneObject(mount.Name))).ToList();
        var ears = mounts.ConvertAll(mount => mount.Owner.Add(new Ear()));
        mounts.ForEach(mount => mount.SetBool(AnimatorKeys.MountCall, true));
        Wait(2);
        Assert.All(ears, ear => Assert.True(ear.HasHeard));
        Assert.All(mounts, mount => Assert.Equal(1, mount.Body!.Owner.Scale.X, tolerance: 0.001f));
        Assert.All(mounts, mount => Assert.InRange(mount.Body!.Bones!.Length, 2, MeshView.MostBones));

        // Without a body to cull by, the bones are posed as if a camera saw them.
        mounts.ForEach(mount => mount.Body = null);
        mounts.ForEach(mount => mount.SetBool(AnimatorKeys.MountOver, true));
        Wait(1.9f);
        // Reads the rig's root, since Body was cleared above.
        Assert.All(mounts, mount => Assert.True(mount.Owner.Child(Rig.Root).Scale.X < 0.05f));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void A_cars_wheels_roll_the_way_it_goes(int direction)
    {
        var car = new SceneObject("Car");
        var wheels = Cars.All[0].Dress(car).Child(Rig.Root).Children;
        Wait(0.1f);
        car.Get<AnimationPlayer>().Body = null;
        for (var frame = 0; frame < 10; frame++)
        {
            // Ten steps of 0.1 carry the car one unit, forwards or back.
            car.Position += Vector3.Forward * 0.1f * direction;
            GameLoop.Step(1 / 30f);
        }

        Assert.Equal(4, wheels.Count);
        // Multiplying by the direction lets one bound serve both ways: the wheel's up axis must
        // end within about 45 degrees of the way travelled.
        Assert.All(wheels, wheel => Assert.True(wheel.Up.Z * direction > 0.7f));
    }

    sealed class Ear : Component
    {
        public bool HasHeard { get; private set; }

        public void MoveAudio() => HasHeard = true;
    }
}
