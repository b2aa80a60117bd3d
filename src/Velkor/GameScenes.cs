/*
 * Pairs scene names with the methods that build them, handing each method to the engine's scene
 * registry uncalled, so a scene is later asked for by name alone.
 */
namespace Velkor;

/// <summary>Every scene of the game, and what builds it.</summary>
public static class GameScenes
{
    /// <summary>
    /// GameApp.Prepare calls this before Launch loads a scene by name; a host that calls the two
    /// separately has to keep that order.
    /// </summary>
    public static void Register()
    {
        Scenes.Register(SceneNames.Developer, DebugController.Build);
        Scenes.Register(SceneNames.Game, BattleScene.Build);
        Scenes.Register(SceneNames.Armory, ArmoryLayout.Build);
        Scenes.Register(SceneNames.Map, MapLayout.Build);
        Scenes.Register(SceneNames.EndlessSiegeIntro, EndlessSiegeIntroLayout.Build);
        Scenes.Register(SceneNames.EndlessSiegePlay, EndlessSiegeMenuLayout.Build);
        Scenes.Register(SceneNames.EndOfSiege, EndOfSiegeLayout.Build);
        Scenes.Register(SceneNames.EndOfGame, EndOfGameLayout.Build);
        // GameApp.Launch loads this one first, and the first Loaded event after that runs
        // InitSystemsAtStartOfApp.Init.
        Scenes.Register(SceneNames.Loading, LoadingScene.Build);
        Scenes.Register(SceneNames.MainMenu, MainMenuLayout.Build);
        Scenes.Register(SceneNames.Achievements, AchievementsMenu.Build);
        Scenes.Register(SceneNames.CampaignMenu, CampaignMenuLayout.Build);
        Scenes.Register(SceneNames.SagaMenu, SagaMenuLayout.Build);
        Scenes.Register(SceneNames.Tournament, TournamentMenuLayout.Build);
        Scenes.Register(SceneNames.Intro, IntroLayout.Build);
        Scenes.Register(SceneNames.GameGuide, GameGuideLayout.Build);
        Scenes.Register(SceneNames.Credits, CreditsLayout.Build);
        Scenes.Register(SceneNames.Shop, ShopLayout.Build);
    }
}
