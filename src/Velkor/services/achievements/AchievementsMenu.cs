namespace Velkor.Social;

/// <summary>The game's own list of achievements, for a player who is not signed in to the games service.</summary>
public static class AchievementsMenu
{
    private const float PanelWidth = 1130;

    public static void Build()
    {
        var screen = Kit.CreateScreen(nameof(AchievementsMenu), "Achievements/TITLE", MainMenuButton, landscape: "autumn");
        AchievementList.AddTally(screen.Corner, IsUnlocked);

        var panel = screen.Body.Row(0, stretch: true).AddPanel("Panel").Sized(PanelWidth);
        AchievementList.Add(panel, IsUnlocked).Fill().Grow();
    }

    public static void MainMenuButton() => SceneLoader.LoadScene(SceneNames.MainMenu, false, 0.25f);

    private static bool IsUnlocked(AchievementsData.Achievement achievement) => AchievementsData.IsUnlocked(achievement.Key);
}
