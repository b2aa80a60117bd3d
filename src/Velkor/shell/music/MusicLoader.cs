namespace Velkor.Sound;

/// <summary>Loads one piece of music at a time: a newer request overrules one that is still on its way.</summary>
public static class MusicLoader
{
    private static MusicLoad? currentLoadHandle;

    public static MusicLoad LoadMusicAsync(AssetReference<MusicClip> assetReference, Action<MusicClip?> onComplete)
    {
        currentLoadHandle?.Release();
        return currentLoadHandle = new MusicLoad(assetReference, onComplete);
    }
}
