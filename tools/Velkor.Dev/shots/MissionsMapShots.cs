/*
 * Pictures the missions map at chosen dates and amounts of progress. Open sets the clock, launches
 * the game, wins missions through MissionsController and goes to the map. The shots then click
 * cards or scroll, finding the live menu through Menu, which works only once that scene is open.
 */
namespace Velkor.Dev;

/// <summary>The missions map at three dates, each of its countries, and the start panel.</summary>
internal sealed class MissionsMapShots : IShotSource
{
    private static SagaMenu Menu => Scenes.Find<SagaMenu>()!;

    public IEnumerable<Shot> Shots()
    {
        yield return new Shot("missions-start", studio => Open(studio, week: 1, won: 1));
        yield return new Shot("missions-end", studio => Open(studio, week: 60, won: 103));
        yield return new Shot("missions-middle", studio =>
        {
            Open(studio, week: 27, won: 51);
            studio.Snap("map");
            studio.Sim.Click("Mission 55/Panel/Shield");
            studio.Sim.RunFor(0.6);
            studio.Snap("future");
            // The list counts from 0, so this is the fiftieth card. It is invoked directly,
            // without a click on the screen.
            Menu.allMissionCards[49].button.Invoke();
            studio.Sim.RunFor(0.6);
            studio.Snap("panel");
        });
        yield return new Shot("missions-countries", studio =>
        {
            Open(studio, week: 40, won: 70);
            Menu.OnScrollDrag();
            foreach (var mission in (int[])[11, 19, 29, 41, 65, 78, 88, 96, 104])
            {
                Menu.missionsScroll.ScrollToNormalizedPosition(Menu.GetScrollPositionForTargetLevel(mission), isInstantMove: true);
                studio.Sim.RunFor(1);
                studio.Snap($"{mission}");
            }
        });
        yield return new Shot("missions-crown", studio =>
        {
            Open(studio, week: 5, won: 8, withNewCrown: true);
            studio.Snap("falling");
            studio.Sim.RunFor(0.9);
            studio.Snap("landed");
        });
    }

    private static void Open(Studio studio, int week, int won, bool withNewCrown = false)
    {
        studio.PrepareGame();
        var calendar = Assets.Get<MissionsData>(MissionsData.AssetKey);
        // Weeks count from 1: week 1 gives the start date plus 3 days, and week 27 adds 26 whole
        // weeks before those 3 days. The clock is set before the launch, so the game already
        // starts on that date.
        studio.Sim.Clock.UtcNow = calendar.GetStartDate().AddDays((week - 1) * MissionsData.DaysPerWeek + 3);
        studio.Sim.LaunchGame();

        var missions = MissionsController.Instance!;
        for (var mission = 1; mission <= won; mission++)
        {
            // The difficulties take turns: missions 1, 2 and 3 give 0, 1 and 2, and mission 4
            // gives 0 again.
            missions.StartLevel(mission, (GameSaveData.DIFFICULTY)((mission + 2) % 3));
            missions.LevelCompleted();
        }
        // Winning missions may leave a crown to be unveiled. Marking it as shown keeps its
        // animation out of the other shots.
        if (!withNewCrown) missions.SetHasShownUnlockCrownAnimation();

        studio.Sim.GoToScene(SceneNames.SagaMenu);
        // The short wait catches the crown in its fall, and the longer one lets the map settle.
        studio.Sim.RunFor(withNewCrown ? 0.6 : 2.5);
    }
}
