using System.Diagnostics.CodeAnalysis;

namespace LoneIsle.Game;

/// <summary>Downloads and links. Their addresses come from outside, so only web addresses are followed.</summary>
public static class Web
{
    public const int LargestDownload = 4 << 20;

    static readonly Lazy<HttpClient> Client = new(() => new HttpClient
    {
        MaxResponseContentBufferSize = LargestDownload,
        Timeout = TimeSpan.FromSeconds(20),
    });

    /// <summary>Opens a page in the system's browser; absent when the game runs without a window.</summary>
    public static Action<Uri>? Browser { get; set; }

    public static bool IsAddress(string text, [NotNullWhen(true)] out Uri? address) =>
        Uri.TryCreate(text, UriKind.Absolute, out address) && address.Scheme is "http" or "https";

    /// <returns>Null for anything that is no web address, cannot be had or is too large.</returns>
    public static async Task<byte[]?> Download(string text)
    {
        try
        {
            return IsAddress(text, out var address)
                ? await Client.Value.GetByteArrayAsync(address).ConfigureAwait(false)
                : null;
        }
        catch (Exception failure) when (failure is HttpRequestException or OperationCanceledException)
        {
            return null;
        }
    }
}
