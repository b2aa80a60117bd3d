/*
 * Stops the opening animation and goes to the night when its normalized time passes 0.99 or
 * GoToNextScene is called sooner, and after three seconds shows the skip button to players who
 * have seen it before.
 */
namespace Velkor.UserInterface.Menus;

/// <summary>The story that opens an endless run. It offers to be skipped only once it has been seen.</summary>
public sealed class EndlessSiegeIntro : Component
{
    private const string SeenKey = "hasSeenEndlessSiegeIntroBefore";
    private const float SecondsToCountAsSeen = 3;
    private const float End = 0.99f;

    public Animator introAnimation = null!;
    public Node skipButton = null!;

    private bool _hasRequestedGoToNextScene;

    public static bool HasBeenSeen
    {
        get => Prefs.GetInt(SeenKey) != 0;
        set => Prefs.SetInt(SeenKey, value ? 1 : 0);
    }

    public void GoToNextScene()
    {
        // The stopped animation stays past End, so OnFrame keeps calling until the scene changes;
        // only the first call gets through.
        if (_hasRequestedGoToNextScene) return;

        _hasRequestedGoToNextScene = true;
        introAnimation.Speed = 0;
        EndlessSiegeMenu.GoToNight();
    }

    protected override void OnStart()
    {
        skipButton.SetActive(false);
        After(SecondsToCountAsSeen, ShowSkipButton);
    }

    protected override void OnFrame()
    {
        if (introAnimation.NormalizedTime > End) GoToNextScene();
    }

    private void ShowSkipButton()
    {
        // Read before it is set, or a first viewing would offer the skip too.
        skipButton.SetActive(HasBeenSeen);
        HasBeenSeen = true;
    }
}
