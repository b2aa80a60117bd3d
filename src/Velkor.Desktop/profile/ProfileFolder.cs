namespace Velkor.Desktop;

/// <summary>The player's folder, held so that no second copy of the game can use it at the same time.</summary>
internal sealed class ProfileFolder : IDisposable
{
    private const string LockFile = "running.lock";
    private const string PictureCacheFolder = "cache/pictures";
    private const long PictureCacheLimit = 256 << 20;

    private readonly string path;
    private readonly FileStream? held;

    public ProfileFolder(string? chosen)
    {
        path = chosen ?? UsualPath();
        try
        {
            Directory.CreateDirectory(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new LaunchException($"The profile folder {path} cannot be used: {exception.Message}");
        }

        held = TakeLock();
        Files = new DiskFileStore(path);
        PictureCache = new DiskFileStore(Path.Combine(path, PictureCacheFolder));
    }

    public DiskFileStore Files { get; }

    public DiskFileStore PictureCache { get; }

    public void Dispose() => held?.Dispose();

    /// <summary>Deletes the oldest cached pictures beyond the limit: those of old art and of windows of other sizes.</summary>
    public void TrimPictureCache(long limit = PictureCacheLimit)
    {
        var folder = new DirectoryInfo(Path.Combine(path, PictureCacheFolder));
        if (!folder.Exists) return;

        try
        {
            foreach (var file in folder.GetFiles().OrderByDescending(file => file.LastWriteTimeUtc))
            {
                limit -= file.Length;
                if (limit < 0) file.Delete();
            }
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // A cache that cannot be trimmed cannot grow either.
        }
    }

    private static string UsualPath()
    {
        // These follow XDG_DATA_HOME on Linux, and are APPDATA on Windows and Application Support on macOS.
        var kind = OperatingSystem.IsWindows() ? Environment.SpecialFolder.ApplicationData : Environment.SpecialFolder.LocalApplicationData;
        var name = OperatingSystem.IsLinux() ? "velkor" : "Velkor";
        return Path.GetFullPath(Path.Combine(Environment.GetFolderPath(kind, Environment.SpecialFolderOption.DoNotVerify), name));
    }

    /// <summary>The system lets go of the lock however the process ends, so a crash leaves nothing to clear up.</summary>
    private FileStream? TakeLock()
    {
        var file = Path.Combine(path, LockFile);
        try
        {
            return new FileStream(file, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None);
        }
        catch (IOException) when (File.Exists(file))
        {
            throw new LaunchException($"{GameApp.Title} is already running with the profile {path}.");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // A read-only profile can still be played; the player is told when a save fails.
            return null;
        }
    }
}
