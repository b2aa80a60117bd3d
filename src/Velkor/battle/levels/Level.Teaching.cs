namespace Velkor.Game.Levels;

// What any level needs to teach something: the arrow, the skip button and the funnel.
public partial class Level
{
    /// <summary>The arrow is pointed afresh on every step, so it goes away by itself when a step stops asking.</summary>
    private const float ArrowSeconds = 0.1f;

    protected static void PointAt(Component widget) => TutorialArrow.Instance.PointAt(widget.Node, ArrowSeconds);

    protected static void PointAt(Vector3 place) => TutorialArrow.Instance.PointAtWorldPosition(place, ArrowSeconds);

    protected static void ReportStep(string step) => FunnelEvent.ReportFunnelEvent(VelkorAnalytics.Event.TutorialStep, step);

    protected static void ShowSkipButton(bool shown) => Hud.skipTutorialButton.Node.SetActive(shown);

    protected static void RememberAsSeen(string key)
    {
        Prefs.SetInt(key, 1);
        Prefs.Flush();
    }

    protected static void OnSkip(Action skip)
    {
        Hud.skipTutorialButton.IsSilent = true;
        Hud.skipTutorialButton.Clicked += () =>
        {
            SoundManager.PlaySoundUserInterface(SoundManager.ClickSound);
            skip();
        };
    }
}
