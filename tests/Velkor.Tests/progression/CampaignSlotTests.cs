/*
 * Checks how a campaign slot is stored: as JSON text in Prefs under "campaign" and the slot's
 * index. Most tests write such text directly, run GameSaveData's load, save, reset or upgrade
 * calls on it, and compare the members or the text that result. Restart stands between writing and
 * reading where a value must come from storage and not from memory. The last test instead checks
 * how the chosen slot and a running level decide the mode and its modifiers.
 */
using static Velkor.Game.Modes.GameSaveData;

namespace Velkor.Tests.Progression;

public class CampaignSlotTests : GameTest
{
    /// <summary>
    /// The values differ from those of a fresh slot, so a member that is dropped or renamed shows
    /// up in the comparison. The line breaks serve only for reading and are removed before
    /// comparing.
    /// </summary>
    private const string Record = """
        {"level":9,"difficulty":1,"upgradePoints":3,"time":612.5,"hasShownAttackTip":true,"hasShownDefendTip":true,
        "isCampaignFinished":true,"hasClaimedCompletionReward":true,"finishedCampaignLevelSelected":13,"isTrackingTotalPlayTime":true,
        "notificationText":"Hail","totalTime":700.25,"upgrades":{"miner_bag":2},"bonusLevelsComplete":{"13":true},"levelPlayCounts":{"4":2}}
        """;

    [Fact]
    public void Every_member_of_a_slot_survives_a_restart_under_its_own_name()
    {
        Prefs.SetString("campaign1", Record);
        SetSaveSlot(1);
        Load();
        Save();
        Restart();

        Assert.Equal(Record.ReplaceLineEndings(""), Prefs.GetString("campaign1"));
        Assert.Equal((9, 1, 612.5f), (GetSaveSlotProgress(1), GetSaveSlotDifficulty(1), GetSaveSlotTime(1)));
        Assert.True(GetSaveSlotIsFinished(1));
        // A slot that was never saved reports -1, which tells it from a new campaign at level 1.
        Assert.Equal(-1, GetSaveSlotProgress(0));
        Assert.Equal(9, BestCampaignProgressOverSaveFiles());
        // The slot queries above read the stored text without loading it, so the current level is
        // still that of a fresh start.
        Assert.Equal(1, GameSaveData.Level);

        // Level 9 means eight of twelve levels won, whatever the finished flag says. This query
        // also makes slot 1 the loaded one, which the next check relies on.
        Assert.Equal(8 / 12f, CompletionPercentageCampaign(1));
        Assert.Equal((1, 3, 13, 2), (SaveSlotIndex, UpgradePoints, CampaignMapLevelSelected, GetLevelPlayCount(4)));
    }

    [Fact]
    public void An_upgrade_query_discards_unsaved_changes_and_sees_new_text_but_allocates_nothing()
    {
        Prefs.SetString("campaign0", Record);
        Load();
        UpgradePoints = 50;
        Upgrades[ArmoryUpgrade.MinerBag] = 3;
        // The query reads the stored text again and so overwrites the unsaved 3 and 50. It has to
        // stand first in the tuple, since UpgradePoints is restored only by that call.
        Assert.Equal((2, 3), (GetUpgradeLevel(ArmoryUpgrade.MinerBag), UpgradePoints));

        // The query above has already done the one-time work, so these hundred repeats over
        // unchanged text must not allocate.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var query = 0; query < 100; query++) GetUpgradeLevel(ArmoryUpgrade.MinerBag);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());

        Prefs.SetString("campaign0", """{"upgrades":{"miner_bag":1.9}}""");
        // A fraction is cut off, so 1.9 counts as 1. The new text names no difficulty, and the
        // value loaded from the earlier record stays.
        Assert.Equal((1, DIFFICULTY.HARD), (GetUpgradeLevel(ArmoryUpgrade.MinerBag), Difficulty));
    }

    [Theory]
    [InlineData("miner_bag", ArmoryUpgrade.MinerBag)]
    [InlineData("miner_pickaxe", ArmoryUpgrade.MinerPickaxe)]
    [InlineData("statue_income", ArmoryUpgrade.StatueIncome)]
    [InlineData("statue_health", ArmoryUpgrade.StatueHealth)]
    [InlineData("castle_archer", ArmoryUpgrade.CastleArcher)]
    [InlineData("vivededuvo_sword", ArmoryUpgrade.VivededuvoSword)]
    [InlineData("vivededuvo_speed", ArmoryUpgrade.VivededuvoSpeed)]
    [InlineData("zedovura_arrow", ArmoryUpgrade.ZedovuraArrow)]
    [InlineData("dariviva_helmet", ArmoryUpgrade.DarivivaHelmet)]
    [InlineData("dariviva_spear", ArmoryUpgrade.DarivivaSpear)]
    [InlineData("dariviva_shield", ArmoryUpgrade.DarivivaShield)]
    [InlineData("rerirari_summon", ArmoryUpgrade.RerirariSummon)]
    [InlineData("rerirari_stun", ArmoryUpgrade.RerirariStun)]
    [InlineData("giant_health", ArmoryUpgrade.GiantHealth)]
    public void An_upgrade_saved_by_an_earlier_build_is_still_owned_and_saved_under_the_same_name(string stored, string upgrade)
    {
        // Three dollar signs make only triple braces an insertion, so the single and double braces
        // remain part of the JSON.
        Prefs.SetString("campaign0", $$$"""{"upgradePoints":1,"upgrades":{"{{{stored}}}":2}}""");

        Assert.Equal(2, GetUpgradeLevel(upgrade));
        Assert.NotEqual("", GetUpgradeTitle(upgrade));
        Upgrade(upgrade);
        // Upgrade saves by itself: the one point raises 2 to 3, and the stored name must be the
        // only key in the map.
        Assert.Contains($$"""{"{{stored}}":3}""", Prefs.GetString("campaign0"));
    }

    [Fact]
    public void A_reset_keeps_only_the_settings_and_a_deleted_slot_is_marked_until_its_next_save()
    {
        Prefs.SetString("campaign0", Record);
        Load();
        Reset();
        Assert.Equal((1, 0f, 0f, false), (GetSaveSlotProgress(0), GameSaveData.Time, TotalTime, IsCampaignFinished));
        Assert.Equal((DIFFICULTY.HARD, true), (Difficulty, IsTrackingTotalPlayTime));
        Assert.Equal(0, Upgrades.Count + BonusLevelsComplete.Count + LevelPlayCounts.Count);

        DeleteSaveSlot(0);
        Restart();
        Assert.Equal((true, false), (IsSlotMarkedAsDeleted(0), DoesACampaignSaveExist()));

        // Loading a slot without a save stores a fresh one, and that lifts the deletion mark.
        Load();
        Assert.Equal((false, true), (IsSlotMarkedAsDeleted(0), DoesACampaignSaveExist()));
    }

    [Fact]
    public void A_bad_member_costs_only_itself()
    {
        Prefs.SetString("campaign0", """{"level":5,"isCampaignFinished":"yes","upgrades":[],"levelPlayCounts":{"x":1,"2":3}}""");
        Load();

        Assert.Equal((5, false, 3), (GameSaveData.Level, IsCampaignFinished, GetLevelPlayCount(2)));
        // Loading copies the damaged text to the backup key and leaves the slot's own text as it
        // was.
        Assert.Equal(Prefs.GetString("campaign0"), Prefs.GetString(SavedRecord.BackupKey("campaign0")));
    }

    [Fact]
    public void The_slot_tells_the_mode_and_its_modifiers_unless_a_battle_is_running()
    {
        PrepareSlotForBattle(TournamentSlot, 4, DIFFICULTY.HARD);
        Assert.Same(GetDifficultyData().hardTournamentModifiers, GetDifficultyModifier());
        Assert.False(IsInCampaignMode());

        var battle = new Node("Level");
        Game.Levels.Level.Instance = battle.Add(new Level());
        Assert.Same(GetDifficultyData().hardModifiers, GetDifficultyModifier());

        battle.Destroy();
        // Destroy takes effect with the next frame; only then does the slot decide the mode again.
        Sim.Frame();
        Assert.True(IsInTournamentMode());
    }
}
