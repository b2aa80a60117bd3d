/*
 * Fills the closing page from the saved campaign once, in OnStart, and gives the buttons their two
 * ways out. EndOfGameLayout must have set the labels and the animator by then, for OnStart uses
 * them unchecked.
 */
namespace Velkor.UserInterface.Menus;

/// <summary>The scene after the campaign's last battle: how hard it was, and how long it took.</summary>
public sealed class EndOfGame : Component
{
    public const string DoesHaveTotalPlayTime = nameof(DoesHaveTotalPlayTime);

    public Label timeToFinish = null!, totalTimeToFinish = null!, difficulty = null!;
    public Animator panelAnimator = null!;

    public static string FormatTime(float seconds) => GameController.FormatTime(Maths.FloorToInt(seconds));

    public static void BackToMainMenu() => SceneLoader.LoadScene(SceneNames.MainMenu);

    public static void BackToMap() => SceneLoader.LoadScene(SceneNames.Map);

    protected override void OnStart()
    {
        Time.Scale = 1;
        difficulty.Text = GameSaveData.DifficultyToString(GameSaveData.Difficulty);
        timeToFinish.Text = FormatTime(GameSaveData.Time);
        if (GameSaveData.IsTrackingTotalPlayTime)
        {
            // The total's row starts hidden, and this trigger brings it in. Without tracking, the
            // row stays away.
            panelAnimator.SetTrigger(DoesHaveTotalPlayTime);
            totalTimeToFinish.Text = FormatTime(GameSaveData.TotalTime);
        }
        FadeOutIn.Find()?.StartFadeOut();
    }
}
