/*
 * Builds and fills a popup that lists the rewards of one kind of chest with their chances. AddTo
 * creates the popup with a single row and attaches the panel to it. ShowOddsForBoxType later finds
 * that panel even while it is inactive, activates it and calls Setup. Setup sorts the chances, has
 * CardifyList pair them with OddsPanelCard rows, and lets each card show its own reward.
 */
using System.Globalization;

namespace Velkor.UserInterface;

/// <summary>Everything that a kind of chest can hold, rarest first, with its chance.</summary>
public sealed class LootBoxOddsPanel(Label lootBoxTypeText, ScrollView list) : Component
{
    private const float PictureSize = 34;

    public static void AddTo(Node parent)
    {
        Popup popup = null!;
        popup = parent.AddPopup("OddsPanel", "Shop/ODDS", () => popup.Close(), 940);
        var list = popup.Body.AddGridList("Rewards", 404, 48).Fill().Sized(height: 440);
        popup.Body.AddText("Shop/ODDS_NOTE", Theme.Note);

        var row = list.Content.AddListRow("Reward").AtLeast(height: 0);
        // Both pictures share this square and stay outside the layout, so swapping one for the
        // other never shifts the text.
        var place = row.AddBox("Picture").Square(PictureSize);
        row.Add(new OddsPanelCard(
            place.AddIcon("gem", PictureSize).OutsideLayout(),
            GearPicture.AddTo(place, PictureSize).OutsideLayout(),
            row.AddLine("Title", Theme.BodyLeft with { Size = 17 }).Grow(),
            row.AddLine("Odds", Theme.Number with { Size = 19 })));
        popup.Node.Add(new LootBoxOddsPanel(popup.Title!, list));
    }

    /// <summary>Does nothing on a screen that has no such panel.</summary>
    public static void ShowOddsForBoxType(Item boxType)
    {
        if (Scenes.Find<LootBoxOddsPanel>(includeInactive: true) is not { } panel) return;

        panel.Node.SetActive(true);
        panel.Setup(boxType);
    }

    public void Setup(Item boxType)
    {
        // Missing shop data throws, while a kind that the catalogue lacks only returns and leaves
        // the title and rows as they were.
        var catalogue = ShopData.Data ?? throw new InvalidOperationException("ShopData is null");
        if (catalogue.lootBoxesData?.GetOfType(boxType) is not { } kind) return;

        lootBoxTypeText.SetTerm("{0} Loot Table", Localization.Localize(kind.title));
        // Ascending chance puts the rarest first. The list is made once because it is read twice,
        // for the rows and for the logged sum.
        var chances = LootBoxItem.GetLootBoxDropChances(boxType)!.OrderBy(entry => entry.Value).ToList();
        var rows = TransformHelpers.CardifyList<OddsPanelCard, KeyValuePair<LootBoxItem, float>>(Node, chances);
        foreach (var (card, (reward, chance)) in rows) card.Show(reward, chance);

        list.PositionY = 1;
        Logging.Log($"{chances.Sum(entry => entry.Value) * 100}");
    }
}

/// <summary>One reward and its chance. A soldier's skin shows the piece of gear that its cards show.</summary>
public sealed class OddsPanelCard(Image picture, GearPicture gear, Label title, Label odds) : Component
{
    public void Show(LootBoxItem reward, float chance)
    {
        var isGear = reward.skin is Skin;
        gear.Node.SetActive(isGear);
        picture.Node.SetActive(!isGear);
        if (isGear) gear.Show(reward.skin!);
        // The cases are tried in order: an item's own image, then a statue's icon, then the gem
        // for the rest. The sprite is set for gear too, where this picture is hidden.
        picture.Sprite = reward switch
        {
            { lootType: LootBoxItem.LootType.ITEM } => InventoryController.GetItemData(reward.itemType)?.image,
            { skin: StatueSkin statue } => statue.icon,
            _ => Assets.Get<Sprite>(Kit.IconKey("gem")),
        };
        title.Text = reward.GetName().ToUpperInvariant();
        // The chance is a fraction of 1: 0.125 gives "12.5%", 0.05 gives "5%", and 0.0004 rounds
        // to "0%". The invariant culture keeps the decimal point in every language.
        odds.Text = (chance * 100).ToString("##0.#", CultureInfo.InvariantCulture) + "%";
    }
}
