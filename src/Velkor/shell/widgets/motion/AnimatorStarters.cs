namespace Velkor.UserInterface;

/// <summary>Holds its node's animator back until the frame after it is switched on.</summary>
public sealed class AnimateAfterLoad : Component
{
    protected override void OnEnabled() => Node.Require<Animator>().Enabled = false;

    protected override void OnFrame() => Node.Require<Animator>().Enabled = true;
}

/// <summary>Freezes its node's animator in a random pose.</summary>
public sealed class GotoRandomAndStop : Component
{
    protected override void OnStart()
    {
        var animator = Node.Require<Animator>();
        animator.Play(animator.State, Rng.Cosmetic.Value);
        animator.Speed = 0;
    }
}

/// <summary>Plays its node's animator again and again, at random intervals.</summary>
public sealed class AnimationTimeOffsetForAnimations : Component
{
    public float randomPeriodToWaitFor, constantPeriodToWaitFor;

    public void SetAnimation()
    {
        var animator = Node.Require<Animator>();
        animator.Enabled = true;
        animator.Play(animator.State);
        Schedule();
    }

    protected override void OnEnabled()
    {
        Node.Require<Animator>().Enabled = false;
        Schedule();
    }

    protected override void OnDisabled() => CancelCalls();

    private void Schedule() => After(Rng.Cosmetic.Value * randomPeriodToWaitFor + constantPeriodToWaitFor, SetAnimation);
}
