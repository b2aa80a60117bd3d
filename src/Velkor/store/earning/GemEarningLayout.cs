/*
 * Builds the page as a row: the tribute card first, then a grid of four tables, two by two.
 * AddTable makes a card with a title and the difficulty heads, AddRow adds a line to it and
 * returns its three labels, and Build hands those rows to the component that fills them. The texts
 * set here are terms and placeholders; the amounts come from the components.
 */
namespace Velkor.UserInterface;

/// <summary>The gem shop's second page: a small table for each mode, beside the daily tribute.</summary>
internal static class GemEarningLayout
{
    private const float TableWidth = 450, TableHeight = 232, TributeWidth = 260;
    private const float ColumnWidth = 82;

    /// <summary>Keeps the names of the difficulties apart where they are long.</summary>
    private const float HeadGap = 6;

    public static void Build(Node page)
    {
        page.Row(Theme.SmallGap);
        AddTribute(page);
        // Room for exactly two tables and one gap each way: 900 wide and 464 high, plus the gap. A
        // fifth table would need a larger box.
        var tables = page.AddBox("Modes").Sized(2 * TableWidth + Theme.SmallGap, 2 * TableHeight + Theme.SmallGap);
        tables.Grid(TableWidth, TableHeight, Theme.SmallGap);

        var campaign = AddTable(tables, "Earn/CAMPAIGN", "map");
        // The rows are arguments, so they are created from left to right before the component: the
        // level row stands above the completion row.
        campaign.Add(new CampaignGemEarningInfo(AddRow(campaign, "Earn/LEVEL"), AddRow(campaign, "Earn/COMPLETION")));

        var missions = AddTable(tables, "Earn/MISSIONS", "quest");
        missions.Add(new SagaGemEarningInfo(AddRow(missions, "Earn/MISSION")));
        // This table has a single row, and the note takes up the height that is left.
        missions.AddText("Earn/MISSIONS_NOTE", Theme.Note).Grow();

        var tournament = AddTable(tables, "Earn/TOURNAMENT", "trophy");
        tournament.Add(new TournamentGemEarningInfo(AddRow(tournament, "Earn/MATCH"), AddRow(tournament, "Earn/CROWN")));

        var endless = AddTable(tables, "Earn/ENDLESS", "moon");
        endless.Add(new EndlessSiegeGemEarningInfo(
            AddRow(endless, "Earn/EARLY_NIGHT"), AddRow(endless, "Earn/LATE_NIGHT"), AddRow(endless, "Earn/MULTIPLIER")));
    }

    private static Node AddTable(Node parent, string term, string icon)
    {
        var table = parent.AddImage(term, "ui/card").Column(Theme.TinyGap, padding: (20, 14, 20, 20), stretch: true).Node;
        var title = table.AddBox("Title").Row(Theme.SmallGap, align: Align.Left);
        title.AddIcon(icon, 40);
        title.AddText(term, Theme.Heading);

        var heads = table.AddBox("Difficulties").Row(HeadGap, padding: (12, 0));
        // Takes the place of the row's name, which pushes the heads to the right, over the
        // numbers.
        heads.AddSpacer();
        // Each head is narrower by the gap beside it: 76 and 6 make 82, the width of one cell in
        // AddRow, which keeps heads and numbers in line.
        foreach (var difficulty in (string[])["Normal", "Hard", "Insane"]) heads.AddText(difficulty, Theme.Note).Sized(ColumnWidth - HeadGap);
        return table;
    }

    private static GemEarningRow AddRow(Node table, string term)
    {
        var row = table.AddImage(term, "ui/row").Grow().Row(padding: (12, 0));
        row.AddText(term, Theme.BodyLeft with { Size = 18 }).Grow();
        // The cells are added in this order, so the labels match the heads Normal, Hard and Insane
        // from left to right.
        return new GemEarningRow(AddCell(), AddCell(), AddCell());

        Label AddCell() => row.AddLine("Gems", Theme.Number with { Size = 20, Color = Theme.Gem }).Sized(ColumnWidth);
    }

    private static void AddTribute(Node page)
    {
        // As high as the box of tables, so that both end on the same line.
        var card = page.AddImage("Tribute", "ui/card-selected").Sized(TributeWidth, 2 * TableHeight + Theme.SmallGap).Node;
        card.Column(Theme.SmallGap, padding: (20, 20, 20, 28), Align.Center);
        card.ShownWith(ShowBasedOnEconomySetting.EconomyFeature.HasDailyTribute);
        // UpdateText uses the item, the waiting text, the time and the button without null checks,
        // so all four must be assigned below.
        var tribute = card.Add<DailyTributeGemEarningInfo>();
        card.AddText("Earn/TRIBUTE", Theme.Heading);
        var showcase = card.AddBox("Showcase").Square(170);
        showcase.AddRays(Theme.Gold, 240);
        showcase.AddIcon("shop/gem-pouch", 170);
        card.AddText("Earn/TRIBUTE_TEXT", Theme.Body with { Size = 17 });
        tribute.earnedItem = IAPEarnedItem.AddTo(card);
        tribute.claimUnavailableState = card.AddText("Next reward in", Theme.Body with { Size = 17 }).Sized(height: 28).Node;
        tribute.timeUntilNext = card.AddLine("Time", Theme.Caption);
        tribute.claimButton = card.AddTextButton("ClaimTribute", "Shop/CLAIM", tribute.ClaimTribute, Tone.Amber);
    }
}
