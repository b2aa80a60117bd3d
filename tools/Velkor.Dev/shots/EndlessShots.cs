/*
 * Walks through the endless mode scene by scene. Every shot begins with `Arrange`, which signs the
 * player in, starts a campaign and fills the static data of the run; a shot's own changes to that
 * data follow it and come before its scene or battle is opened. `Snap` lets time pass before each
 * picture, and in `Night` a bot plays on between pictures.
 */
using static Velkor.Game.Entities.Unit.Type;

namespace Velkor.Dev;

/// <summary>The endless mode: its menu and story, a night from dusk to sunrise, the cards of the undead, and the end of a run.</summary>
internal sealed class EndlessShots : IShotSource
{
    private static GameController Battle => GameController.Instance;

    public IEnumerable<Shot> Shots()
    {
        yield return new Shot("endless-menu", Menu);
        yield return new Shot("endless-intro", Intro);
        yield return new Shot("endless-night", Night);
        yield return new Shot("endless-cards", Cards);
        yield return new Shot("endless-end", End);
    }

    /// <summary>
    /// The wait counts from wherever the simulation stands, so the waits of successive pictures add
    /// up.
    /// </summary>
    private static void Snap(Studio studio, string detail, float after = 0.6f)
    {
        studio.Sim.RunFor(after);
        studio.Snap(detail);
    }

    /// <summary>A run on its sixth night, by a player who is on today's board.</summary>
    private static void Arrange(Studio studio)
    {
        studio.StartGame();
        // Signing in takes simulated time, and the scores reported below belong to the signed-in
        // player.
        studio.Sim.RunUntil(() => VelkorSocial.IsAuthenticated);
        // Comes before the assignments below, so that the values set here are the ones that
        // remain.
        EndlessSiegeController.StartNewEndlessSiegeCampaign(GameSaveData.DIFFICULTY.NORMAL);
        EndlessSiegeIntro.HasBeenSeen = true;
        (EndlessSiegeData.CurrentDay, EndlessSiegeData.BestDaysSurvived, EndlessSiegeData.TotalZombiesKilled) = (5, 12, 1284);
        EndlessSiegeData.Units = new EndlessSiegeController.Units
        {
            units = [MINER, MINER, MINER, DARIVIVA_DODIVIR, DARIVIVA, DARIVIVA, VIVEDEDUVO_ENDLESS_SIEGE, VIVEDEDUVO, ARCHER, ARCHER, RERIRARI],
        };
        // The highest, 12, agrees with the best run set above.
        foreach (var nights in new[] { 12, 9, 7, 4 }) VelkorSocial.ReportScore(nights, Leaderboards.EndlessNights());

        // Until the achievements have been announced.
        studio.Sim.RunFor(25);
    }

    private static void Menu(Studio studio)
    {
        Arrange(studio);
        studio.Sim.GoToScene(SceneNames.EndlessSiegePlay);
        Snap(studio, "run");
        // A bolt comes at a time of its own, so this waits for one to exist and snaps only 0.1
        // seconds later, while it can still be seen.
        studio.Sim.RunUntil(() => Scenes.Find<Bolt>() is not null);
        Snap(studio, "lightning", after: 0.1f);
        studio.Sim.Click("NewGame");
        Snap(studio, "warning");
        studio.Sim.Click("StartOver");
        Snap(studio, "difficulties");
    }

    private static void Intro(Studio studio)
    {
        Arrange(studio);
        studio.Sim.GoToScene(SceneNames.EndlessSiegeIntro);
        // The waits of 1.2, 3, 6 and 4.5 seconds put the pictures at about 1.2, 4.2, 10.2 and 14.7
        // seconds into the scene.
        Snap(studio, "1-sunset", after: 1.2f);
        Snap(studio, "2-dusk", after: 3);
        Snap(studio, "3-rising", after: 6);
        Snap(studio, "4-title", after: 4.5f);
    }

    private static void Night(Studio studio)
    {
        var sim = studio.Sim;
        Arrange(studio);
        // Set between `Arrange` and the opening of the battle, so that it is in place when the
        // level loads.
        EndlessSiegeData.HasBarricade = true;
        sim.OpenBattle($"Levels/{EndlessSiege.LevelName}");
        Snap(studio, "1-scroll");
        sim.Click("Begin");
        Snap(studio, "2-dusk", after: 3);

        var bot = new Bot(sim);
        PlayUntil(() => Time.SinceSceneLoad > 35);
        Battle.GameCamera.SetCameraPosition(Battle.FieldRight, 1);
        Snap(studio, "3-barrow", after: 0.1f);

        // Brings the camera back from the far end before the bot plays on.
        Battle.GameCamera.SetCameraPosition(-5, 1);
        // Needs both a late hour and a bolt in the scene. Should the battle end first, the loop
        // stops and the picture is taken all the same.
        PlayUntil(() => Time.SinceSceneLoad > 60 && Scenes.Find<Bolt>() is not null);
        Snap(studio, "4-storm", after: 0.1f);
        PlayUntil(() => Battle.HasEnded);
        Snap(studio, "5-before-dawn", after: 0.1f);
        Snap(studio, "6-sunrise", after: 2.6f);
        Snap(studio, "7-result", after: 2);

        void PlayUntil(Func<bool> isTime)
        {
            // Has no time limit, unlike a wait by the clock: only the condition or the battle's
            // end stops it. The bot acts before each frame.
            while (!isTime() && !Battle.HasEnded)
            {
                bot.Play();
                sim.Frame();
            }
        }
    }

    private static void Cards(Studio studio)
    {
        Arrange(studio);
        studio.Sim.StartBattle($"Levels/{EndlessSiege.LevelName}");
        // Stops the level's running routines before units are placed by hand.
        Level.Instance.StopRoutines();
        // Up to three units are placed together so that one picture shows their alerts side by
        // side, and then the alerts are opened one by one.
        foreach (var batch in EndlessSiegeAlertManager.unitsToCheckFor.Chunk(3))
        {
            foreach (var type in batch) Battle.EnemyTeam.Place(type, 10, thinks: false);
            Snap(studio, $"alerts-{batch[0]}".ToLowerInvariant(), after: 4);
            foreach (var type in batch)
            {
                // Takes whichever alert is found first, while the picture is named after `type`.
                // The names are right only if alerts are found in the order the units were placed
                // and each is gone once "FightOn" is clicked.
                Scenes.Find<EndlessSiegeAlert>()!.Node.Require<Button>().Submit();
                Snap(studio, $"{type}".ToLowerInvariant(), after: 1.2f);
                studio.Sim.Click("FightOn");
            }
        }
    }

    private static void End(Studio studio)
    {
        Arrange(studio);
        // Nine nights fall short of the best of 12 that `Arrange` sets, so this run is no record.
        EndlessSiegeData.DaysSurvivedInLastRun = 9;
        studio.Sim.GoToScene(SceneNames.EndOfSiege);
        studio.Sim.RunFor(1);
    }
}
