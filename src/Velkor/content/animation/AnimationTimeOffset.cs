namespace Velkor.Game.Animation;

/// <summary>Replays a state of its animator now and then, so that a row of like things does not move in step.</summary>
public sealed class AnimationTimeOffset : Component
{
    public string animation = "";
    public float randomPeriodToWaitFor;
    public float constantPeriodToWaitFor;

    private Animator animator = null!;

    protected override void OnEnabled()
    {
        animator = Node.Require<Animator>();
        animator.Enabled = false;
        Schedule();
    }

    protected override void OnDisabled() => CancelCalls();

    private void Schedule() => After(Rng.Cosmetic.Value * randomPeriodToWaitFor + constantPeriodToWaitFor, SetAnimation);

    private void SetAnimation()
    {
        animator.Enabled = true;
        animator.Play(animation);
        Schedule();
    }
}
