/*
 * Drives the gem shop by clicks through a simulated game and checks what is offered, what is paid
 * and when an offer returns. Most tests enter through EnterShop, open the gem page with MoreGems
 * and compare GemController.Gems with the economy settings. Waiting times are tested by moving
 * Sim.Clock and then running a frame or two, so that the cards can redraw. Settings that shape the
 * shop have to be in place before its scene is entered.
 */
using Velkor.Desktop;

namespace Velkor.Tests;

public sealed class GemShopTests : ShopTest
{
    [Fact]
    public void Offers_are_listed_by_kind_and_then_by_price_with_the_video_last()
    {
        EnterShop();
        Click("MoreGems");

        // Inactive cards stay in the container, so they are filtered out before the order is
        // compared.
        var cards = Scenes.Find<GemShop>()!.iapCardsContainer.Children.Where(card => card.ActiveSelf).Select(card => card.Name).ToList();

        Assert.Equal(["sku_250_gems", "sku_700_gems", "sku_1500_gems", "sku_3500_gems", "sku_10_chests"], cards.Take(5));
        // Other cards may stand between the first five and the video, so the last place is checked
        // by itself.
        Assert.Equal("Video", cards[^1]);
        Assert.True(Sim.Shows("No money is taken"));
    }

    [Fact]
    public void A_pack_is_bought_through_the_store_and_the_displayed_balance_settles_at_it()
    {
        EnterShop();
        Click("MoreGems", "sku_700_gems/Purchase", "Buy");
        // The balance and the displayed number are separate values; the wait gives the display
        // time to catch up before both are compared.
        Sim.RunFor(8);

        Assert.Equal((700, 700), (GemController.Gems, ShopPresenter.GemsToDisplay));
        Assert.False(Shop.Instance!.IsGemShopShowing);
    }

    [Fact]
    public void With_the_store_offline_nothing_is_offered_for_money_and_a_try_to_buy_only_closes_the_gem_shop()
    {
        ((LocalStore)Services.Store).FailsToStart = true;
        EnterShop(gems: 10);
        // The failed start is reported during the launch, so the error is already there to be
        // matched once EnterShop returns.
        ExpectError("IAP Initialization failed");
        Assert.False(Sim.CanClick("sku_starter_pack/Side/Purchase"));

        Click("MoreGems");
        Assert.True(Sim.Shows(Terms.Get("Shop/OFFLINE")));
        // The card lies outside the visible part of the list until it is scrolled to.
        Sim.ScrollTo("sku_skin_bundle_fur/Purchase");
        Click("sku_skin_bundle_fur/Purchase");
        ExpectError("Store not initialized");
        Assert.False(Shop.Instance!.IsGemShopShowing || Sim.CanClick("Cancel"));
        // The ten gems given at the start show that the failed purchase neither took nor paid
        // anything.
        Assert.Equal(10, GemController.Gems);

        Click("Tabs/Skins", "minerLava");
        Assert.False(Sim.CanClick("BuySet"));
    }

    [Theory]
    [InlineData("Video/Watch")]
    [InlineData("AdReward/WatchAd")]
    public void A_video_pays_once_and_then_not_for_a_quarter_of_an_hour(string button)
    {
        EnterShop();
        Click("MoreGems");
        // Scrolls only if the button can't be clicked where it is, so one test body serves both
        // buttons.
        if (!Sim.CanClick(button)) Sim.ScrollTo(button);
        Click(button);
        Sim.RunUntil(() => GemController.Gems > 0, 10);
        // Three more seconds would let a second payment for the same video come in before the
        // amount is checked.
        Sim.RunFor(3);
        Assert.Equal(EconomySettings.GemsPerAdWatch, GemController.Gems);

        Restart();
        EnterShop();
        Click("MoreGems");
        var card = Scenes.Find<WatchAdCard>()!;
        // A few seconds of the fifteen minutes have gone by, and the rest is rounded down: 14
        // minutes and some seconds read as 14. That it shows after Restart proves the time was
        // saved.
        Assert.Equal("Next ad available in 14 minutes", card.descriptionText.Text);
        Assert.False(card.watchButtonPanel.ActiveSelf || Sim.CanClick("AdReward/WatchAd"));

        Sim.Clock.UtcNow += TimeSpan.FromMinutes(15);
        Sim.Frames(2);
        Assert.True(card.watchButtonPanel.ActiveSelf);
    }

    [Fact]
    public void Without_videos_the_gems_are_free_once_an_hour()
    {
        // The callback runs after the launch and before the shop scene loads, so the shop is built
        // with these settings.
        EnterShop(before: () => EconomySettings.Replace(new EconomyConfig { hasAds = false, hasIAP = false }));
        Click("MoreGems", "Collect");

        Assert.Equal(EconomySettings.GemsPerAdWatch, GemController.Gems);
        // Either text is right, depending on whether the remainder has dropped below a full hour
        // when the card is drawn.
        Assert.True(Sim.Shows("Next reward in 59 minutes") || Sim.Shows("Next reward in 60 minutes"));
        Assert.False(Sim.CanClick("Collect") || Sim.CanClick("Purchase") || Sim.CanClick("Watch"));

        Sim.Clock.UtcNow += TimeSpan.FromHours(1);
        Sim.Frames(2);
        Assert.True(Sim.CanClick("Collect"));
    }

    /// <summary>Where even English lacks the words, the free gems' card shortens them and the video's shows the terms themselves.</summary>
    [Theory]
    [InlineData(125, true, "2 minutes", "2 minutes")]
    [InlineData(1, true, "1 second", "1 second")]
    [InlineData(125, false, "2 min", "2 minutes")]
    [InlineData(59, false, "59 sec", "59 seconds")]
    public void The_time_to_wait_is_told_in_the_words_of_each_card(int seconds, bool isTranslated, string freeGems, string video)
    {
        // The replacement text has a single entry and no words for the units, which forces both
        // cards onto their fallbacks. With 125 seconds the 5 left over are dropped in both.
        if (!isTranslated) UseAssets(("text/english/shop.yaml", "Next reward in:"));

        Assert.Equal((freeGems, video), (FreeGemsCard.FormatTime(seconds), WatchAdCard.FormatTime(seconds)));
    }

    [Fact]
    public void The_tribute_comes_once_in_a_calendar_day()
    {
        // Moves the clock to 23:49:30 UTC of the same day. The clicks then use up a few seconds,
        // leaving a little over 10 minutes until midnight, which is the "10m" expected below.
        Sim.Clock.UtcNow += Time.UtcNow.Date.AddDays(1).AddMinutes(-10.5) - Time.UtcNow;
        EnterShop();
        Click("MoreGems", "Shop/EARN_GEMS", "ClaimTribute");
        Assert.Contains("10m", Sim.VisibleTexts());

        Restart();
        EnterShop();
        Click("MoreGems", "Shop/EARN_GEMS");
        Assert.False(Sim.CanClick("ClaimTribute"));

        // Eleven minutes carry the clock past midnight though far less than 24 hours have gone by,
        // so it is the date that counts and not the time since the last claim.
        Sim.Clock.UtcNow += TimeSpan.FromMinutes(11);
        Click("Shop/BUY_GEMS", "Shop/EARN_GEMS", "ClaimTribute");
        Assert.Equal(2 * EconomySettings.DailyTributeGems, GemController.Gems);
    }

    [Fact]
    public void The_deal_counts_down_and_goes_when_its_time_is_up()
    {
        Prefs.SetInt("NumberTimesOpenedApp", 5);
        EnterShop();
        // Leaves 7 minutes and 5.5 seconds on the deal. The extra half second absorbs the two
        // frames, so the text still reads 05 and not 04.
        Sim.Clock.UtcNow += DealData.GetCurrentDeal()!.dateExpires - Time.LocalNow - new TimeSpan(0, 0, 7, 5, 500);
        Sim.Frames(2);
        Assert.True(Sim.Shows("07 min 05 sec remaining"));

        Sim.Clock.UtcNow += TimeSpan.FromMinutes(8);
        Sim.Frames(2);
        Assert.False(Sim.CanClick("Deal/Purchase"));
    }

    [Fact]
    public void A_video_on_the_victory_screen_pays_the_gems_again()
    {
        Sim.LaunchGame();
        Sim.RunFor(3);
        StartBattle("Levels/Level3");
        Battle.Win();
        Sim.RunUntil(() => Sim.CanClick("GemBonus/WatchAd"), 20);
        Sim.RunFor(3);
        // This is the whole balance. The doubling below holds because the run starts without gems
        // and the victory has finished paying by now.
        var won = GemController.Gems;

        Click("GemBonus/WatchAd");
        Sim.RunUntil(() => GemController.Gems > won, 10);

        Assert.Equal(2 * won, GemController.Gems);
    }
}
