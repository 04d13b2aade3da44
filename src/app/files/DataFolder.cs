namespace LoneIsle.App;

/// <summary>The folder that holds a player's files. One running game has it to itself.</summary>
public sealed class DataFolder : IDisposable
{
    readonly FileStream? claim;

    DataFolder(string path, FileStream? claim) => (Path, this.claim) = (path, claim);

    public static string Usual => System.IO.Path.Combine(
        Environment.GetFolderPath(
            Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "LoneIsle");

    public string Path { get; }

    /// <summary>
    /// Absent only when another game holds the folder. One that cannot be written to does not stop play: the settings
    /// store reports that.
    /// </summary>
    public static DataFolder? Claim(string path, out string? refusal)
    {
        path = System.IO.Path.GetFullPath(path);
        var lockPath = System.IO.Path.Combine(path, "game.lock");
        refusal = null;
        try
        {
            Directory.CreateDirectory(path);
            return new DataFolder(path, File.Open(lockPath, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None));
        }
        catch (IOException) when (File.Exists(lockPath))
        {
            refusal = $"Lone Isle is already running with the folder {path}. To start another, pass --data DIR.";
            return null;
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            return new DataFolder(path, null);
        }
    }

    public void Dispose() => claim?.Dispose();
}
