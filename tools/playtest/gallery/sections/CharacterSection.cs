/*
 * Stages figures on the stands that the gallery's sheets supply and has them drawn in grids. Draw
 * asks Everyone for the same cast four times, bare and geared, each seen from the front and from
 * behind, and then asks Fallen for one ragdoll at eight moments. The entries carry callbacks that
 * dress, equip and pose a figure, then run the gallery so that the pose takes effect.
 */
using LoneIsle.Content;

namespace LoneIsle.Playtest;

/// <summary>The twelve characters from front and back, bare and in their gear, and a ragdoll's fall.</summary>
sealed class CharacterSection : IGallerySection
{
    const int Rifle = 7;

    static readonly SheetStyle Front = new()
    {
        CellHeight = 440,
        TowardsCamera = new(0.45f, 0.15f, 1),
        Frame = new Extent(new(-0.5f, 0, -0.3f), new(0.5f, 2.4f, 0.3f)),
    };

    /// <summary>
    /// Copies the cell height and frame of Front, so a figure fills the same place in both sheets
    /// and only the camera's direction differs.
    /// </summary>
    static readonly SheetStyle Behind = Front with { TowardsCamera = new(0.35f, 0.25f, -1) };

    public string Name => "characters";

    public void Draw(Gallery gallery)
    {
        gallery.Sheet("characters", Everyone(gallery, geared: false), Front);
        gallery.Sheet("characters-behind", Everyone(gallery, geared: false), Behind);
        gallery.Sheet("characters-geared", Everyone(gallery, geared: true), Front);
        gallery.Sheet("characters-geared-behind", Everyone(gallery, geared: true), Behind);
        // Eight times in four columns give two rows; each entry throws a new ragdoll and runs it
        // from the start for its own time.
        gallery.Sheet(
            "characters-ragdoll",
            new[] { 0.1f, 0.25f, 0.4f, 0.6f, 0.8f, 1.1f, 1.6f, 2.8f }.Select(seconds => Fallen(gallery, seconds)),
            new SheetStyle { Columns = 4, TowardsCamera = new(1, 0.5f, 0.3f) });
    }

    static IEnumerable<SheetEntry> Everyone(Gallery gallery, bool geared) =>
        Characters.All.Select((character, number) => new SheetEntry(character.NameKey, stand =>
        {
            stand.LocalScale = new Vector3(character.Scale);
            var figure = Figure.Dress(stand, number, PlayerGraph.Shared);
            if (geared)
                Equip(figure, number);
            MotionSection.PoseUnseen(figure, gallery);
            gallery.Run(1);
        }));

    static void Equip(Figure figure, int number)
    {
        // Levels cycle 1, 2, 3 with the number, so character 4 wears level 2; heroes take gear by
        // their own number and ignore the level.
        var (isHero, level) = (number >= Characters.FirstHero, number % 3 + 1);
        figure.HelmetPoint.Add(new MeshView(isHero ? HeroGear.Helmet(number) : Gear.Helmet(level)));
        figure.ArmourPoint.Add(new MeshView(isHero ? HeroGear.Armour(number) : Gear.Armour(level)));
        figure.WeaponRack.Add(new MeshView(Armoury.All[Rifle].Mesh));
        figure.Animator.SetInt(AnimatorKeys.WeaponType, WeaponTable.changeWeaponType(Rifle));
    }

    static SheetEntry Fallen(Gallery gallery, float seconds) => new($"{seconds} s", stand =>
    {
        // The box is 2 high and centred 1 below the stand, which puts its top at the stand's own
        // height for the ragdoll to land on.
        var ground = stand.AddChild("Ground", Vector3.Down);
        ground.Add(new Collider { Shape = CollisionShape.Box(new Vector3(200, 2, 200), Vector3.Zero) });
        new Template("Ragdoll", root => Ragdoll.Build(root, 0).AddVelocity(new Vector3(0, 25, -25))).Create(stand);
        gallery.Run(seconds);
    });
}
