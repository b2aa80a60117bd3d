namespace Velkor;

/// <summary>Loads the <see cref="AssetCache"/> in the background, unless it is there already.</summary>
public sealed class AssetCacheLoader : Component
{
    protected override void OnStart()
    {
        if (AssetCache.Instance is null) Run(Load());
    }

    private static IEnumerator<Wait> Load()
    {
        StartupProfiler.Mark("AssetCache.InstantiateAsync.Start");
        yield return Wait.For(AssetCache.Setup());
        StartupProfiler.Mark("AssetCache.InstantiateAsync.Complete");
    }
}
