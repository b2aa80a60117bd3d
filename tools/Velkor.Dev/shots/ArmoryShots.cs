/*
 * Drives the armory screen through its campaign, tournament, mission and endless forms and
 * photographs it. Each shot starts the game, prepares a save slot with a level and upgrade points,
 * enters the armory scene and then clicks buttons by name. Open does the whole preparation, while
 * the mission shot calls Enter itself because it has to choose a mission between the two steps.
 */
namespace Velkor.Dev;

/// <summary>The armory in each mode.</summary>
internal sealed class ArmoryShots : IShotSource
{
    public IEnumerable<Shot> Shots()
    {
        yield return new Shot("armory-campaign", studio =>
        {
            Open(studio, slot: 0, level: 2, points: 2);
            studio.Snap("early");
            Press(studio, "Ready");
            studio.Snap("points-left");
        });

        yield return new Shot("armory-full", studio =>
        {
            Open(studio, slot: 0, level: GameSaveData.StandardLevelCount, points: 30);
            string[] filled =
                [ArmoryUpgrade.StatueHealth, ArmoryUpgrade.StatueIncome, ArmoryUpgrade.GiantHealth, ArmoryUpgrade.MinerBag, ArmoryUpgrade.DarivivaShield];
            foreach (var upgrade in filled)
            {
                Press(studio, upgrade);
                // Three clicks on each of the five upgrades, fifteen in all, without running the
                // game between them.
                for (var level = 0; level < 3; level++) studio.Sim.Click("Buy");
            }
            studio.Sim.RunFor(8);
            Press(studio, ArmoryUpgrade.RerirariStun);
            studio.Sim.Click("Buy");
            // Stops 0.3 seconds after the purchase, while a Press would have waited half a second.
            studio.Sim.RunFor(0.3f);
        });

        yield return new Shot("armory-tournament", studio => Open(studio, GameSaveData.TournamentSlot, GameSaveData.StandardLevelCount, 8));

        yield return new Shot("armory-mission", studio =>
        {
            studio.StartGame();
            var missions = Assets.Get<MissionsData>(MissionsData.AssetKey);
            // First throws if no mission grants upgrade points. The same mission is recorded as
            // the last one played and supplies the points below.
            var mission = missions.LastLevelPlayed = missions.Levels.First(each => each.upgradePoints > 0);
            LevelLoader.SetLevelToLoad($"Saga/{mission.levelName}");
            Enter(studio, GameSaveData.SagaSlot, GameSaveData.StandardLevelCount, mission.upgradePoints);
            studio.Snap("army");
            Press(studio, "Info");
            studio.Snap("info");
        });

        yield return new Shot("armory-endless", studio =>
        {
            Open(studio, GameSaveData.EndlessSiegeSlot, GameSaveData.StandardLevelCount, points: 2);
            Unit.Type[] survivors = [Unit.Type.MINER, Unit.Type.MINER, Unit.Type.ARCHER, Unit.Type.DARIVIVA, Unit.Type.GIANT];
            // Both arrays need the same length, one loss for each survivor; a new float array is
            // all zeros, so nobody is hurt.
            EndlessSiegeData.Units = new() { units = survivors, healthLoss = new float[survivors.Length] };
            Press(studio, ArmoryUpgrade.EndlessBarricade);
            studio.Snap("barricade");
            Press(studio, "Info");
            studio.Snap("survivors");
        });
    }

    private static void Open(Studio studio, int slot, int level, int points)
    {
        studio.StartGame();
        Enter(studio, slot, level, points);
    }

    private static void Enter(Studio studio, int slot, int level, int points)
    {
        GameSaveData.PrepareSlotForBattle(slot, points, GameSaveData.DIFFICULTY.NORMAL);
        // Set after the slot is prepared and before the save, so that the level is in the save
        // when the scene opens.
        GameSaveData.Level = level;
        GameSaveData.Save();
        studio.Sim.GoToScene(SceneNames.Armory);
        studio.Sim.RunFor(1);
    }

    private static void Press(Studio studio, string button)
    {
        studio.Sim.Click(button);
        studio.Sim.RunFor(0.5f);
    }
}
