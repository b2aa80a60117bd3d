namespace Velkor.Engine;

/// <summary>What a <see cref="Particles"/> renderer plays. Lengths are world units, times seconds, angles degrees.</summary>
[AssetFolder("particles")]
public sealed class ParticleEffect : DataAsset
{
    /// <summary>How long it emits, or the length of one loop. Left out, a single play ends with its last burst.</summary>
    public float Duration { get; set; }

    public bool Loop { get; init; }

    /// <summary>A loop starts as if it had long been playing.</summary>
    public bool Prewarm { get; init; }

    /// <summary>Particles move with the node, rather than staying where they were born.</summary>
    public bool Local { get; init; }

    /// <summary>Back to front.</summary>
    public ParticleEmitter[] Emitters { get; init; } = [];

    /// <summary>Whole loops that outlast every particle.</summary>
    internal float PrewarmTime { get; private set; }

    protected override void OnLoaded()
    {
        const float Instant = 0.001f;
        const float UsualLoop = 1;

        if (Emitters.Length == 0) throw Source.Error("an effect needs an emitter");

        var lastBurst = Emitters.SelectMany(emitter => emitter.Bursts).Select(burst => burst.At).DefaultIfEmpty().Max();
        var hasStreams = Emitters.Any(emitter => emitter.Rate > 0);
        if (Duration <= 0 && hasStreams && !Loop) throw Source.Error("an effect with a rate needs a duration, or to loop");
        if (Duration <= 0) Duration = Loop ? UsualLoop : lastBurst + Instant;
        if (lastBurst >= Duration) throw Source.Error($"the burst at {lastBurst} s comes after the end, at {Duration} s");

        for (var i = 0; i < Emitters.Length; i++)
        {
            if (Emitters[i].Problem is { } problem) throw Source["emitters"].Items[i].Error(problem);
        }
        if (Loop && Prewarm) PrewarmTime = MathF.Ceiling(Emitters.Max(emitter => emitter.Life.Max) / Duration) * Duration;
    }
}
