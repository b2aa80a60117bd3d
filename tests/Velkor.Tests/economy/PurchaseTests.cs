/*
 * Checks that paid products are granted once and that nothing is granted otherwise. Most tests go
 * through InAppBilling.Purchase, which opens a sheet from the simulated LocalStore; clicking a
 * button there sends the result back on later frames. Others hand a receipt straight to
 * ProcessPurchase through Report. Billing has to be created and given time to start before a
 * purchase, and again after every restart, which is what StartStore and RestartStore do.
 */
using Velkor.Desktop;

namespace Velkor.Tests;

public sealed class PurchaseTests : EconomyTest
{
    private const string GemPack = "sku_250_gems";
    private const string Paid = """{"purchaseState":0}""";

    private InAppBilling billing = null!;

    public PurchaseTests() => StartStore();

    /// <summary>
    /// Read from Services at each use, so that after a restart it gives the store then in place.
    /// </summary>
    private static LocalStore Store => (LocalStore)Services.Store;

    [Fact]
    public void A_confirmed_purchase_is_granted_on_a_later_frame_even_while_the_game_is_paused()
    {
        Time.Scale = 0;
        OpenSheet("sku_starter_pack");
        Assert.True(Sim.Shows("takes no money") && Sim.Shows("$2.99") && WaitingForPurchaseScreen.IsShowing);
        Assert.Equal(0, GemController.Gems);

        Answer("Buy");
        Assert.Equal((300, 3, 3), (GemController.Gems, Held(Item.BASIC_LOOT_BOX), Held(Item.ZEDOVURA_RAIN)));
        Assert.False(Sim.Shows("takes no money") || WaitingForPurchaseScreen.IsShowing);
    }

    [Fact]
    public void Cancelled_and_declined_purchases_grant_nothing_and_free_the_screen()
    {
        var answers = new List<bool>();
        InAppBilling.HidePurchaseWaitingScreen += answers.Add;

        Buy(GemPack, "Cancel");
        OpenSheet(GemPack);
        Sim.Press(Key.Escape);
        Sim.RunFor(0.2);
        // The outcome is set before the sheet opens, and the two purchases before it end by the
        // Cancel button and by Escape. All three must report false to close the waiting screen.
        Store.Outcome = LocalStore.Payment.Declined;
        Buy(GemPack);

        ExpectError($"Purchase failed for {GemPack}: PaymentDeclined");
        Assert.Equal([false, false, false], answers);
        Assert.Equal(0, GemController.Gems);
        Assert.Empty(Sim.VisibleTexts());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_pending_purchase_is_granted_once_when_it_clears(bool quitsMeanwhile)
    {
        Store.Outcome = LocalStore.Payment.Pending;
        Buy(GemPack);
        Assert.False(WaitingForPurchaseScreen.IsShowing);
        Assert.Equal(0, GemController.Gems);

        // A pending purchase clears either at the next start or after PendingSeconds in the same
        // run.
        if (quitsMeanwhile) RestartStore();
        else Sim.RunFor(Store.PendingSeconds);
        Assert.Equal(250, GemController.Gems);

        // Another restart must not grant the first purchase again, while a new purchase of the
        // same product still pays, giving 250 + 250.
        RestartStore();
        Buy(GemPack);
        Assert.Equal(500, GemController.Gems);
    }

    [Fact]
    public void A_transaction_reported_again_is_not_granted_again()
    {
        Assert.Equal(PurchaseProcessingResult.Complete, Report(Receipt(Paid)));
        RestartStore();
        // Report reuses one transaction id, so the repeat after a restart must be recognised from
        // saved data. It is still answered with Complete, though it adds no gems.
        Assert.Equal(PurchaseProcessingResult.Complete, Report(Receipt(Paid)));
        Assert.Equal(250, GemController.Gems);
    }

    [Fact]
    public void A_malformed_receipt_grants_nothing_and_leaves_the_purchase_open()
    {
        // These fail at different depths: no payload, a payload without purchase data, a missing
        // or non-numeric purchaseState, and text cut off after 20 characters.
        string[] receipts = ["", "{}", """{"Payload":"{}"}""", Receipt("{}"), Receipt("""{"purchaseState":"paid"}"""), Receipt(Paid)[..20]];
        foreach (var receipt in receipts)
        {
            Assert.Equal(PurchaseProcessingResult.Pending, Report(receipt));
            ExpectError("malformed");
        }
        Assert.Equal(0, GemController.Gems);

        // The same transaction id now arrives with a good receipt and is paid, so a refused
        // receipt must not mark the transaction as handled.
        Report(Receipt(Paid));
        Assert.Equal(250, GemController.Gems);
    }

    [Fact]
    public void A_bundle_pays_back_the_skins_owned_when_the_store_completes_it()
    {
        var (skins, bundle) = (SkinShopController.Instance, Assets.Get<SkinBundle>("ice"));
        var refreshes = 0;
        SkinShop.RefreshSkins += () => refreshes++;
        skins.GrantSkinFromLootBox(bundle.Skins[0]);

        OpenSheet("sku_skin_bundle_ice");
        // This skin is gained while the sheet is open. It is paid back along with the first one,
        // so ownership must be looked up on completion and not when the purchase starts.
        skins.GrantSkinFromLootBox(bundle.Skins[3]);
        Answer("Buy");

        Assert.All(bundle.Skins, skin => Assert.True(skins.IsPurchased(skin)));
        Assert.Equal(bundle.Skins[0].cost + bundle.Skins[3].cost, GemController.Gems);
        Assert.Equal(1, refreshes);
    }

    [Fact]
    public void A_broken_bundle_does_not_cost_the_player_the_chests_and_gems()
    {
        // The null skin makes the bundle step fail; the gems and chests must be given regardless.
        var broken = new SkinBundle { skins = [null!] };
        InAppBilling.GiveItemsForPurchase(
            new() { skinBundle = broken, gems = 5, chests = 1, basicChests = 2, premiumChests = 3, silverChests = 4 });

        ExpectError("Bundle purchase failed");
        ExpectError("Failed to process skin bundle purchase");
        Assert.Equal(5, GemController.Gems);
        // The fields do not map by name: chests gives BASIC_LOOT_BOX and basicChests gives
        // LOOT_BOX_2.
        Assert.Equal([1, 2, 3, 4], new[] { Item.BASIC_LOOT_BOX, Item.LOOT_BOX_2, Item.LOOT_BOX_3, Item.LOOT_BOX_4 }.Select(Held));
    }

    [Fact]
    public void Nothing_can_be_bought_that_the_store_does_not_offer()
    {
        Assert.False(InAppBilling.Purchase("sku_unknown", "test"));
        ExpectError("Product not found");

        Restart();
        // Set before billing is created, since the store is started from there.
        Store.FailsToStart = true;
        StartStore();
        ExpectError("IAP Initialization failed: PurchasingUnavailable");
        Assert.False(InAppBilling.Purchase(GemPack, "test"));
        ExpectError("Store not initialized");

        Restart(new LaunchOptions { Platform = PlatformKind.Portal });
        StartStore();
        Assert.False(InAppBilling.SKUAvailable(GemPack));
    }

    [Fact]
    public void A_second_billing_component_gives_way_to_the_first()
    {
        var second = InAppBilling.Create();
        // The duplicate is gone within two frames, and the first component keeps serving products.
        Sim.Frames(2);

        Assert.False(second.Exists());
        Assert.True(InAppBilling.SKUAvailable(GemPack));
    }

    private static string Receipt(string purchaseJson) => new StoreReceipt(purchaseJson, "signed").ToJson();

    private PurchaseProcessingResult Report(string receipt) =>
        billing.ProcessPurchase(new(InAppBilling.GetProduct(GemPack)!, "t1", receipt));

    private void StartStore()
    {
        billing = InAppBilling.Create();
        Sim.RunFor(0.5);
    }

    private void RestartStore()
    {
        Sim.Kill();
        Restart();
        StartStore();
    }

    private void OpenSheet(string sku)
    {
        Assert.True(InAppBilling.Purchase(sku, "test"));
        Sim.RunFor(0.5);
    }

    private void Answer(string button)
    {
        Sim.Click(button);
        Sim.RunFor(0.2);
    }

    private void Buy(string sku, string button = "Buy")
    {
        OpenSheet(sku);
        Answer(button);
    }
}
