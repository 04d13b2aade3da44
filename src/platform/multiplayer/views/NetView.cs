namespace LoneIsle.Multiplayer;

/// <summary>For a component beside a view whose control has just passed to this peer, as the new master.</summary>
public interface IControlListener
{
    void OnControlGained();
}

/// <summary>
/// What makes an object the same object on every peer. A template may hold several; the one on its top object stands
/// for the whole and is the only one that keeps anything in step. A view that was neither made over the network nor
/// given a <see cref="SceneId"/> is purely local: it is ours, and its calls run here.
/// </summary>
public sealed class NetView : Component
{
    static readonly Dictionary<int, NetView> Placed = [];

    /// <summary>
    /// For a view that every peer's scene holds: a number above 0 that no other view of that scene has.
    /// </summary>
    public int SceneId
    {
        get;
        init
        {
            Id = field = value;
            Placed[value] = this;
        }
    }

    /// <summary>The object stays when the scene changes, and messages for it never wait for a scene.</summary>
    public bool OutlivesScenes { get; init; }

    /// <summary>
    /// What copies take from the controller ten times a second. Only for objects made over the network.
    /// </summary>
    public Synced? Keeps { get; init; }

    /// <summary>The same on every peer; 0 for a local view.</summary>
    public int Id { get; private set; }

    /// <summary>The number of the member that it belongs to, also after that one has left; 0 for the room.</summary>
    public int OwnerId { get; private set; }

    /// <summary>It belongs to a member who is still in the room.</summary>
    public bool HasOwner => IsLocal || Room?.HasMember(OwnerId) == true;

    /// <summary>This peer owns it, or it has no owner in the room and this peer is the master.</summary>
    public bool IsMine => IsLocal || (Room ?? Network.Room)?.Controls(this) == true;

    internal bool IsLocal => Id == 0;

    /// <summary>This peer made it, or its listeners have been told that this peer controls it.</summary>
    internal bool HasBeenMine { get; set; }

    internal RoomSession? Room { get; private set; }

    /// <summary>The object that it is part of, when that was made over the network.</summary>
    internal NetObject? Whole { get; private set; }

    internal static IEnumerable<NetView> AllPlaced => Placed.Values.Where(view => view.Exists());

    internal static NetView? FindPlaced(int id) =>
        Placed.GetValueOrDefault(id) is { } view && view.Exists() ? view : null;

    internal void Enrol(RoomSession room, NetObject whole, int id, int ownerId) =>
        (Room, Whole, Id, OwnerId) = (room, whole, id, ownerId);

    protected override void OnWake() => Owner.OutlivesScene |= OutlivesScenes;
}
