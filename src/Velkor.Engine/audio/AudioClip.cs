using System.Text.RegularExpressions;

namespace Velkor.Engine;

/// <summary>A short sound, such as "PickAxe_2". It is decoded whole, once, and only if there is a device to hear it on.</summary>
[AssetFolder("sounds", ".ogg")]
public partial class AudioClip : Asset
{
    private const float QuietestPeak = 0.02f;
    private const float LoudestPeak = 0.999f;

    private Lazy<short[]>? samples;

    /// <summary>In seconds.</summary>
    public float Length => (float)ExactLength;

    internal double ExactLength => (double)Format.Frames / Audio.SampleRate;

    internal OggFormat Format { get; private set; }

    public override IEnumerable<string> Problems()
    {
        if (!TakeSuffix().IsMatch(Key)) yield return "the name must end in the number of its take, as in PickAxe_1";
        if (LevelProblem(Format.Frames) is { } problem) yield return problem;
    }

    protected internal sealed override void Load()
    {
        var file = Assets.Files.Read(Path);
        Format = OggFormat.Read(file, Path);
        if (Audio.HasDevice) Prepare(file);
    }

    internal virtual ISampleReader Open(long frame) => new DecodedReader(samples!.Value, Format.Channels, frame);

    private protected virtual void Prepare(byte[] file)
    {
        samples = new Lazy<short[]>(() => DecodedReader.Decode(file, Format));

        // Decoded ahead, so that the first blow of a battle costs no frame. A failure is kept, and reported when the clip is played.
        _ = Task.Run(() => samples.Value);
    }

    /// <summary>What is wrong with the level of the clip's first frames, if anything.</summary>
    private protected string? LevelProblem(long frames)
    {
        var decoded = new float[frames * Format.Channels];
        try
        {
            if (new StreamedReader(Assets.Files.Read(Path), Format).Read(decoded) < decoded.Length) return "it ends before its stated length";
        }
        catch (Exception failure)
        {
            return $"it cannot be decoded: {failure.Message}";
        }

        return decoded.Max(MathF.Abs) switch
        {
            < QuietestPeak => "it is too quiet to be heard",
            > LoudestPeak => "it is clipped",
            _ => null,
        };
    }

    [GeneratedRegex(@"_\d+$")]
    private static partial Regex TakeSuffix();
}
