/*
 * Runs a unit's guard on an animation track of its own, apart from the body's. Block raises the
 * guard and refreshes _blockTime, and IsBlocking reads that time for the next half second unless
 * an attack is playing. BlockUpdate acts on the answer: it moves the track on to the guard
 * animation, or fades or clears it.
 */
namespace Velkor.Game.Entities;

// A guard stays up for as long as Block is called again and again.
public partial class Unit
{
    public const float BlockCooldown = 0.5f;

    private const float LowerGuardSeconds = 0.4f;

    /// <summary>The guard of each column of the formation, front first.</summary>
    public string[] blockAnimations = [];

    public string neutralAnimationAfterBlocking = "";

    private float _blockTime;
    private SkeletonAnimation? _basicRunWithOnlyArms;

    private TrackEntry? BlockEntry => skeletonAnimation?.Current(BlockTrack);

    public bool IsBlocking() => Time.Now - _blockTime < BlockCooldown && !IsAttacking(false);

    public bool IsInBlockAnimation() => BlockEntry is { } entry && IsBefore(entry, 0.9f) && Plays(entry, blockAnimations);

    /// <summary>
    /// Goes by the animation on the block track and not by the timer, so damage is reduced only
    /// once a guard animation is there.
    /// </summary>
    public virtual bool CanBlockAttack() => Plays(BlockEntry, blockAnimations);

    public void Block()
    {
        if (blockAnimations.Length == 0 || IsStunned() || IsBeingReaped) return;

        if (!IsInBlockAnimation() && !IsAttacking(false)) RaiseGuard();
        // Refreshed even during an attack. IsBlocking stays false until the attack ends, and
        // BlockUpdate can then bring the guard back if the last call is recent enough.
        _blockTime = Time.Now;
        if (Speed < 0.5f && !IsPlayersUnit) FaceDirection(ai.target is { } target ? Maths.Sign(target.X - X) : team.direction);
    }

    protected void BlockUpdate()
    {
        if (IsBlocking() && !IsStunned()) InBlockUpdate();
        else NotBlockingUpdate();
    }

    private void RaiseGuard()
    {
        var running = IsRunning();
        if (BodyEntry is { } body && BlockEntry is null)
        {
            if (body.Name.Contains("Stand")) OnBlockAudio();

            // The guard needs something to rise from: the arms as they are at this moment.
            var arms = running ? _basicRunWithOnlyArms ?? body.Animation : body.Animation;
            // Starting at the body's own time lets the arms carry on from their present pose.
            // InBlockUpdate then finds the track in use and goes straight to the guard.
            skeletonAnimation.Play(BlockTrack, arms).TrackTime = body.AnimationTime;
        }

        // A running unit without a running guard falls through to the standing one, if it has
        // that.
        if (running && runWhileBlockingAnimations.Length > 0) PlayAnimation(RandomAnimation(runWhileBlockingAnimations), loop: true, GetRunModifier());
        else if (standWhileBlockingAnimations.Length > 0) PlayAnimation(RandomAnimation(standWhileBlockingAnimations), loop: false);
    }

    private void InBlockUpdate()
    {
        if (blockAnimations.Length == 0) return;

        // Columns beyond the list share its last guard: with two animations, column 0 takes the
        // first, and columns 1, 2 and 3 the second.
        var guard = blockAnimations[IsPlayersUnit ? 0 : Math.Min(ai.colInFormation, blockAnimations.Length - 1)];
        // An empty track gets the neutral animation first, and a later update replaces it with the
        // guard.
        if (BlockEntry is null) PlayAnimation(neutralAnimationAfterBlocking, loop: false, track: BlockTrack);
        else PlayAnimation(guard, loop: true, track: BlockTrack);
    }

    private void NotBlockingUpdate()
    {
        if (BlockEntry is not { } entry) return;

        var attacking = IsAttacking(false);
        // The fade covers a guard shown while not attacking, and a neutral animation past 0.98
        // seconds even during an attack. Otherwise an attack clears the track at once.
        if (IsInBlockAnimation() && !attacking || entry.TrackTime > 0.98f && entry.Name == neutralAnimationAfterBlocking)
        {
            skeletonAnimation.PlayEmpty(BlockTrack, LowerGuardSeconds);
        }
        else if (attacking)
        {
            skeletonAnimation.ClearTrack(BlockTrack);
        }
    }

    private void CreateRunWithArmsAnimation()
    {
        if (runAnimations.Length == 0 || blockAnimations.Length == 0) return;

        // Keeps just the arm timelines, so that a guard raised on the run leaves the legs to the
        // body's track. While this is null, RaiseGuard uses the whole body animation.
        _basicRunWithOnlyArms = skeletonAnimation.Rig.FindAnimation(runAnimations[0])?.Extract(
            "RunWithOnlyArms", timeline => timeline.Kind is TimelineKind.Angle or TimelineKind.Offset && timeline.Target.Contains("arm"));
    }
}
