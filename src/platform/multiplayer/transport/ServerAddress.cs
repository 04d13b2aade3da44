using System.Diagnostics.CodeAnalysis;

namespace LoneIsle.Multiplayer;

/// <summary>Where a server is: a host's name or address, and a port.</summary>
public sealed record ServerAddress(string Host, int Port = Wire.DefaultPort)
{
    /// <summary>Reads HOST or HOST:PORT. An IPv6 address goes in brackets.</summary>
    public static bool TryParse(string text, [NotNullWhen(true)] out ServerAddress? address)
    {
        Uri.TryCreate($"udp://{text}", UriKind.Absolute, out var uri);
        address = uri is { IdnHost: not "", PathAndQuery: "/" }
            ? new ServerAddress(uri.IdnHost, uri.Port < 0 ? Wire.DefaultPort : uri.Port)
            : null;
        return address is not null;
    }
}
