/*
 * Pictures the campaign map at three stages of progress. OpenAfterWinning starts the game, marks
 * the wanted number of levels as won in the save data and opens the map. Each shot then waits, or
 * clicks on from there.
 */
namespace Velkor.Dev;

/// <summary>The campaign map, from the first march to the finished campaign.</summary>
internal sealed class MapShots : IShotSource
{
    public IEnumerable<Shot> Shots()
    {
        yield return new Shot("map-new", studio =>
        {
            OpenAfterWinning(studio, levels: 0);
            studio.Snap("marching");
            studio.Sim.RunFor(4);
            studio.Snap("arrived");
        });

        yield return new Shot("map-bonus", studio =>
        {
            OpenAfterWinning(studio, levels: 7);
            studio.Sim.Press(InputManager.PrimaryAttack);
            studio.Sim.RunFor(0.8f);
        });

        yield return new Shot("map-finished", studio =>
        {
            OpenAfterWinning(studio, levels: 14);
            studio.Sim.Click("Hint/Close");
            studio.Sim.Click("Level 18");
            studio.Sim.RunFor(3);
        });
    }

    private static void OpenAfterWinning(Studio studio, int levels)
    {
        studio.StartGame();
        GameSaveData.Load();
        // Zero levels skips the loop and leaves a new campaign. NextLevel takes no argument, so
        // the level being won is selected first.
        for (var level = 1; level <= levels; level++)
        {
            GameSaveData.CampaignMapLevelSelected = level;
            GameSaveData.NextLevel();
        }
        studio.Sim.GoToScene(SceneNames.Map);
        studio.Sim.RunFor(0.5f);
    }
}
