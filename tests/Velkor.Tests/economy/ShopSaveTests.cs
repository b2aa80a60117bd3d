/*
 * Checks how the wallet is saved, loaded and merged with a cloud record. Each amount is stored
 * twice, as a plain total and as a ledger with one entry per install. The tests write or damage
 * the record, restart, load the wallet again and compare the stored text.
 */
namespace Velkor.Tests;

public sealed class ShopSaveTests : EconomyTest
{
    /// <summary>
    /// The install's random id is replaced by a fixed word so that the text can be compared.
    /// </summary>
    private static string Stored => Prefs.GetString("items").Replace(Prefs.GetString("DeviceIdUniquePerInstall"), "me");

    [Fact]
    public void The_wallet_is_written_in_both_forms_and_survives_a_crash()
    {
        Assert.Equal("""{"gems":0,"distributedGems":{"me":0},"inventory":null,"inventoryDistributed":null}""", Stored);

        GemController.GiveGems(40);
        ShopSaveData.MergeInCloudSaveData("""{"distributedGems":{"B":60},"inventoryDistributed":{"HEAL":{"B":2}}}""");
        // The balance is 40 + 60 - 70 = 30. The whole spend falls on this install's entry, 40 - 70
        // = -30, and B's 60 stays untouched.
        GemController.SpendGems(70);
        InventoryController.ConsumeItem(Item.HEAL);
        Sim.Kill();
        Restart();
        // Saving before the wallet has loaded must not overwrite the stored record with an empty
        // one.
        ShopSaveData.Save();
        ShopLoader.Load();

        Assert.Equal(
            """{"gems":30,"distributedGems":{"me":-30,"B":60},"inventory":{"HEAL":1},"inventoryDistributed":{"HEAL":{"me":-1,"B":2}}}""",
            Stored);
        Assert.Equal((30, 1), (ShopPresenter.GemsToDisplay, Shown(Item.HEAL)));
    }

    [Fact]
    public void An_older_record_becomes_this_installs_entries()
    {
        RestartWith("items", """{"gems":350,"inventory":{"HEAL":2}}""");

        Assert.Equal(
            """{"gems":350,"distributedGems":{"me":350},"inventory":{"HEAL":2},"inventoryDistributed":{"HEAL":{"me":2}}}""", Stored);
    }

    [Theory]
    [InlineData("", 0)]
    [InlineData("""{"gems":350,"distrib""", 0)]
    [InlineData("""{"gems":"lots"}""", 0)]
    [InlineData("""{"gems":35,"distributedGems":[1]}""", 35)]
    [InlineData("""{"distributedGems":{"B":9},"inventoryDistributed":{"HEAL":3}}""", 9)]
    public void A_damaged_record_gives_what_it_can_and_is_kept(string text, int gems)
    {
        RestartWith("items", text);
        // The grant makes the wallet save over the damaged record, so the original text must
        // survive under the backup key.
        GemController.GiveGems(1);

        Assert.Equal(gems + 1, GemController.Gems);
        Assert.Equal(text, Prefs.GetString(SavedRecord.BackupKey("items"), "lost"));
    }

    /// <summary>
    /// The last record has plain totals but no ledgers, and its 900 gems must not be taken.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("{\"distributedGems\":")]
    [InlineData("""{"gems":900,"inventory":{"HEAL":4},"inventoryDistributed":null}""")]
    public void A_cloud_record_without_ledgers_changes_nothing(string? cloud)
    {
        GemController.GiveGems(5);
        var before = Stored;

        ShopSaveData.MergeInCloudSaveData(cloud);

        Assert.Equal(before, Stored);
    }

    [Fact]
    public void Gems_given_before_the_wallet_has_loaded_are_not_lost()
    {
        GemController.GiveGems(10);
        Restart();

        // The wallet is not loaded yet, so these 5 must be added to the saved 10 on loading.
        GemController.GiveGems(5);
        ShopLoader.Load();

        Assert.Equal(15, GemController.Gems);
    }

    [Fact]
    public void The_portal_has_no_gems_but_keeps_a_copy_of_the_ones_it_drops()
    {
        GemController.GiveGems(80);
        Restart(new LaunchOptions { Platform = PlatformKind.Portal });
        ShopLoader.Load();

        GemController.GiveGems(5);

        Assert.Equal((0, 0), (GemController.Gems, GemController.GetGemsForEndOfMatch()));
        Assert.Equal("""{"inventory":null,"inventoryDistributed":null}""", Stored);
        // The portal's record has no gem fields, so the earlier 80 remain just in the backup.
        Assert.Contains("\"gems\":80", Prefs.GetString(SavedRecord.BackupKey("items")));
    }
}
