namespace Velkor.Engine;

/// <summary>Plays a <see cref="ParticleEffect"/> at its node, whose turn and mirroring aim it and whose scale sizes it.</summary>
public sealed partial class Particles : EffectRenderer
{
    [NotCopied]
    private ParticleSwarm[]? swarms;

    private double now;
    private double playTime;
    private bool isStarting;
    private Vector2 lastOrigin;

    public Particles() { }

    public Particles(string key) => Effect = Assets.Get<ParticleEffect>(key);

    public ParticleEffect? Effect
    {
        get;
        set
        {
            if (value != field) swarms = null;
            field = value;
        }
    }

    /// <summary>Plays from the start whenever it is enabled, which suits a pool.</summary>
    public bool PlayOnEnable { get; set; } = true;

    /// <summary>Off, it plays on but gives birth to nothing. Unlike <see cref="Stop"/>, this lasts through being enabled again.</summary>
    public bool Emitting { get; set; } = true;

    /// <summary>Multiplies every emitter's rate.</summary>
    public float RateScale { get; set; } = 1;

    /// <summary>Multiplies the most particles that every emitter may have.</summary>
    public float MaxScale { get; set; } = 1;

    /// <summary>The size of a box around the node over which births are scattered, on top of their emitter's own shape.</summary>
    public Vector2 Scatter { get; set; }

    /// <summary>True from <see cref="Play"/> until the effect's duration is over or it is stopped.</summary>
    public bool IsPlaying { get; private set; }

    public override bool IsAlive => IsPlaying || Count > 0;

    public int Count
    {
        get
        {
            var count = 0;
            foreach (var swarm in Swarms) count += swarm.Particles.Length;
            return count;
        }
    }

    private ParticleSwarm[] Swarms => swarms ??= Array.ConvertAll(Effect?.Emitters ?? [], emitter => new ParticleSwarm(emitter));

    /// <summary>Starts the effect, unless it is playing. Particles come later in this frame, wherever the node is by then.</summary>
    public void Play()
    {
        if (IsPlaying) return;

        IsPlaying = isStarting = HasBegun = true;
        playTime = 0;
    }

    /// <summary>Lets the particles that are there live out their lives.</summary>
    public void Stop() => IsPlaying = false;

    public override void Clear()
    {
        foreach (var swarm in Swarms) swarm.Clear();
    }

    /// <summary>Adds particles here and now, playing or not. One renderer can be moved from place to place to serve them all.</summary>
    public void Emit(int count)
    {
        HasBegun = true;
        var frame = Frame;
        foreach (var swarm in Swarms)
        {
            for (var i = 0; i < count * swarm.Emitter.PerEmit; i++) Spawn(swarm, frame, now);
        }
    }

    protected override void OnEnabled()
    {
        if (PlayOnEnable) Play();
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        Stop();
    }

    protected override void OnAnimate()
    {
        if (Effect is null || !IsAlive) return;

        var step = Step;
        now += step;
        foreach (var swarm in Swarms) swarm.RemoveDead(now);
        if (IsPlaying) Advance(Effect, step);
    }

    private void Advance(ParticleEffect effect, float step)
    {
        var frame = Frame;
        if (isStarting)
        {
            isStarting = false;
            lastOrigin = frame.Translation;
            step += effect.PrewarmTime;
        }

        var from = playTime;
        playTime += step;
        var until = effect.Loop ? playTime : Math.Min(playTime, effect.Duration);
        if (Emitting && until > from)
        {
            foreach (var swarm in Swarms)
            {
                EmitBursts(swarm, frame, effect.Duration, from, until);
                EmitStream(swarm, frame, from, until);
            }
        }
        lastOrigin = frame.Translation;
        IsPlaying = effect.Loop || playTime < effect.Duration;
    }

    private void EmitBursts(ParticleSwarm swarm, in Matrix3x2 frame, double duration, double from, double until)
    {
        for (var loop = Math.Floor(from / duration); loop * duration < until; loop++)
        {
            foreach (var burst in swarm.Emitter.Bursts)
            {
                var at = loop * duration + burst.At;
                if (at < from || at >= until) continue;

                for (var left = burst.Count.PickWhole(); left > 0; left--) Spawn(swarm, frame, now - playTime + at);
            }
        }
    }

    /// <summary>Births are spread over the step and the way that the node came, so that a fast arrow leaves no gaps in its flame.</summary>
    private void EmitStream(ParticleSwarm swarm, Matrix3x2 frame, double from, double until)
    {
        var earned = swarm.Emitter.Rate * RateScale * (float)(until - from);
        var origin = frame.Translation;
        for (swarm.Owed += earned; swarm.Owed >= 1; swarm.Owed--)
        {
            var share = 1 - (swarm.Owed - 1) / earned;
            frame.Translation = Maths.Lerp(lastOrigin, origin, share);
            Spawn(swarm, frame, now - playTime + from + (until - from) * share);
        }
    }

    private void Spawn(ParticleSwarm swarm, Matrix3x2 frame, double born)
    {
        if (swarm.Particles.Length >= Maths.RoundToInt(swarm.Emitter.Max * MaxScale)) return;

        var scatter = Scatter * new Vector2(Rng.Cosmetic.Value - 0.5f, Rng.Cosmetic.Value - 0.5f);
        var particle = new Particle(swarm.Emitter, scatter, frame, born);
        if (particle.Dies > now) swarm.Add(particle);
    }
}
