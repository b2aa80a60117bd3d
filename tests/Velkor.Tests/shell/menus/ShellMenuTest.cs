/*
 * Shared steps for menu tests: campaign saves are written straight into a slot, scenes can be
 * swapped for bare ones, and each click or Escape waits for loading to end before the next step.
 */
namespace Velkor.Tests;

/// <summary>Drives the menus as a player does, by clicks and keys.</summary>
public abstract class ShellMenuTest : OutsideServiceTest
{
    protected static void SaveCampaign(
        int slot, int level, GameSaveData.DIFFICULTY difficulty = default, float seconds = 0, bool isFinished = false)
    {
        GameSaveData.SetSaveSlot(slot);
        // Reset comes after the slot is chosen and before the values are set, or it would wipe
        // them.
        GameSaveData.Reset();
        (GameSaveData.Level, GameSaveData.Difficulty, GameSaveData.Time) = (level, difficulty, seconds);
        GameSaveData.IsCampaignFinished = isFinished;
        GameSaveData.Save();
    }

    /// <summary>Empties scenes that a test only needs to arrive in.</summary>
    protected static void StopAt(params string[] scenes)
    {
        foreach (var scene in scenes) Scenes.Register(scene, static () => Camera.CreateMain());
    }

    protected void Click(params string[] buttons)
    {
        foreach (var button in buttons)
        {
            Sim.Click(button);
            Settle();
        }
    }

    protected void Back()
    {
        Sim.Press(Key.Escape);
        Settle();
    }

    /// <summary>
    /// Waits out both the loader and its screen, then gives the new menu one more second.
    /// </summary>
    private void Settle()
    {
        Sim.RunUntil(() => !SceneLoader.IsLoading && !LoadingScreenUI.IsVisible());
        Sim.RunFor(1);
    }
}
