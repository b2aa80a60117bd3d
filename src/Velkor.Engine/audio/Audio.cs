namespace Velkor.Engine;

/// <summary>Keeps every sound's time, and once a frame decides which of them are heard.</summary>
public static class Audio
{
    public const int SampleRate = 44100;

    /// <summary>How many sounds are heard at once, besides music. The others keep their time in silence.</summary>
    public const int MaxVoices = 20;

    private static List<Playback> playbacks = [];
    private static List<Playback> ranked = [];
    private static SoftwareMixer? mixer;

    /// <summary>Raised whenever a source starts or resumes a clip, with or without a device.</summary>
    public static event Action<AudioSource, AudioClip>? Started;

    public static bool HasDevice => mixer is not null;

    internal static void Start(IAudioDevice? device)
    {
        if (device is null) return;

        mixer = new SoftwareMixer();
        device.Start(mixer.Fill);
    }

    internal static void Enlist(Playback playback) => playbacks.Add(playback);

    internal static void Announce(Playback playback) => Started?.Invoke(playback.Source, playback.Clip);

    internal static void StopAllOf(AudioSource source)
    {
        foreach (var playback in playbacks)
        {
            if (playback.Source == source) playback.Stop();
        }
    }

    internal static void BeginFrame() => playbacks.RemoveAll(static playback => !playback.Advance(AudioListener.Paused ? 0 : Time.RealDelta));

    internal static void EndFrame()
    {
        if (mixer is null) return;

        while (mixer.TakeFailure() is { } failure) Log.Error(failure);

        var listener = AudioListener.Current?.Position;
        foreach (var playback in playbacks)
        {
            playback.Measure(listener);

            // Music keeps its voice even while paused or muted, because finding its place again takes a while.
            if (playback is { IsUnderWay: true, Clip: MusicClip }) Sound(playback, mixer);
            else if (playback.Gain > 0) Rank(playback);
            else playback.Silence();
        }

        for (var place = 0; place < ranked.Count; place++)
        {
            if (place < MaxVoices) Sound(ranked[place], mixer);
            else ranked[place].Silence();
        }
        ranked.Clear();
    }

    /// <summary>By priority, then by gain; of equals the older stays ahead, so that they do not take a voice in turns.</summary>
    private static void Rank(Playback playback)
    {
        var place = ranked.Count;
        while (place > 0 && Outranks(playback, ranked[place - 1])) place--;
        ranked.Insert(place, playback);
    }

    private static bool Outranks(Playback one, Playback other) =>
        one.Source.Priority == other.Source.Priority ? one.Gain > other.Gain : one.Source.Priority < other.Source.Priority;

    private static void Sound(Playback playback, SoftwareMixer output)
    {
        try
        {
            playback.Sound(output);
        }
        catch (Exception failure)
        {
            Log.Error($"{playback.Clip.Path}: {failure.Message}");
            playback.Stop();
        }
    }
}
