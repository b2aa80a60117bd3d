namespace Velkor.Utility;

/// <summary>Starts the source on its node some seconds into its clip.</summary>
public sealed class AudioSourcePlaybackOffset : Component
{
    public float offset;

    protected override void OnStart()
    {
        if (Node.Get<AudioSource>() is { Clip: not null } source) source.Time = offset;
    }
}
