using System.Security.Cryptography;
using Microsoft.AspNetCore.DataProtection;

namespace LoneIsle.Accounts;

/// <summary>Encrypts the remembered password with a key that only this user of this machine can read.</summary>
/// <param name="keyFolder">Without one, the key lasts only for the run.</param>
public sealed class PasswordVault(string? keyFolder)
{
    const string Marker = "protected:";
    const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;

    IDataProtector Protector => field ??= OpenKeys().CreateProtector("UserPassword");

    public static bool IsProtected(string stored) => stored.StartsWith(Marker, StringComparison.Ordinal);

    /// <summary>The empty text when the key cannot be kept: the password is then not remembered.</summary>
    public string Protect(string password) => OrEmpty(() => Marker + Protector.Protect(password));

    /// <summary>The empty text when the key is gone.</summary>
    public string Reveal(string stored) => OrEmpty(() => Protector.Unprotect(stored[Marker.Length..]));

    static string OrEmpty(Func<string> work)
    {
        try
        {
            return work();
        }
        catch (Exception trouble) when (trouble is CryptographicException or IOException or UnauthorizedAccessException)
        {
            return "";
        }
    }

    IDataProtectionProvider OpenKeys()
    {
        if (keyFolder is null)
            return new EphemeralDataProtectionProvider();

        var folder = OperatingSystem.IsWindows()
            ? Directory.CreateDirectory(keyFolder)
            : Directory.CreateDirectory(keyFolder, OwnerOnly);
        return DataProtectionProvider.Create(folder, setup =>
        {
            setup.SetApplicationName("LoneIsle");
            if (OperatingSystem.IsWindows())
                setup.ProtectKeysWithDpapi();
        });
    }
}
