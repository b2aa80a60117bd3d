namespace Velkor;

/// <summary>Every scene of the game, and what builds it.</summary>
public static class GameScenes
{
    public static void Register()
    {
        Scenes.Register(TitleScene.Name, TitleScene.Build);
        Scenes.Register(SceneNames.Achievements, AchievementsMenu.Build);
    }
}
