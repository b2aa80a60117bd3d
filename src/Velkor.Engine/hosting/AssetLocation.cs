namespace Velkor.Engine;

public static class AssetLocation
{
    /// <summary>The "assets" folder beside a published program, or at the top of the source tree that a build lies in.</summary>
    public static DiskFileStore Find()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            var assets = Path.Combine(folder.FullName, "assets");
            if (Directory.Exists(assets)) return new DiskFileStore(assets);
        }
        throw new DirectoryNotFoundException($"There is no assets folder in or above {AppContext.BaseDirectory}");
    }
}
