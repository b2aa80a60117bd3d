using Velkor.Dev;

namespace Velkor.Tests;

/// <summary>A new player's first sitting, from an empty profile, with nothing but the mouse and the keys.</summary>
public sealed class NewPlayerTests : LessonTest
{
    [Fact]
    public void The_first_battle_and_the_first_upgrade_are_still_there_after_a_restart()
    {
        Sim.LaunchGame();
        Click("Play", "Campaign", "NORMAL", "Skip", "Begin");
        LearnUntil(() => Prefs.GetInt(Tutorial.SeenKey) == 1);
        FightOnAsTold();

        // The victory, the two kinds of archer who join, and the armory on the way back to the map.
        Click("Continue", "Continue", "Continue", "Ready", "Leave");
        Sim.WaitForScene(SceneNames.Map);
        var points = GameSaveData.UpgradePoints;
        Click("Ways/Armory", ArmoryUpgrade.MinerBag, "Buy");

        Restart();
        Sim.LaunchGame();
        Click("Play", "Campaign", "Slot 1/Card");
        Sim.WaitForScene(SceneNames.Map);

        Assert.Equal((2, 1, points - 1), (GameSaveData.Level, GameSaveData.GetUpgradeLevel(ArmoryUpgrade.MinerBag), GameSaveData.UpgradePoints));
        Assert.Equal(1, Prefs.GetInt(Tutorial.SeenKey));
        Click("Corner/Play");
        Sim.WaitForScene(SceneNames.Game);
        Assert.Equal("level2_title", Level.Instance.title);
    }

    /// <summary>Waits for each button to be offered and to come to rest.</summary>
    private void Click(params string[] names)
    {
        foreach (var name in names)
        {
            Sim.RunUntil(() => !SceneLoader.IsLoading && Sim.CanClick(name), 20, $"offered {name}");
            Sim.RunFor(1);
            Sim.Click(name);
            Sim.RunFor(0.5);
        }
    }

    /// <summary>The lesson's last word is to keep training soldiers. That alone must win it.</summary>
    private void FightOnAsTold()
    {
        for (var seconds = 0; seconds < 180 && !Battle.HasEnded; seconds += 5)
        {
            Sim.Press(InputManager.BuildUnit2);
            Sim.RunFor(5);
        }
        Assert.True(Battle.PlayerWon);
    }
}
