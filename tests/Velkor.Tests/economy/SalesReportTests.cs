/*
 * Checks the analytics events sent for skins and store purchases once the game's systems have
 * started, comparing each event's data as JSON text.
 */
namespace Velkor.Tests;

public sealed class SalesReportTests : OutsideServiceTest
{
    public SalesReportTests() => StartSystems();

    [Fact]
    public void Only_skins_bought_and_chosen_by_the_player_are_reported()
    {
        var skins = SkinShopController.Instance;
        GemController.GiveGems(1000, hasAnimation: false);
        // The skin from a loot box, and setting it without isUserAction, must leave no event.
        skins.GrantSkinFromLootBox(Assets.Get<Skin>("minerIce"));
        skins.SetSkin(Unit.Type.MINER, "minerIce");
        skins.Purchase(Unit.Type.MINER, "minerFur");
        skins.SetSkin(Unit.Type.MINER, "minerFur", isUserAction: true);

        // The cost is what the purchase took from the 1000 gems.
        Assert.Equal([$$"""{"skin":"minerFur","cost":{{1000 - GemController.Gems}}}"""], Events("SkinPurchase"));
        Assert.Equal(["""{"skin":"minerFur"}"""], Events("SkinEquip"));
    }

    [Fact]
    public void The_store_opens_at_start_up_and_a_sale_is_reported_from_start_to_end()
    {
        // The test creates no billing component itself, so this succeeds only if start-up has done
        // it.
        Assert.True(InAppBilling.Purchase("sku_250_gems", "banner"));
        Sim.RunFor(0.5);
        Sim.Click("Buy");
        Sim.RunFor(0.2);

        Assert.Equal(["""{"sku":"sku_250_gems","context":"banner"}"""], Events("InitiatePurchase"));
        Assert.Equal(["""{"gemSource":"Purchase Gems","amount":250}"""], Events("GiveGems"));
        Assert.Single(Events("CompletePurchase"));
    }
}
