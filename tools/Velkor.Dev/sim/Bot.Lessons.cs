namespace Velkor.Dev;

// Doing as a lesson says.
internal sealed partial class Bot
{
    /// <summary>Clicks whatever the arrow points at.</summary>
    private void FollowTheLesson()
    {
        if (TutorialArrow.Instance.Node is { IsActive: true } arrow) sim.Click(arrow.XY);
    }
}
