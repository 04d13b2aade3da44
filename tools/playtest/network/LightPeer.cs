/*
 * Speaks to the relay in bare messages and keeps only what a test needs to know about rooms and
 * members. Say queues a message in the outbox, and Pump sends the queue and then reads each packet
 * that has come. Read updates the state from lobby and membership notices and hands game messages
 * to the listeners of Heard. Nothing is sent or taken in until Pump is called.
 */
namespace LoneIsle.Playtest;

/// <summary>
/// A client that speaks the wire format and holds no game: it says what it is told to, honest or not.
/// </summary>
public sealed class LightPeer
{
    /// <summary>
    /// Shared by all messages: compose fills it, and the written bytes go to the outbox at once.
    /// </summary>
    readonly WireWriter writer = new();

    public LightPeer(IRelayLink link, string version = "light")
    {
        Link = link;
        Outbox = new Outbox(link);
        // Queued on construction, so it goes ahead of anything the caller says on the reliable
        // channel.
        Say(message => message.Hello(version));
    }

    /// <summary>
    /// The body is a span and can't be stored; a listener that needs it later must copy it.
    /// </summary>
    public delegate void Listener(Notice notice, Stamp stamp, ReadOnlySpan<byte> body);

    public event Listener? Heard;

    public IRelayLink Link { get; }

    public Outbox Outbox { get; }

    /// <summary>Null until the lobby has answered.</summary>
    public List<RoomListing>? Rooms { get; private set; }

    public string? RoomName { get; private set; }

    public int Number { get; private set; }

    /// <summary>
    /// Kept in the order the relay gives, with newcomers at the end; IsMaster depends on that
    /// order.
    /// </summary>
    public List<int> Members { get; } = [];

    /// <summary>
    /// The first member is the master. With members 2 and 5, number 5 takes over when 2 leaves.
    /// False while the list is empty.
    /// </summary>
    public bool IsMaster => Members is [var master, ..] && master == Number;

    public int Refusals { get; private set; }

    /// <summary>
    /// Counts messages on the unreliable channel, whose content is not read.
    /// </summary>
    public int Movements { get; private set; }

    /// <summary>The id of the view that this member makes as its <paramref name="serial"/>th.</summary>
    public int ViewId(int serial = 0) => Number * Wire.ViewsPerBlock + serial;

    public void Say(Func<WireWriter, WireWriter> compose, Channel channel = Channel.Reliable) =>
        Outbox.Add(compose(writer).Written, channel);

    /// <summary>Sends what has been said, and reads what has come.</summary>
    public void Pump()
    {
        Outbox.Flush();
        while (Link.TryReceive(out var packet))
        {
            // One packet may hold several messages, so it is read to its end.
            for (var rest = new WireReader(packet.Bytes); !rest.IsAtEnd;)
            {
                var message = rest.Message();
                if (packet.Channel == Channel.Unreliable)
                    Movements++;
                else
                    Read((Notice)message.Byte(), ref message);
            }
        }
    }

    /// <summary>
    /// The reader is passed by reference, so fields must be read in wire order. Notices without a
    /// case are ignored.
    /// </summary>
    void Read(Notice notice, ref WireReader message)
    {
        switch (notice)
        {
            case Notice.Rooms:
                // A new list each time, so one that a caller took earlier does not change.
                Rooms = [];
                for (var count = message.Count(); count > 0; count--)
                    Rooms.Add(RoomListing.Read(ref message));
                break;
            case Notice.Joined:
                (RoomName, Number) = (message.Text(Wire.LongestName), message.Count());
                for (var count = message.Count(); count > 0; count--)
                    Members.Add(message.Count());
                break;
            case Notice.JoinRefused or Notice.CreateRefused:
                Refusals++;
                break;
            case Notice.MemberJoined:
                Members.Add(message.Count());
                break;
            case Notice.MemberLeft:
                Members.Remove(message.Count());
                break;
            // Only the stamp is decoded; the rest goes to the listeners as raw bytes.
            case Notice.Created or Notice.Destroyed or Notice.Called:
                var stamp = Stamp.Read(ref message);
                Heard?.Invoke(notice, stamp, message.Rest);
                break;
        }
    }
}
