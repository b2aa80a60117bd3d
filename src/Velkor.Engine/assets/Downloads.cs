namespace Velkor.Engine;

/// <summary>
/// Fetches what a label or a scene depends on before it is needed. All content is on the player's disk, so to download an asset is
/// to load it, and a scene, being code, has nothing to fetch. Both requests fail for a key that is neither,
/// and obey <see cref="Assets.Faults"/>.
/// </summary>
public static class Downloads
{
    /// <summary>The bytes still to be fetched. Finishes on a later frame.</summary>
    public static async Task<long> SizeAsync(string labelOrScene)
    {
        await Assets.Fetch(labelOrScene);
        return Outstanding(labelOrScene).Sum(item => item.Bytes);
    }

    public static Download Start(string labelOrScene) => new(labelOrScene);

    internal static List<(Type Kind, string Key, long Bytes)> Outstanding(string labelOrScene)
    {
        if (Scenes.Names.Contains(labelOrScene) && !Assets.Exists<AssetLabel>(labelOrScene)) return [];

        return
        [
            .. from path in Assets.Get<AssetLabel>(labelOrScene).Files()
               from asset in AssetKinds.In(path)
               where !Assets.IsLoaded(asset.Kind, asset.Key)
               select (asset.Kind, asset.Key, Assets.Files.Read(path).LongLength),
        ];
    }
}

/// <summary>A fetch under way, a few assets a frame.</summary>
public sealed class Download
{
    private const int AssetsPerFrame = 8;

    internal Download(string labelOrScene) => Task = Fetch(labelOrScene);

    /// <summary>Ends with the download, and fails if it does.</summary>
    public Task Task { get; }

    /// <summary>The share of the bytes that has arrived, from 0 to 1.</summary>
    public float Progress { get; private set; }

    public bool IsDone => Task.IsCompleted;

    public Exception? Error => Task.Exception?.InnerException;

    private async Task Fetch(string labelOrScene)
    {
        await Assets.Fetch(labelOrScene);
        var outstanding = Downloads.Outstanding(labelOrScene);
        var total = Math.Max(1, outstanding.Sum(item => item.Bytes));
        var arrived = 0L;
        foreach (var batch in outstanding.Chunk(AssetsPerFrame))
        {
            foreach (var (kind, key, bytes) in batch)
            {
                Assets.Get(kind, key);
                arrived += bytes;
            }
            Progress = (float)arrived / total;
            await Wait.NextFrame;
        }
        Progress = 1;
    }
}
