/*
 * Builds the back button, the two counters and the ways to shop and armory, then hands the
 * finished views to a new MapMenu, which keeps them up to date.
 */
namespace Velkor.UserInterface.Menus;

public static class MapMenuLayout
{
    /// <summary>Lays the menu round the edges of a canvas, and leaves its middle to the map.</summary>
    public static MapMenu Build(Canvas canvas)
    {
        var root = canvas.AddBox(nameof(MapMenu)).Fill(Theme.Margin);
        root.AddIconButton("Back", "back", MapMenu.Back).Anchor(Align.TopLeft).Node.Add(new BackHandler(MapMenu.Back));

        var stats = root.AddBox("Stats").Anchor(Align.TopRight).Row(Theme.SmallGap);
        var gems = stats.AddCounter("Gems", "gem");
        var view = stats.Add(new CampaignStatsView(gems, stats.AddCounter("UpgradePoints", "upgrade")));

        var ways = root.AddBox("Ways").Anchor(Align.BottomLeft).Row(Theme.Gap);
        var shop = ways.AddTextButton("Shop", "Map/SHOP", MapMenu.LoadShop, Tone.Teal, "shop");
        var armory = ways.AddTextButton("Armory", "Map/ARMORY", MapMenu.LoadArmory, icon: "anvil");

        // The portal's game has no gems.
        gems.Node.Parent!.SetActive(!GemController.ShouldDisableGemSystem());
        // MapMenu.Refresh switches only the badge and not the button, so a shop hidden here stays
        // hidden however many gems there are.
        shop.Node.SetActive(!GemController.ShouldDisableGemSystem());

        // The fields are filled before the component joins the node. Each notification is the
        // parent of the node that AddBadge returns, so the mark goes as a whole.
        return root.Add(new MapMenu
        {
            campaignStatsView = view,
            gemsToSpendNotification = shop.AddBadge().Node.Parent!,
            upgradePointsToSpendNotification = armory.AddBadge().Node.Parent!,
        });
    }
}
