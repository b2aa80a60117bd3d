/*
 * Plays a game on one or more profiles while the cloud folder stays one object for the whole test,
 * so that progress can travel between launches through it. Launch sets Cloud, which is null until
 * then. The helpers below it act on the running game's singletons and static save data, not on a
 * profile handed to them.
 */
using Velkor.Desktop;

namespace Velkor.Tests;

/// <summary>A test of the launched game, on profiles that share one cloud folder.</summary>
public abstract class CloudTest : GameTest
{
    protected const string CloudFile = "cloud/CloudSyncData.save";

    protected MemoryFileStore CloudFolder { get; } = new();

    protected FlakySavedGames Cloud { get; private set; } = null!;

    protected CloudSyncData CloudCopy => CloudSyncData.FromBytes(CloudFolder.Read(CloudFile))!;

    /// <summary>Starts the whole game and waits until it has had time to sign in and sync.</summary>
    protected void Launch(IFileStore? profile = null, Action? arrange = null)
    {
        // Puts successive launches at least an hour apart on the simulated clock.
        Sim.Clock.UtcNow += TimeSpan.FromHours(1);
        Restart(profile: profile);
        Services.SavedGames = Cloud = new FlakySavedGames(new FolderSavedGames(CloudFolder, "cloud"));
        // Runs between Restart and the start of the game, so a test can set a flaw on Cloud or
        // swap a service before its first use.
        arrange?.Invoke();
        GameApp.Launch();
        Sim.RunFor(CloudSyncManager.SYNC_COOLDOWN + 2);
    }

    protected void SyncNow()
    {
        CloudSyncManager.Instance.Sync();
        // Outlasts the cooldown, so two calls in a row lie further apart than it.
        Sim.RunFor(CloudSyncManager.SYNC_COOLDOWN + 1);
    }

    protected static void ReachLevel(int slot, int level)
    {
        GameSaveData.SetSaveSlot(slot);
        GameSaveData.Load();
        GameSaveData.Level = level;
        GameSaveData.Save();
    }

    /// <summary>
    /// GrantSkin and OwnsSkin both look the name up here, so they mean the same skin. First throws
    /// for a unit with no skin that costs something.
    /// </summary>
    protected static string PaidSkin(Unit.Type unit) => SkinShopController.Instance.GetSkins(unit)!.First(skin => skin.cost > 0).name;

    protected static void GrantSkin(Unit.Type unit) => SkinShopController.Instance.GrantSkinFreeInternal(unit, PaidSkin(unit), "test");

    protected static bool OwnsSkin(Unit.Type unit) => SkinShopController.Instance.IsPurchased(unit, PaidSkin(unit));

    protected static void WinMission(int mission)
    {
        MissionsController.Instance!.StartLevel(mission, GameSaveData.DIFFICULTY.HARD);
        MissionsController.Instance.LevelCompleted();
    }
}
