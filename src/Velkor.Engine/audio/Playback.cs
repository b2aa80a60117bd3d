namespace Velkor.Engine;

/// <summary>
/// A clip on its way from start to end, on the frame's clock. It runs alike whether or not it is heard, so the game never
/// depends on a device; while it is heard, a <see cref="Voice"/> follows it on the device's thread.
/// </summary>
internal sealed class Playback(AudioSource source, bool isOneShot, float scale)
{
    private Voice? voice;
    private float pan;
    private bool isListed;

    public AudioSource Source => source;

    public AudioClip Clip { get; private set; } = null!;

    public double Position { get; private set; }

    public bool IsUnderWay { get; private set; }

    public bool IsPaused { get; private set; }

    /// <summary>After volume, distance and the mixer's levels, but before ducking.</summary>
    public float Gain { get; private set; }

    private bool IsHeld => !IsUnderWay || IsPaused || AudioListener.Paused;

    private bool Loops => source.Loop && !isOneShot;

    private AudioGroup? Group => source.Group ?? AudioMixer.Main?.DefaultGroupFor(Clip);

    public void Start(AudioClip clip)
    {
        Clip = clip;
        IsUnderWay = true;
        IsPaused = false;
        if (!isListed) Audio.Enlist(this);
        isListed = true;
        Audio.Announce(this);
    }

    public void Pause() => IsPaused = IsUnderWay;

    public void Seek(double seconds)
    {
        Position = seconds;
        Silence();
    }

    public void Stop()
    {
        IsUnderWay = IsPaused = false;
        Seek(0);
    }

    /// <summary>Moves on by some real time. False once it is over, and should leave the list.</summary>
    public bool Advance(double seconds)
    {
        if (!source.CanPlay) Stop();
        if (IsUnderWay && !IsPaused)
        {
            Position += seconds;
            if (Loops) Position %= Clip.ExactLength;
            else if (Position >= Clip.ExactLength) Finish();
        }
        return isListed = IsUnderWay;
    }

    public void Measure(Vector3? listener)
    {
        (var nearness, pan) = source.HeardFrom(listener);
        Gain = IsHeld ? 0 : source.Volume * scale * nearness * (Group?.Gain ?? 1) * AudioListener.Volume;
    }

    /// <summary>Takes a voice if it has none, from where it has got to, and tells the voice how to sound.</summary>
    public void Sound(SoftwareMixer mixer)
    {
        var isNew = voice is null;
        voice ??= new Voice(Clip, (long)Math.Round(Position * Audio.SampleRate));
        voice.Steer(Gain * MathF.Sqrt(1 - pan), Gain * MathF.Sqrt(1 + pan), Loops, IsHeld, Group?.Ducker);
        if (isNew) mixer.Add(voice);
    }

    public void Silence()
    {
        voice?.FadeOut();
        voice = null;
    }

    private void Finish()
    {
        // The device runs a little behind the frames, so the voice is left to play its last moments.
        voice = null;
        Stop();
    }
}
