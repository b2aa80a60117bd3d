/*
 * Lets the player pick a board and a time span, and lists the recorded runs that match. Build lays
 * out the choice buttons, heading, list and empty note, and must come first because Refresh uses
 * them. A press changes the captured board or span and calls Refresh, which recolours the buttons
 * and replaces the rows.
 */
using System.Globalization;

namespace Velkor.Desktop;

/// <summary>The overlay's leaderboards: a choice of board and time span, and the best runs for that choice.</summary>
public sealed class LeaderboardPage(GamesRecord record, LocalLeaderboard board, LeaderboardTimeSpan span) : Component
{
    private const float ChoicesWidth = 220;
    private const float RankWidth = 44;
    private const float RowHeight = 52;

    /// <summary>
    /// The tests run again at each Refresh, so they must read the current board and span rather
    /// than values copied while building.
    /// </summary>
    private readonly List<(Button Button, Func<bool> IsChosen)> choices = [];
    private Label heading = null!;
    private Label empty = null!;
    private ScrollView list = null!;

    public void Build(Node header)
    {
        foreach (var each in Enum.GetValues<LeaderboardTimeSpan>())
        {
            AddChoice(header, each.ToString(), $"Social/SPAN_{each}", () => span = each, () => span == each);
        }

        var halves = Node.AddBox("Halves").Fill().Grow().Row(Theme.Gap, stretch: true);
        var boards = halves.AddBox("Boards").Sized(ChoicesWidth).Column(Theme.SmallGap, stretch: true);
        // Grouping keeps the order of LocalLeaderboard.All, so the timed boards come first and the
        // endless ones below, each group in order of difficulty.
        foreach (var mode in LocalLeaderboard.All.GroupBy(each => each.IsTimed))
        {
            var group = boards.AddWell("Mode").Grow().Column(Theme.SmallGap, padding: Theme.Gap, stretch: true);
            group.AddText(mode.Key ? "Social/CAMPAIGN" : "Social/ENDLESS", Theme.SmallCaption with { Color = Theme.Gold });
            foreach (var each in mode) AddChoice(group, each.Id, $"Social/{each.Difficulty}", () => board = each, () => board == each);
        }

        var well = halves.AddWell("Runs").Grow();
        heading = well.AddLine("Heading", Theme.Heading);
        list = well.AddList("List", spacing: Theme.TinyGap).Fill().Grow();
        empty = well.AddText("Social/NO_RUNS", Theme.Note).OutsideLayout().Fill(Theme.LargeGap);
        Refresh();
    }

    private void AddChoice(Node parent, string name, string term, Action choose, Func<bool> isChosen)
    {
        var button = parent.AddSmallButton(name, term, () =>
        {
            choose();
            Refresh();
        });
        choices.Add((button, isChosen));
    }

    private void Refresh()
    {
        foreach (var (button, isChosen) in choices) button.SetTone(isChosen() ? Tone.Teal : Tone.Plum);
        heading.SetTerm(board.IsTimed ? "Social/FASTEST_CAMPAIGNS" : "Social/MOST_NIGHTS");
        // Walks a copy, because removing rows from the live children during the loop could upset
        // it.
        foreach (var row in list.Content.Node.Children.ToList())
        {
            row.SetActive(false);
            row.Destroy();
        }

        // Rank filters, sorts and cuts to ten rows, so the index alone gives the place: index 0 is
        // rank 1 and gets the trophy.
        var runs = board.Rank(record.Runs, span);
        empty.Node.SetActive(runs.Count == 0);
        for (var index = 0; index < runs.Count; index++) AddRow(index + 1, runs[index]);
    }

    private void AddRow(int rank, GamesRecord.Run run)
    {
        var row = list.Content.AddListRow($"Rank{rank}").Sized(height: RowHeight);
        var place = row.AddBox("Place").Sized(RankWidth, Theme.Icon);
        if (rank == 1) place.AddIcon("trophy");
        else place.AddLine("Rank", Theme.Caption, rank.ToString(CultureInfo.InvariantCulture));

        var date = Time.ToLocal(run.Date).ToString("yyyy-MM-dd  HH:mm", CultureInfo.InvariantCulture);
        row.AddLine("Date", Theme.Note with { Align = TextAlign.Left }, date).Grow();
        // A timed score is in milliseconds, so 3725400 reads 1:02:05.4; on an endless board 1234
        // reads 1,234.
        row.AddLine("Score", Theme.Number, board.Format(run.Score));
    }
}
