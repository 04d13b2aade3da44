namespace LoneIsle.Multiplayer;

/// <summary>What a sender was entitled to at the moment the relay passed its message on.</summary>
[Flags]
public enum Standing : byte
{
    Member = 0,
    Master = 1,

    /// <summary>The view's owner, or the master for a view that has no owner in the room.</summary>
    Controller = 2,
}

/// <summary>
/// The relay's heading on a message about a view. Receivers judge the sender by this alone, so a message that has
/// waited for its scene is still good after the master has changed.
/// </summary>
public readonly record struct Stamp(int Sender, Standing Standing, byte Scene, int ViewId)
{
    public static Stamp Read(ref WireReader reader) =>
        new(reader.Count(), (Standing)reader.Byte(), reader.Byte(), reader.Count());

    public WireWriter WriteTo(WireWriter writer) => writer.Count(Sender).Byte((byte)Standing).Byte(Scene).Count(ViewId);
}
