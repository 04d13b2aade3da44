/*
 * Holds the notices a later joiner must be sent, in the order they were kept, with an index from
 * view ids to live objects. KeepObject fills both and Keep the list alone; the Forget methods all
 * go through ForgetAll, which takes an object's views out along with its Created entry. Add and
 * ForgetAll charge the same bytes to the room and the sender, so both totals match the list.
 */
namespace LoneIsle.Server;

/// <param name="Owner">Null for an object of the room.</param>
sealed record RoomObject(int Id, int ViewCount, RelayPeer? Owner, byte Scene)
{
    public bool HasView(int viewId) => viewId >= Id && viewId < Id + ViewCount;
}

/// <summary>
/// A room's live objects and buffered calls, in their order, each charged to the member that sent it.
/// </summary>
sealed class RoomMemory
{
    readonly Dictionary<int, RoomObject> objectsByView = [];
    readonly List<Entry> entries = [];

    public int Bytes { get; private set; }

    public RoomObject? Find(int viewId) => objectsByView.GetValueOrDefault(viewId);

    public bool AreFree(int firstId, int count) => !Enumerable.Range(firstId, count).Any(objectsByView.ContainsKey);

    /// <summary>
    /// An object is indexed once for each of its views, hence Distinct.
    /// </summary>
    public List<RoomObject> ObjectsOf(RelayPeer owner, byte scene) =>
        [.. objectsByView.Values.Where(known => known.Owner == owner && known.Scene == scene).Distinct()];

    public void Replay(Outbox joiner) => entries.ForEach(entry => joiner.Add(entry.Message));

    public void KeepObject(RoomObject made, RelayPeer maker, ReadOnlySpan<byte> message)
    {
        // Add may throw, and then no view must have been indexed.
        Add(new Entry(Notice.Created, made.Id, made.Scene, maker, message.ToArray()));
        for (var i = 0; i < made.ViewCount; i++)
            objectsByView[made.Id + i] = made;
    }

    public void Keep(Notice kind, Stamp stamp, RelayPeer sender, ReadOnlySpan<byte> message) =>
        Add(new Entry(kind, stamp.ViewId, stamp.Scene, sender, message.ToArray()));

    /// <summary>
    /// Takes the calls to any of its views too, or a joiner would be sent calls to an object it
    /// never got.
    /// </summary>
    public void Forget(RoomObject ended) => ForgetAll(entry => ended.HasView(entry.ViewId));

    public void ForgetCallsTo(int viewId) => ForgetAll(entry => entry.Kind == Notice.Called && entry.ViewId == viewId);

    public void ForgetCallsFrom(RelayPeer sender) =>
        ForgetAll(entry => entry.Kind == Notice.Called && entry.Sender == sender);

    public void ForgetScenesBefore(byte scene) => ForgetAll(entry => entry.Scene < scene);

    void Add(Entry entry)
    {
        // Tested before anything changes; a member with 31,900 bytes kept may add 100 but not 101.
        if (entry.Sender.KeptBytes + entry.Message.Length > entry.Sender.Allowance.KeptBytes)
            throw new BadMessageException("it has the room keep too much");

        entries.Add(entry);
        Charge(entry, +1);
    }

    void ForgetAll(Predicate<Entry> isStale)
    {
        // The test runs here and again in RemoveAll, so it must not depend on the index that this
        // loop changes.
        foreach (var entry in entries.FindAll(isStale))
        {
            Charge(entry, -1);
            if (entry.Kind != Notice.Created)
                continue;

            for (var views = objectsByView[entry.ViewId].ViewCount; views > 0; views--)
                objectsByView.Remove(entry.ViewId + views - 1);
        }

        entries.RemoveAll(isStale);
    }

    void Charge(Entry entry, int sign)
    {
        Bytes += sign * entry.Message.Length;
        entry.Sender.KeptBytes += sign * entry.Message.Length;
    }

    readonly record struct Entry(Notice Kind, int ViewId, byte Scene, RelayPeer Sender, byte[] Message);
}
