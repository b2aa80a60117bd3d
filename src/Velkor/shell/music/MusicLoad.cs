namespace Velkor.Sound;

/// <summary>A piece of music on its way. Once released, its result is dropped.</summary>
public sealed class MusicLoad : IShared
{
    private Action<MusicClip?>? onComplete;

    /// <param name="onComplete">Called on a later frame, with null if the load failed.</param>
    public MusicLoad(AssetReference<MusicClip> music, Action<MusicClip?> onComplete)
    {
        this.onComplete = onComplete;
        Load(music).Forget();
    }

    public void Release() => onComplete = null;

    private async Task Load(AssetReference<MusicClip> music)
    {
        MusicClip? clip = null;
        try
        {
            clip = await music.LoadAsync();
        }
        catch (AssetException failure)
        {
            Log.Warning($"[Music] {failure.Message}");
        }
        onComplete?.Invoke(clip);
    }
}
