namespace Velkor.Game.Entities;

// Running, standing and idling, and what a unit does once the battle is decided.
public partial class Unit
{
    public const int BodyTrack = 0;

    /// <summary>Block poses, and the upper body while blocking.</summary>
    public const int BlockTrack = 1;

    public const int HitTrack = 3;

    /// <summary>Nobody fidgets with an enemy nearer than this.</summary>
    private const float IdleEnemyDistance = 12;

    /// <summary>How long after the last blow, given or taken, a defender settles into a stand rather than snapping to it.</summary>
    private const float CalmAfterFighting = 3;

    /// <summary>Null only for a building.</summary>
    public Skeleton skeletonAnimation = null!;

    public string[] runAnimations = [];
    public string[] runWhileBlockingAnimations = [];
    public string[] standAnimations = [];
    public string[] transitionToStandAnimations = [];
    public string[] standWhileBlockingAnimations = [];
    public string[] idleAnimations = [];
    public string[] cheeringAnimations = ["Cheering"];
    public string[] fallAnimations = [];
    public string[] fallLongAnimations = [];
    public string[] knockdownAnimations = [];
    public string unitSelectedAnimation = "Control-Unit1";

    /// <summary>Per frame, once an idle is allowed.</summary>
    public float idleAnimationChance = 0.0001f;

    public float idleAnimationGapTime = 8;
    public float timeAfterStandingThatCanIdle = 5;

    private float _lastIdleAnimationPlayTime;
    private float _nextIdleAnimationGapTime;
    private float _timeTransitionedToStanding;

    /// <summary>What the body plays, or null.</summary>
    public TrackEntry? BodyEntry => skeletonAnimation?.Current(BodyTrack);

    public static string RandomAnimation(string[] animations) => animations.Length == 1 ? animations[0] : Rng.Pick(animations);

    public static string? PickAnimationFromArray(string[]? animations) => animations is { Length: > 0 } ? RandomAnimation(animations) : null;

    /// <summary>
    /// Plays or queues an animation, unless that very one is there already at that speed; then, and for an empty name, which clears the
    /// track, the result is null.
    /// </summary>
    public TrackEntry? PlayAnimation(
        string animationToPlay, bool loop, float timeScale = 1, int track = BodyTrack, bool playAfter = false, bool forcePlay = false)
    {
        var current = skeletonAnimation.Current(track);
        TrackEntry? entry = null;
        if (playAfter)
        {
            if (forcePlay || current?.Next?.Name != animationToPlay) entry = skeletonAnimation.Queue(track, animationToPlay, loop);
        }
        else if (animationToPlay == "")
        {
            skeletonAnimation.ClearTrack(track);
        }
        else if (forcePlay || current?.Name != animationToPlay || current.TimeScale != timeScale)
        {
            entry = skeletonAnimation.Play(track, animationToPlay, loop);
        }

        entry?.TimeScale = timeScale;
        return entry;
    }

    /// <summary>Whether the body plays one of some animations, at any point of it.</summary>
    public bool IsPlaying(params ReadOnlySpan<string> animations) => Plays(BodyEntry, animations);

    /// <summary>Whether the body plays one of some animations and has yet to reach a fraction of it.</summary>
    public bool IsPlayingBefore(float fraction, params ReadOnlySpan<string> animations) =>
        BodyEntry is { } entry && IsBefore(entry, fraction) && Plays(entry, animations);

    /// <summary>On its feet, that is: not the component's state of the same name.</summary>
    public new bool IsRunning() => IsPlaying(runAnimations) || IsPlaying(runWhileBlockingAnimations);

    public bool IsInStandAnimation() => IsPlaying(standAnimations) || IsPlaying(transitionToStandAnimations);

    public bool IsInIdle() => IsPlaying(idleAnimations) && (BodyEntry!.Loop || IsBefore(BodyEntry, 0.95f));

    public bool IsFalling() => IsPlayingBefore(0.9f, fallAnimations) || IsPlayingBefore(0.9f, fallLongAnimations);

    public bool IsInUnitSelectAnimation() => IsPlayingBefore(0.9f, unitSelectedAnimation);

    public virtual bool CanCheer() =>
        cheeringAnimations.Length > 0 && type is not (
            Type.GIANT or Type.GIANT_BOSS or Type.GIANT_LEADER or Type.DOVID or Type.ZOMBIE or Type.ZOMBIE_RISER or Type.ZOMBIE_TANK
            or Type.ZOMBIE_THROWER or Type.ZOMBIE_LICH or Type.ZOMBIE_LEADER or Type.ZOMBIE_TANK_LEADER or Type.ZOMBIE_LICH_GIANT);

    public virtual void SetToSetupPose()
    {
        if (standAnimations.Length == 0) return;

        // Without this, the corpse that the object last was would be seen getting up.
        skeletonAnimation.ClearTracks();
        skeletonAnimation.Play(BodyTrack, standAnimations[0]).MixDuration = 0;
        skeletonAnimation.Advance(0.1f);
    }

    public void SetupAnimation()
    {
        if (skeletonAnimation is null) return;

        CreateRunWithArmsAnimation();
        SetAnimationMixDurationDefaults();
    }

    protected static bool Plays(TrackEntry? entry, params ReadOnlySpan<string> animations)
    {
        if (entry is null) return false;

        var name = entry.Name;
        foreach (var animation in animations)
        {
            if (animation == name) return true;
        }
        return false;
    }

    protected static bool IsBefore(TrackEntry entry, float fraction) => entry.AnimationTime < fraction * entry.Duration;

    protected void UpdateRunWalkAnimations()
    {
        if (CanRun()) UpdateRunOrStand();
        if (BodyEntry is null) PlayAnimation(PickStand(), loop: true);
    }

    /// <summary>True when the end of the battle has taken the unit over for this frame.</summary>
    protected bool EndOfGameAnimationUpdate()
    {
        if (IsStunned())
        {
            PhysicsDragAndBounds();
            return false;
        }

        if (Level.Instance is not { } level) return false;

        if (level.ShouldRunHome(this)) RunHome();
        else if (level.ShouldUnitCheer(this)) Cheer();
        else if (level.ShouldUnitStandStill(this)) StandStill();
        else return false;
        return true;
    }

    private void UpdateRunOrStand()
    {
        var speed = Speed;
        var sinceCommand = Time.Now - LastRunCommand;
        if (IsRunning())
        {
            if (speed < 0.1f || sinceCommand > 0.6f && speed < 0.3f) StopRunning();
            else PlayRun();
        }
        else if (speed > 0.15f && sinceCommand < 0.5f)
        {
            StartOutOfStep(PlayRun());
        }
        else if (!IsInUnitSelectAnimation())
        {
            StandAndIdle();
        }
    }

    private TrackEntry? PlayRun()
    {
        var runs = runWhileBlockingAnimations.Length > 0 && IsBlocking() ? runWhileBlockingAnimations : runAnimations;
        return PlayAnimation(RandomAnimation(runs), loop: true, GetRunModifier());
    }

    private bool StandsBlocking() => standWhileBlockingAnimations.Length > 0 && IsBlocking();

    protected string PickStand() => RandomAnimation(StandsBlocking() ? standWhileBlockingAnimations : standAnimations);

    private void StopRunning()
    {
        _timeTransitionedToStanding = Time.Now;
        var settles = !StandsBlocking() && transitionToStandAnimations.Length > 0 && ShouldPlayTransitionToStandAnimation();
        if (settles) PlayAnimation(RandomAnimation(transitionToStandAnimations), loop: false);
        PlayAnimation(PickStand(), loop: true, playAfter: settles);
    }

    private bool ShouldPlayTransitionToStandAnimation() =>
        team.stance == Team.Stance.DEFEND
        && Time.Now - _lastDamagedTime > CalmAfterFighting
        && Time.Now - _lastTimeDamagedATarget > CalmAfterFighting
        && directionFacing == team.direction;

    private void StandAndIdle()
    {
        if (ShouldStartIdle())
        {
            PlayAnimation(RandomAnimation(idleAnimations), loop: idleAnimationGapTime == 0);
            SetNextIdleGapTime();
            _lastIdleAnimationPlayTime = Time.Now;
        }

        if (IsInIdle() && !IsBlocking()) return;
        if (BodyEntry is { Next: null }) PlayAnimation(PickStand(), loop: true);
    }

    private bool ShouldStartIdle() =>
        idleAnimations.Length > 0
        && team?.enemyTeam.mostForwardUnit is { } nearestEnemy
        && Time.Now - _timeTransitionedToStanding > timeAfterStandingThatCanIdle + _nextIdleAnimationGapTime
        && Time.Now - _lastIdleAnimationPlayTime > _nextIdleAnimationGapTime
        && Rng.Value < idleAnimationChance
        && MathF.Abs(nearestEnemy.X - X) > IdleEnemyDistance;

    private void SetNextIdleGapTime() =>
        _nextIdleAnimationGapTime = 0.5f * idleAnimationGapTime + Rng.Range(0.5f * idleAnimationGapTime, idleAnimationGapTime);

    private void RunHome()
    {
        SetDrag(runningDrag);
        rigidbody2d?.AddForce(new Vector2(-runPower * team.direction, 0));
        IsMirrored = team.direction > 0;
        if (IsPlaying(runAnimations[0])) return;

        skeletonAnimation.ClearTrack(BlockTrack);
        StartOutOfStep(PlayAnimation(runAnimations[0], loop: true));
    }

    private void Cheer()
    {
        SetDrag(staticDrag);
        if (IsPlaying(cheeringAnimations)) return;

        var cheer = PlayAnimation(RandomAnimation(cheeringAnimations), loop: true);
        cheer?.MixDuration = 0.4f;
        StartOutOfStep(cheer);
    }

    private void StandStill()
    {
        PlayAnimation(standAnimations[0], loop: true);
        SetDrag(staticDrag);
    }

    /// <summary>So that a crowd does not move as one.</summary>
    protected static void StartOutOfStep(TrackEntry? entry) => entry?.TrackTime = Rng.Value;

    private void SetAnimationMixDurationDefaults()
    {
        foreach (var knockdown in knockdownAnimations)
        {
            foreach (var rest in standAnimations.Concat(idleAnimations)) skeletonAnimation.Rig.SetMix(knockdown, rest, 0.05f);
        }
    }

    private void OnAnimationEvent(TrackEntry entry, SkeletonEvent raised)
    {
        if (IsAnEventFromABlockTrack(entry)) return;

        switch (raised.Name)
        {
            case "Hit" or "hit" or "Cast":
                Hit();
                break;
            case "Mine":
                Mine();
                break;
            case "Sound":
                OnSoundEvent(raised);
                break;
        }
    }

    /// <summary>A block copies the body's animation to the block track, and that copy must not strike or sound a second time.</summary>
    private bool IsAnEventFromABlockTrack(TrackEntry entry) => blockAnimations.Length > 0 && entry.Track != BodyTrack;
}
