namespace LoneIsle.Multiplayer;

/// <summary>A room as the lobby lists it.</summary>
public readonly record struct RoomListing(string Name, bool IsOpen, int PlayerCount, int Capacity)
{
    public bool HasPlace => IsOpen && PlayerCount < Capacity;

    public static RoomListing Read(ref WireReader reader) =>
        new(reader.Text(Wire.LongestName), reader.Bool(), reader.Count(), reader.Count());

    public void WriteTo(WireWriter writer) => writer.Text(Name).Bool(IsOpen).Count(PlayerCount).Count(Capacity);
}

/// <param name="ForgetsLeavers">A member's buffered calls go when it leaves. Its objects stay in any case.</param>
public readonly record struct RoomTerms(int Capacity, bool ForgetsLeavers = false);
