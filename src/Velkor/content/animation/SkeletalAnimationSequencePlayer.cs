namespace Velkor.Game.Animation;

/// <summary>Plays a sequence on the body track of a figure that no unit drives.</summary>
public sealed class SkeletalAnimationSequencePlayer : Component
{
    public SkeletalAnimationSequence? skeletalAnimationSequence;

    /// <summary>Left out, the one on the same node.</summary>
    public Skeleton? skeletonAnimation;

    public bool playOnEnable = true;
    public bool loop;

    [NotCopied]
    private Routine? currentSequenceTask;

    public event Action? OnSequenceStarted;

    public event Action? OnSequenceCompleted;

    public event Action<string>? OnAnimationStarted;

    public bool IsPlaying { get; private set; }

    public void StartSequence()
    {
        if (skeletalAnimationSequence is not { animationSequence.Count: > 0 } sequence)
        {
            Log.Warning($"[SkeletalAnimationSequencePlayer] {Node.Name} has no sequence to play");
        }
        else if (skeletonAnimation is null)
        {
            Log.Warning($"[SkeletalAnimationSequencePlayer] {Node.Name} has no skeleton");
        }
        else
        {
            StopSequence();
            currentSequenceTask = Run(Perform(sequence.animationSequence, skeletonAnimation));
        }
    }

    public void StopSequence()
    {
        currentSequenceTask?.Stop();
        currentSequenceTask = null;
        IsPlaying = false;
    }

    /// <summary>The next start is from the first step all the same.</summary>
    public void PauseSequence()
    {
        if (IsPlaying) StopSequence();
    }

    /// <summary>Takes effect at the next start.</summary>
    public void SetSequence(SkeletalAnimationSequence? newSequence) => skeletalAnimationSequence = newSequence;

    public void SetLoop(bool shouldLoop) => loop = shouldLoop;

    protected override void OnEnabled()
    {
        skeletonAnimation ??= Node.Get<Skeleton>();
        if (playOnEnable && skeletalAnimationSequence is not null) StartSequence();
    }

    private IEnumerator<Wait> Perform(List<DelayedAnimation> steps, Skeleton skeleton)
    {
        IsPlaying = true;
        OnSequenceStarted?.Invoke();
        do
        {
            var hasWaited = false;
            foreach (var step in steps)
            {
                var seconds = Begin(step, skeleton);
                if (seconds <= 0) continue;

                hasWaited = true;
                yield return Wait.Seconds(seconds);
            }

            // Or a loop of steps that take no time would never give the frame back.
            if (loop && !hasWaited) yield return Wait.NextFrame;
        }
        while (loop && IsPlaying);

        currentSequenceTask = null;
        IsPlaying = false;
        OnSequenceCompleted?.Invoke();
    }

    /// <summary>Returns the seconds that the step lasts.</summary>
    private float Begin(DelayedAnimation step, Skeleton skeleton)
    {
        if (string.IsNullOrEmpty(step.animation)) return 0;

        OnAnimationStarted?.Invoke(step.animation);
        var entry = skeleton.Play(0, step.animation, loop: !step.disableLooping);
        entry.MixDuration = step.transitionMix;
        entry.TimeScale = step.speedModifier;
        return entry.Duration * step.fractionToPlay / step.speedModifier;
    }
}
