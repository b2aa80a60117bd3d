/*
 * Lays out a page whose level list is built from the template keys under one folder, so a new
 * template there gets a button without a change here. The level buttons and the opponent test all
 * end in LoadLevel, which hands the choice to LevelLoader and then switches to the game scene. The
 * other tools call the save data and the gem helper directly.
 */
namespace Velkor;

/// <summary>The developers' page: starts any level, and moves the campaign along or back to its start.</summary>
public static class DebugController
{
    private const string LevelsFolder = "levels/";
    /// <summary>The plain meadow, on which a round is about the opponent and nothing else.</summary>
    private const string TestArena = "Tournament/Green";
    private const string TestOpponent = "Personalities/Gamer";

    public static void Build()
    {
        var screen = Kit.CreateScreen("Developer", "Tester/LEVELS", BackToMainMenu);
        screen.Corner.AddLine("Version", Theme.SmallCaption).Node.Add<VersionDisplay>();

        var panel = screen.Body.AddPanel("Levels").Sized(1160, 580);
        var list = panel.AddGridList("List", 260, Theme.SmallButtonHeight).Fill().Grow();
        foreach (var name in Assets.Keys<Template>(LevelsFolder).Select(key => key[LevelsFolder.Length..]))
        {
            // With no term the caption starts without text, so the raw name is set here. The key
            // "levels/Tournament/Green" would give the caption "Tournament/Green" and the node
            // name "Tournament Green".
            list.Content.AddSmallButton(name.Replace('/', ' '), term: null, () => LoadLevel(name)).Caption().Text = name;
        }

        var tools = panel.AddBox("Tools").Row(Theme.SmallGap);
        tools.AddSmallButton("ResetCampaign", "Tester/RESET_CAMPAIGN", GameSaveData.Reset, Tone.Crimson, "restart");
        tools.AddSmallButton("NextLevel", "Tester/NEXT_LEVEL", () => GameSaveData.NextLevel(), icon: "skip");
        tools.AddSmallButton("TestOpponent", "Tester/TEST_OPPONENT", TestGamerPersonality, icon: "trophy");
        tools.AddSmallButton("GiveGems", "Tester/GIVE_GEMS", HackGems.Give, Tone.Teal, "gem");
    }

    public static void Open() => SceneLoader.LoadScene(SceneNames.Developer);

    public static void LoadLevel(string name, Personality? opponent = null)
    {
        // The choice must be stored before the scene that plays it is loaded.
        LevelLoader.SetLevelToLoad(name, opponent);
        SceneLoader.LoadScene(SceneNames.Game, true);
    }

    private static void BackToMainMenu() => SceneLoader.LoadScene(SceneNames.MainMenu);

    /// <summary>
    /// If the template is not found, the opponent is null and the level loads as it does from the
    /// list.
    /// </summary>
    private static void TestGamerPersonality() => LoadLevel(TestArena, Assets.Find<Template>(TestOpponent)?.Require<Personality>());
}
