using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Velkor.Desktop;

/// <summary>The system's sound output. Its own thread pulls the mix, however long a frame takes.</summary>
internal sealed class RaylibAudioDevice : IAudioDevice, IDisposable
{
    private const int Channels = 2;
    private const int BitsPerSample = 32;

    /// <summary>What the library's pan law leaves of a stream in the centre. The mix is already panned and limited, so it is undone.</summary>
    private const float CentreGain = 0.6875f;

    /// <summary>Static because the native callback carries no state.</summary>
    private static volatile AudioFeed? current;

    private readonly AudioStream stream;

    private RaylibAudioDevice(AudioStream stream) => this.stream = stream;

    /// <summary>Null on a machine with nothing to play on, where the game goes on in silence.</summary>
    public static RaylibAudioDevice? TryOpen()
    {
        if (OperatingSystem.IsLinux()) QuietenAlsa();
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
        Raylib.SetAudioStreamVolume(stream, 1 / CentreGain);
        Raylib.PlayAudioStream(stream);
    }

    public void Dispose()
    {
        Raylib.UnloadAudioStream(stream);
        Raylib.CloseAudioDevice();
        current = null;
    }

    /// <summary>On a machine with no sound card, ALSA would fill the terminal with its search for one.</summary>
    private static unsafe void QuietenAlsa()
    {
        if (!NativeLibrary.TryLoad("libasound.so.2", out var alsa)) return;
        if (!NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler)) return;

        ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<void>, int>)setHandler)(&IgnoreComplaint);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void IgnoreComplaint() { }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static unsafe void Pull(void* buffer, uint frames) => current?.Invoke(new Span<float>(buffer, (int)frames * Channels));
}
