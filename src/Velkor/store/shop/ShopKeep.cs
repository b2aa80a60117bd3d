/*
 * Plays one reaction when GemController reports gained gems and queues the looping rest behind it;
 * the subscription made in OnStart is undone in OnDestroyed, so that a destroyed figure is not
 * called.
 */
namespace Velkor.UserInterface;

/// <summary>The shopkeeper, who is delighted whenever his customer comes into gems.</summary>
public sealed class ShopKeep(Skeleton figure) : Component
{
    public string animationToPlayWhenGainingGems = "delight";
    public string restingAnimation = "rest";

    protected override void OnStart() => GemController.GainedGems += React;

    protected override void OnDestroyed() => GemController.GainedGems -= React;

    private void React()
    {
        figure.Play(0, animationToPlayWhenGainingGems, loop: false);
        figure.Queue(0, restingAnimation, loop: true);
    }
}
