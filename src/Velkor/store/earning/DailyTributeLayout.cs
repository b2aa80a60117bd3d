namespace Velkor.UserInterface;

/// <summary>The day's tribute on the main menu: a small card that comes once a UTC day, and goes once it is claimed.</summary>
internal static class DailyTributeLayout
{
    private const float Width = 250;

    public static DailyTributeController AddTo(Node offers)
    {
        var place = offers.AddBox("DailyTribute").Column();
        var controller = place.Add<DailyTributeController>();
        var card = place.AddImage("Card", "ui/card-selected").Sized(width: Width).Column(Theme.TinyGap, padding: (16, 14, 16, 20)).Node;
        controller.popupRoot = card;
        card.PopsIn();

        card.AddText("Earn/TRIBUTE", Theme.Heading with { Size = 24 });
        var showcase = card.AddBox("Showcase").Square(96);
        showcase.AddRays(Theme.Gold, 170);
        showcase.AddIcon("shop/gem-pouch", 96);

        var tribute = card.Add<DailyTributeGemEarningInfo>();
        tribute.earnedItem = IAPEarnedItem.AddTo(card);
        tribute.claimUnavailableState = card.AddText("Next reward in", Theme.Note).Node;
        tribute.timeUntilNext = card.AddLine("Time", Theme.Caption with { Size = 18 });
        tribute.claimButton = card.AddSmallButton("ClaimTribute", "Shop/CLAIM", tribute.ClaimTribute, Tone.Amber, "gift").Sized(170);
        return controller;
    }
}
