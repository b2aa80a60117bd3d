namespace Velkor.Sound;

// The fixed set of sources that battlefield sounds share.
public sealed partial class SoundManager
{
    public const int NumAudioSources = 20;

    /// <summary>In screen widths from the camera. A sound fades from here to nothing at one whole width.</summary>
    private const float FullVolumeReach = 0.45f;

    private const float WidthWithoutCamera = 10;

    private readonly AudioSource[] _audioSources = new AudioSource[NumAudioSources];
    private float? _viewHeight;

    /// <summary>Worked out for each sound, because the window can change its shape.</summary>
    private float ScreenWidth => _viewHeight * Screen.Aspect ?? WidthWithoutCamera;

    private void BuildSources()
    {
        _viewHeight = 2 * _camera?.OrthographicSize;
        Node.DestroyChildren();
        for (var i = 0; i < NumAudioSources; i++) _audioSources[i] = Node.AddChild($"Source {i}").Add(new AudioSource { SpatialBlend = 1 });
    }

    private AudioSource TakeSource()
    {
        var source = IdleOrLeastImportantSource();
        source.MinDistance = FullVolumeReach * ScreenWidth;
        source.MaxDistance = ScreenWidth;
        return source;
    }

    private AudioSource IdleOrLeastImportantSource()
    {
        var leastImportant = _audioSources[0];
        foreach (var source in _audioSources)
        {
            if (!source.IsPlaying) return source;
            if (source.Priority > leastImportant.Priority) leastImportant = source;
        }
        return leastImportant;
    }
}
