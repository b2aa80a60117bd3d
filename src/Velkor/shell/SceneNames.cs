/*
 * Holds scene names as constants, so that comparisons with the active scene's name share one exact
 * spelling.
 */
namespace Velkor;

public static class SceneNames
{
    public const string Loading = "Loading";
    public const string Developer = "Developer";
    public const string MainMenu = "MainMenu";
    public const string CampaignMenu = "CampaignMenu";
    public const string Intro = "Intro";
    public const string Map = "Map";
    public const string Armory = "Armory";
    /// <summary>
    /// Logging.ShouldHaveLogging compares the active scene with this name: a match turns the engine
    /// log off unless dev mode or a benchmark is running.
    /// </summary>
    public const string Game = "Game";
    public const string SagaMenu = "SagaMenu";
    public const string Tournament = "Tournament";
    public const string EndlessSiegeIntro = "EndlessSiegeIntro";
    public const string EndlessSiegePlay = "EndlessSiegePlay";
    public const string EndOfSiege = "EndOfSiege";
    public const string Shop = "Shop";
    public const string Achievements = "Achievements";
    public const string GameGuide = "GameGuide";
    public const string Credits = "Credits";
    public const string EndOfGame = "EndOfGame";
}
