using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Velkor.Desktop;

/// <summary>The system's sound output. Its own thread pulls the mix, however long a frame takes.</summary>
internal sealed class RaylibAudioDevice : IAudioDevice, IDisposable
{
    private const int Channels = 2;
    private const int BitsPerSample = 32;

    /// <summary>Static because the native callback carries no state.</summary>
    private static volatile AudioFeed? current;

    private readonly AudioStream stream;

    private RaylibAudioDevice(AudioStream stream) => this.stream = stream;

    /// <summary>Null on a machine with nothing to play on, where the game goes on in silence.</summary>
    public static RaylibAudioDevice? TryOpen()
    {
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady()) return null;

        var stream = Raylib.LoadAudioStream(Audio.SampleRate, BitsPerSample, Channels);
        if (Raylib.IsAudioStreamValid(stream)) return new RaylibAudioDevice(stream);

        Raylib.CloseAudioDevice();
        return null;
    }

    public unsafe void Start(AudioFeed feed)
    {
        current = feed;
        Raylib.SetAudioStreamCallback(stream, &Pull);
        Raylib.PlayAudioStream(stream);
    }

    public void Dispose()
    {
        Raylib.UnloadAudioStream(stream);
        Raylib.CloseAudioDevice();
        current = null;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static unsafe void Pull(void* buffer, uint frames) => current?.Invoke(new Span<float>(buffer, (int)frames * Channels));
}
