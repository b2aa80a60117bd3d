namespace Velkor.UserInterface;

/// <summary>The day's tribute on the main menu: a small card that comes once a UTC day, and goes once it is claimed.</summary>
internal static class DailyTributeLayout
{
    private const float Width = 290, PouchSize = 76;
    private const float LeftPadding = 14, RightPadding = 16;

    /// <summary>What the pouch leaves of the card for its words.</summary>
    private const float AboutWidth = Width - LeftPadding - RightPadding - PouchSize - Theme.SmallGap;

    /// <summary>One low row, so that the menu's scene still shows under it: the pouch, and beside it what it holds and when.</summary>
    public static DailyTributeController AddTo(Node offers)
    {
        var place = offers.AddBox("DailyTribute").Column();
        var controller = place.Add<DailyTributeController>();
        var card = place.AddImage("Card", "ui/card-selected").Sized(width: Width).Row(Theme.SmallGap, padding: (LeftPadding, 12, RightPadding, 14)).Node;
        controller.popupRoot = card;
        // The tribute's gems are announced on the card, not on the menu's title.
        card.Tag = GemNotificationLayout.SpotTag;
        card.PopsIn();

        var showcase = card.AddBox("Showcase").Square(PouchSize);
        showcase.AddRays(Theme.Gold, 140);
        showcase.AddIcon("shop/gem-pouch", PouchSize);

        var about = card.AddBox("About").Grow().Column(Theme.TinyGap);
        // One line, which shrinks for a long name, so that the claim button stays on the card.
        about.AddLine("Earn/TRIBUTE", Theme.Heading with { Size = 21 }).SetTerm("Earn/TRIBUTE");
        var tribute = card.Add<DailyTributeGemEarningInfo>();
        // The wait for the next one keeps to the card: its words wrap and shrink beside the time.
        var state = about.AddBox("State").Row(Theme.SmallGap).Sized(width: AboutWidth);
        tribute.earnedItem = IAPEarnedItem.AddTo(state);
        tribute.claimUnavailableState = state.AddText("Next reward in", Theme.Note).Grow().Node;
        tribute.timeUntilNext = state.AddLine("Time", Theme.Caption with { Size = 17 });
        tribute.claimButton = about.AddSmallButton("ClaimTribute", "Shop/CLAIM", tribute.ClaimTribute, Tone.Amber, "gift").Sized(150);
        return controller;
    }
}
