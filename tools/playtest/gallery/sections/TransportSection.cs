/*
 * Draws sheets of ridden mounts and of vehicles, each from ahead and from behind. Draw turns
 * mounts and vehicles into entries whose callbacks dress a stand, and gives the same entries to
 * both views. Ridden adds a seated or standing rider to a mount.
 */
using LoneIsle.Content;

namespace LoneIsle.Playtest;

/// <summary>
/// Every mount with a rider on it, the plane, the cars and the tank, from ahead and as their driver sees them.
/// </summary>
sealed class TransportSection : IGallerySection
{
    /// <summary>
    /// Fills four rows of five; 45 mounts would make pages of 20, 20 and 5.
    /// </summary>
    const int MountsOnASheet = 20;

    static readonly SheetStyle Ahead = new() { Columns = 5, CellWidth = 390, CellHeight = 320 };
    static readonly SheetStyle Behind = Ahead with { TowardsCamera = new(0.12f, 0.3f, -1) };

    public string Name => "transport";

    public void Draw(Gallery gallery)
    {
        // Numbers count from 0, and mounts 3 and 10 are ridden standing.
        var ridden = Mounts.All.Select((mount, number) => Ridden(gallery, mount, isStanding: number is 3 or 10));
        foreach (var (page, entries) in ridden.Chunk(MountsOnASheet).Index())
        {
            gallery.Sheet($"mounts-{page + 1}", entries, Ahead);
            gallery.Sheet($"mounts-{page + 1}-behind", entries, Behind);
        }

        SheetEntry[] vehicles =
        [
            .. Cars.All.Select((car, number) => new SheetEntry($"Car {number}", stand => car.Dress(stand))),
            new("Tank", stand => Tank.Dress(stand)),
            new("Plane", stand => TransportPlane.Dress(stand)),
        ];
        gallery.Sheet("vehicles", vehicles, Ahead);
        gallery.Sheet("vehicles-behind", vehicles, Behind);
        // Takes the last entry, so the plane has to stay at the end of the list.
        gallery.Sheet("plane", [vehicles[^1]], Behind with { CellWidth = 1280, CellHeight = 720 });
    }

    static SheetEntry Ridden(Gallery gallery, Mount mount, bool isStanding) => new(mount.NameKey, stand =>
    {
        var animator = mount.Dress(stand);
        var rider = stand.AddChild("Rider");
        // Scales only the rider's child object, not the mount.
        rider.LocalScale = new Vector3(Characters.All[0].Scale);
        var figure = Figure.Dress(rider, 0, PlayerGraph.Shared);
        MotionSection.PoseUnseen(figure, gallery);
        // Cleared after the run inside PoseUnseen, so the mount has had its first pose too.
        animator.Body = null;
        figure.Animator.SetBool(AnimatorKeys.Summon, true);
        figure.Animator.SetInt(AnimatorKeys.SummonType, isStanding ? 1 : 0);
        // Goes straight to the riding state, then has 0.6 s to settle.
        figure.Animator.Play("Ride");
        gallery.Run(0.6f);
    });
}
