namespace Velkor.Engine;

/// <summary>A piece of music, such as "menu". It is decoded as it plays, and never loses its voice to a sound.</summary>
[AssetFolder("music", ".ogg")]
public sealed class MusicClip : AudioClip
{
    /// <summary>The linter hears only the opening; tools/sound measures whole pieces.</summary>
    private const int LintedFrames = 5 * Audio.SampleRate;

    private byte[] file = [];

    public override IEnumerable<string> Problems() => LevelProblem(Math.Min(Format.Frames, LintedFrames)) is { } problem ? [problem] : [];

    internal override ISampleReader Open(long frame) => new StreamedReader(file, Format, frame);

    private protected override void Prepare(byte[] content) => file = content;
}
