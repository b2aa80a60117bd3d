using Velkor.Store;
using static Velkor.Game.Entities.Unit.Type;

namespace Velkor.Dev;

/// <summary>Gives a launched game the save of a player some weeks in, through the same calls that play would make.</summary>
internal static class SeasonedPlayer
{
    private const int Gems = 4000;
    private const int SkinsOfEachUnit = 2;

    public static void Arrange()
    {
        GemController.GiveGems(Gems, hasAnimation: false);
        FillChestSlots();
        GrantSkins();
        SaveCampaigns();
        WinMissions();
        StartEndlessRun();
        Prefs.SetInt(Tutorial.SeenKey, 1);
        Prefs.Flush();
    }

    /// <summary>Three chests waiting in the slots, one of them unlocking, and two to open in the shop.</summary>
    private static void FillChestSlots()
    {
        var slots = LootBoxUnlockData.Instance;
        foreach (var chest in new[] { Item.BASIC_LOOT_BOX, Item.LOOT_BOX_2, Item.LOOT_BOX_3 }) slots.AddLootBox(chest);
        slots.StartUnlockingLootBox(0);
        InventoryController.GiveItem(Item.BASIC_LOOT_BOX, 2, hasAnimation: false);
        InventoryController.GiveItem(Item.HEAL, 3, hasAnimation: false);
    }

    private static void GrantSkins()
    {
        var shop = SkinShopController.Instance;
        foreach (var unit in Enum.GetValues<BaseSkin.SkinableUnit>())
        {
            var skins = shop.GetSkins(unit) ?? [];
            foreach (var skin in skins.Take(SkinsOfEachUnit)) shop.GrantSkinFreeInternal(Skin.GetTypeFromSkinnableUnit(unit), skin.name, "monkey");
        }
    }

    /// <summary>One campaign at its last battle, one finished on hard, and the third slot empty.</summary>
    private static void SaveCampaigns()
    {
        SaveCampaign(slot: 0, level: GameSaveData.StandardLevelCount, GameSaveData.DIFFICULTY.NORMAL, isFinished: false);
        SaveCampaign(slot: 1, level: GameSaveData.StandardLevelCount, GameSaveData.DIFFICULTY.HARD, isFinished: true);
        GameSaveData.SetSaveSlot(0);
        GameSaveData.Load();
    }

    /// <summary>Won level by level, with the upgrades bought on the way, as the simulations play it.</summary>
    private static void SaveCampaign(int slot, int level, GameSaveData.DIFFICULTY difficulty, bool isFinished)
    {
        GameSaveData.SetSaveSlot(slot);
        GameSaveData.Reset();
        GameSaveData.Difficulty = difficulty;
        CampaignPlayer.ArriveAt(level);
        (GameSaveData.IsCampaignFinished, GameSaveData.Time) = (isFinished, level * 140);
        GameSaveData.Save();
    }

    private static void WinMissions()
    {
        var missions = new SagaSaveData();
        missions.SagaLevelsCompleted = [.. Enumerable.Range(1, 6).Select(mission => new SagaSaveData.SagaLevelComplete(mission, mission % 3))];
        missions.Save();
        MissionsController.Forget();
    }

    /// <summary>The sixth night of a run, with a mixed army.</summary>
    private static void StartEndlessRun()
    {
        EndlessSiegeController.StartNewEndlessSiegeCampaign(GameSaveData.DIFFICULTY.NORMAL);
        EndlessSiegeIntro.HasBeenSeen = true;
        (EndlessSiegeData.CurrentDay, EndlessSiegeData.BestDaysSurvived) = (5, 9);
        EndlessSiegeData.Units = new EndlessSiegeController.Units { units = [MINER, MINER, MINER, DARIVIVA, DARIVIVA, ARCHER, VIVEDEDUVO] };
    }
}
