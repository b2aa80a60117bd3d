/*
 * Builds the chest page of the shop and hands every part that later changes to a ChestMenu
 * component. Build fills the panel from top to bottom: title, showcase, open button, divider, and
 * a row with one card for each entry of LootBox.LootBoxTypes. The ChestMenu has to exist first,
 * because the steps after it store nodes in its fields or bind buttons to its methods. The popup
 * for a player without chests hangs under a separate node, so that it can lie in front of the
 * shop, and is kept in buyGemsPanel.
 */
namespace Velkor.UserInterface;

/// <summary>The chosen chest on a dais, with the button that opens it, over a row of the four kinds.</summary>
internal static class ChestMenuLayout
{
    /// <param name="panel">A column.</param>
    /// <param name="popups">Where its popup goes: in front of the whole shop.</param>
    public static void Build(Node panel, Node popups)
    {
        var menu = panel.Column(Theme.SmallGap, padding: (28, 24, 28, 40)).Add<ChestMenu>();
        menu.title = panel.AddLine("Title", Theme.Title);
        AddShowcase(menu, panel.AddBox("Showcase").Fill().Grow());
        panel.AddTextButton("OpenChest", "Shop/OPEN", menu.OpenLootBox, Tone.Amber, "key").Sized(260);
        panel.AddDivider();

        var selector = panel.AddBox("Selector").Sized(height: 124).Row(Theme.LargeGap);
        // Only the number of types counts here: each pass builds the same card, and no type is
        // handed to ChestSelectionItem.
        foreach (var _ in LootBox.LootBoxTypes)
        {
            var card = selector.AddCard("Kind").Sized(96, 104);
            var content = card.Content().Column(padding: (0, 6, 0, 12), align: Align.Center);
            var picture = content.AddIcon("chest", 60);
            card.Node.Add(new ChestSelectionItem(card, picture, content.AddLine("Count", Theme.Number with { Size = 19 })));
        }

        menu.buyGemsPanel = AddNoChests(popups);
    }

    private static void AddShowcase(ChestMenu menu, Node showcase)
    {
        showcase.AddRays(Theme.Gold, 340);
        showcase.AddImage("Dais", "shop/dais").PassThrough().Anchor(Align.Center, 0, -96, 340, 85);
        menu.selectedChestImage = showcase.AddImage("Chest").PassThrough().KeepAspect().Anchor(Align.Center, 0, -4, 250, 250);
        // The tag and the animator go on the picture's own node, so a change of chest moves the
        // picture while the dais and the rays stay still.
        var chest = menu.selectedChestImage.Node;
        chest.Tag = ItemRewardEffect.PadTag;
        // The trigger leads to the state of the same name, which grows the chest from 0.4 to full
        // size and turns it from -14 to 0 in 0.35 seconds, then falls back to Resting, which has
        // no motion.
        menu.chestChangeAnimation = chest.Add(new Animator { Unscaled = true })
            .AddState("Resting")
            .AddState(ChestMenu.ChangeChest, new Motion(0.35f).Scale(chest, 0.4f, 1, Ease.OutBack).Turn(chest, -14, 0), then: "Resting")
            .OnTrigger(ChestMenu.ChangeChest, to: ChestMenu.ChangeChest);

        menu.lootBoxCount = showcase.AddLine("Count", Theme.Caption with { Size = 36 }).Anchor(Align.Center, -200, 0);
        // Below the title, which a long chest name fills from edge to edge in some languages.
        showcase.AddSmallButton("Odds", "Shop/ODDS", () => LootBoxOddsPanel.ShowOddsForBoxType(menu.SelectedLootBoxType), icon: "info")
            .Anchor(Align.TopRight);

        menu.nextLootBoxButton = showcase.AddCard("NextChest", menu.SelectNext).Anchor(Align.Right, 0, 0, 96, 104);
        menu.nextLootBoxImage = menu.nextLootBoxButton.Content().AddIcon("chest", 48);
        menu.nextLootBoxButton.Content().AddIcon("arrow-right", Theme.SmallIcon);
    }

    private static Node AddNoChests(Node parent)
    {
        // The close action captures this variable before AddPopup has returned. It is read only
        // when the action runs, and by then it holds the popup.
        Popup popup = null!;
        popup = parent.AddPopup("NoChests", "Shop/NO_CHESTS", () => popup.Close(), 560);
        popup.Body.AddIcon("shop/cartload").Sized(250, 190);
        popup.Body.AddText("Shop/NO_CHESTS_TEXT");
        popup.Body.AddTextButton("GetChests", "Shop/GET_CHESTS", popup.Close, Tone.Amber, "chest").OnPress(UnableToAfford.OpenGemShop)
            .ShownWith(ShowBasedOnEconomySetting.EconomyFeature.HasIAP);
        return popup.Node;
    }
}
