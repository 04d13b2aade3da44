using System.Net;
using System.Net.Sockets;

namespace LoneIsle.Server;

/// <summary>
/// How often a login may be tried. One name takes only a few wrong passwords a minute, so that a guesser learns little
/// about any one account; one address takes many tries, so that a household or a café behind it is not shut out by a
/// guesser among them. A try that a full name refuses does not count against its address.
/// </summary>
public sealed class LoginLimit(TimeProvider clock)
{
    public const int WrongPasswordsPerName = 10;
    public const int TriesPerAddress = 120;

    public static readonly TimeSpan Window = TimeSpan.FromMinutes(1);

    // Names and addresses remembered at once. Beyond these, a flood from everywhere is refused, not remembered.
    const int FirstSweep = 1024;
    const int MostRemembered = 200_000;

    // IPv6 hands a household a whole network of addresses; its first half names the household.
    const int HouseholdPrefixBytes = 8;

    readonly Dictionary<string, Count> names = [];
    readonly Dictionary<IPAddress, Count> addresses = [];
    readonly Lock gate = new();
    int sweepAt = FirstSweep;

    /// <summary>False when that name or that address has had its tries for now; otherwise the try counts.</summary>
    /// <param name="nameKey">The name's <see cref="NameKey"/>, so that every spelling of it shares one count.</param>
    public bool TryAdmit(string nameKey, IPAddress? address)
    {
        var household = HouseholdOf(address);
        lock (gate)
        {
            var now = clock.GetUtcNow();
            Sweep(now);
            var (name, place) = (Current(names, nameKey, now), Current(addresses, household, now));
            if (name.Tries >= WrongPasswordsPerName || place.Tries >= TriesPerAddress)
                return false;
            if (names.Count + addresses.Count >= MostRemembered)
                return false;

            names[nameKey] = name with { Tries = name.Tries + 1 };
            addresses[household] = place with { Tries = place.Tries + 1 };
            return true;
        }
    }

    /// <summary>A right password was no guess: it gives the name back its try.</summary>
    public void Succeeded(string nameKey)
    {
        lock (gate)
        {
            if (names.TryGetValue(nameKey, out var name) && name.Tries > 0)
                names[nameKey] = name with { Tries = name.Tries - 1 };
        }
    }

    static IPAddress HouseholdOf(IPAddress? address)
    {
        if (address is null)
            return IPAddress.None;
        if (address.IsIPv4MappedToIPv6)
            return address.MapToIPv4();
        if (address.AddressFamily != AddressFamily.InterNetworkV6)
            return address;

        var bytes = address.GetAddressBytes();
        Array.Clear(bytes, HouseholdPrefixBytes, bytes.Length - HouseholdPrefixBytes);
        return new IPAddress(bytes);
    }

    static Count Current<T>(Dictionary<T, Count> counts, T key, DateTimeOffset now) where T : notnull =>
        counts.TryGetValue(key, out var count) && now - count.Since < Window ? count : new Count(now, 0);

    /// <summary>Forgets the counts whose minute is over, once there are twice as many as the last sweep left.</summary>
    void Sweep(DateTimeOffset now)
    {
        if (names.Count + addresses.Count < sweepAt)
            return;

        Forget(names, now);
        Forget(addresses, now);
        sweepAt = Math.Max(FirstSweep, 2 * (names.Count + addresses.Count));
    }

    static void Forget<T>(Dictionary<T, Count> counts, DateTimeOffset now) where T : notnull
    {
        foreach (var (key, count) in counts)
        {
            if (now - count.Since >= Window)
                counts.Remove(key);
        }
    }

    /// <param name="Since">When the first of these tries came; they are forgotten a minute later.</param>
    readonly record struct Count(DateTimeOffset Since, int Tries);
}
