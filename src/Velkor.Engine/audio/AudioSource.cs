namespace Velkor.Engine;

/// <summary>Plays a clip, and any number of one-shots over it, on real time. All of it stops when the source stops running.</summary>
public sealed class AudioSource : Component
{
    /// <summary>How far to one side the farthest sound is put. All the way is tiring on headphones.</summary>
    private const float WidestPan = 0.8f;

    [NotCopied]
    private Playback? track;

    /// <summary>Another clip, or none, stops the one that is playing.</summary>
    public AudioClip? Clip
    {
        get;
        set
        {
            if (field != value) track?.Stop();
            field = value;
        }
    }

    /// <summary>May be above 1. It scales the one-shots too.</summary>
    public float Volume { get; set; } = 1;

    public bool Loop { get; set; }

    public bool PlayOnEnable { get; set; }

    /// <summary>When voices run short, 0 is heard first and 256 last.</summary>
    public int Priority { get; set; } = 128;

    /// <summary>With none, the main mixer routes the clip by its kind, so that the player's switches reach it all the same.</summary>
    public AudioGroup? Group { get; set; }

    /// <summary>0 sounds alike from anywhere; 1 fades and pans by where the node is.</summary>
    public float SpatialBlend { get; set; }

    /// <summary>Within this distance of the listener a positional sound has its full volume.</summary>
    public float MinDistance { get; set; } = 1;

    /// <summary>The distance at which it has faded, in a straight line, to nothing.</summary>
    public float MaxDistance { get; set; } = 500;

    /// <summary>Whether the clip is under way and not paused. One-shots do not count.</summary>
    public bool IsPlaying => track is { IsUnderWay: true, IsPaused: false };

    /// <summary>Seconds into the clip. Set while stopped, it is where the next <see cref="Play"/> begins.</summary>
    public float Time
    {
        get => (float)(track?.Position ?? 0);
        set => Track.Seek(Maths.Clamp(value, 0, Clip?.Length ?? 0));
    }

    internal bool CanPlay => Enabled && !IsDestroyed && Node is { IsActive: true };

    private Playback Track => track ??= new Playback(this, isOneShot: false, scale: 1);

    /// <summary>Starts the clip, resumes it if it is paused, or starts it again if it is playing.</summary>
    public void Play()
    {
        if (Clip is null || !CanPlay) return;

        if (IsPlaying) Track.Seek(0);
        Track.Start(Clip);
    }

    /// <summary>Plays a clip once, over whatever else this source is playing.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1)
    {
        if (CanPlay) new Playback(this, isOneShot: true, volumeScale).Start(clip);
    }

    /// <summary>Holds the clip where it is until the next <see cref="Play"/>.</summary>
    public void Pause() => track?.Pause();

    /// <summary>Ends the clip and the one-shots, and rewinds.</summary>
    public void Stop()
    {
        track?.Stop();
        Audio.StopAllOf(this);
    }

    /// <summary>Plays a clip once at a place, on a source that lasts only as long.</summary>
    public static AudioSource PlayAt(AudioClip clip, Vector3 position, float volume = 1)
    {
        var node = new Node($"Sound {clip.Key}") { Position = position };
        var source = node.Add(new AudioSource { Clip = clip, Volume = volume, SpatialBlend = 1, PlayOnEnable = true });
        source.Run(source.DestroyWhenDone());
        return source;
    }

    /// <summary>The gain that distance leaves, and the pan from -1 (left) to 1, as heard from a place.</summary>
    internal (float Gain, float Pan) HeardFrom(Vector3? listener)
    {
        if (SpatialBlend <= 0 || listener is not { } ear) return (1, 0);

        var offset = Node.Position - ear;
        var distance = offset.Length();
        var faded = distance > MaxDistance ? 1 : Maths.InverseLerp(MinDistance, MaxDistance, distance);
        var side = distance > 0 ? offset.X / MathF.Max(distance, MaxDistance) : 0;
        return (1 - faded * SpatialBlend, side * WidestPan * SpatialBlend);
    }

    protected override void OnEnabled()
    {
        if (PlayOnEnable && !IsPlaying) Play();
    }

    protected override void OnDisabled() => Stop();

    private IEnumerator<Wait> DestroyWhenDone()
    {
        do yield return Wait.RealSeconds(Clip?.Length - Time ?? 0);
        while (IsPlaying);
        Node.Destroy();
    }
}
