/*
 * Runs the shop, from composing its pages to choosing the scene that follows it. OnCreated
 * publishes the instance and has ShopLayout.Compose fill the node fields; OnStart then calls
 * SetupShop, which picks the first page from static flags that were set before the scene loaded.
 * Open switches pages, while the gem shop is a separate layer that leaves currentTab alone.
 * Leaving goes through BackButton or ReadyButton, and the static armory flag bends both.
 */
namespace Velkor.Store.Shop;

/// <summary>Three tabs, and the gem shop over any of them. It is a scene of its own, or lies over a paused battle.</summary>
public sealed partial class Shop : Component
{
    internal Node gemArea = null!, gemShop = null!, topHudTabButtons = null!, readyButton = null!;
    internal Node itemMenu = null!, skinMenu = null!, chestsMenu = null!;
    internal Button shopButton = null!, skinButton = null!, chestsButton = null!;
    internal Label gems = null!;

    public enum ShopTab { None, Items, Skins, Chests }

    public static Shop? Instance { get; private set; }

    /// <summary>Over a battle the time scale is 0, so whatever moves in the shop runs on real time.</summary>
    public static bool IsInBattle => Scenes.Active.Name == SceneNames.Game;

    public ShopTab currentTab { get; private set; }

    public bool IsGemShopShowing => gemShop.ActiveSelf;

    public void SetupShop()
    {
        currentTab = ShopTab.None;
        SetupTabs();
    }

    public void OpenItems() => Open(ShopTab.Items, VelkorAnalytics.Event.OpenItemShop);

    public void OpenSkins() => Open(ShopTab.Skins, VelkorAnalytics.Event.OpenSkinShop);

    public void OpenChests() => Open(ShopTab.Chests, VelkorAnalytics.Event.OpenChestShop);

    public void OpenGemShop() => gemShop.SetActive(true);

    /// <summary>
    /// Back does nothing while the loot box screen is up. The armory flag is tested before the
    /// battle, and a previous level that is the shop itself is replaced by the main menu, since
    /// loading it would only lead back here.
    /// </summary>
    public void BackButton()
    {
        if (OpenLootBoxScreen.IsShowing()) return;

        if (IsReadyButtonRedirectingToArmoryForEndlessSiege) ReadyButton();
        else if (IsInBattle) ReturnToBattle();
        else SceneLoader.LoadScene(SceneLoader.previousLevel is "" or SceneNames.Shop ? SceneNames.MainMenu : SceneLoader.previousLevel);
    }

    public static void ReadyButton()
    {
        // The target is read before the flag is cleared; the other way round it would be the map
        // each time.
        var next = IsReadyButtonRedirectingToArmoryForEndlessSiege ? SceneNames.Armory : SceneNames.Map;
        IsReadyButtonRedirectingToArmoryForEndlessSiege = false;
        SceneLoader.LoadScene(next);
    }

    protected override void OnCreated()
    {
        Instance = this;
        ShopLoader.Load();
        ShopLayout.Compose(this);
    }

    protected override void OnEnabled() => readyButton.SetActive(IsReadyButtonRedirectingToArmoryForEndlessSiege);

    protected override void OnStart()
    {
        VelkorAnalytics.ReportEvent(VelkorAnalytics.Event.OpenShop);
        SetupShop();
        LoadingScreenUI.Hide();
    }

    protected override void OnFrame()
    {
        gems.SetNumber(ShopPresenter.GemsToDisplay);
        // The open page's button cannot be pressed, except under the gem shop: there it is the way
        // back to that page.
        shopButton.Interactable = IsGemShopShowing || !itemMenu.ActiveSelf;
        skinButton.Interactable = IsGemShopShowing || !skinMenu.ActiveSelf;
        chestsButton.Interactable = IsGemShopShowing || !chestsMenu.ActiveSelf;
    }

    protected override void OnDestroyed()
    {
        // A newer shop may have taken the place already, and must keep it.
        if (Instance == this) Instance = null;
    }

    private void SetupTabs()
    {
        // Every page is switched on once, so that it is listening before it is first seen.
        foreach (var page in (Node[])[gemShop, itemMenu, skinMenu, chestsMenu, topHudTabButtons]) page.SetActive(true);
        gemShop.SetActive(false);

        // Items go under the gem shop, so that closing it reveals a page. If several flags are
        // set, gems win over skins and skins over chests.
        if (shouldOpenGemShop)
        {
            OpenItems();
            OpenGemShop();
        }
        else if (shouldOpenSkinShop) OpenSkins();
        else if (shouldOpenChestsShop && EconomySettings.HasChestsAndStars) OpenChests();
        else OpenItems();

        // The flags are static and would otherwise choose the page of the next visit too.
        shouldOpenGemShop = shouldOpenSkinShop = shouldOpenChestsShop = false;
    }

    private void Open(ShopTab tab, VelkorAnalytics.Event visit)
    {
        currentTab = tab;
        topHudTabButtons.SetActive(true);
        gemArea.SetActive(true);
        itemMenu.SetActive(tab == ShopTab.Items);
        skinMenu.SetActive(tab == ShopTab.Skins);
        chestsMenu.SetActive(tab == ShopTab.Chests);
        VelkorAnalytics.ReportEvent(visit);
    }

    private void ReturnToBattle()
    {
        HudInventory.Instance.OrNull()?.UpdateInventory();
        GameController.Instance.InGameShop.CloseShop();
        Node.Destroy();
    }
}
