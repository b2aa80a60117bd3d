/*
 * Shows up to five of the day's best public runs in a panel that starts hidden. AddTo builds the
 * holder, the panel and its empty cards; OnStart then asks for the entries if the player is signed
 * in, and GotEntries fills the cards when the answer comes. Without a sign-in or entries the panel
 * is not shown.
 */
namespace Velkor.UserInterface.Menus;

/// <summary>The day's longest runs on normal. It stays out of sight until there are some.</summary>
public sealed class EndlessSiegeLeaderboard(Node panel) : Component
{
    private const int Rows = 5;
    private const float Width = 372;

    /// <summary>Returns the holder, to be placed.</summary>
    public static Node AddTo(SceneObject parent)
    {
        var holder = parent.AddBox("Leaders").Column();
        var panel = holder.AddPanel("Panel").Sized(width: Width).Column(Theme.TinyGap, padding: (22, 20, 22, 28)).Hidden().PopsIn();
        panel.AddText("Endless/TODAY", Theme.Heading with { Size = 25 });
        for (var rank = 0; rank < Rows; rank++)
        {
            var row = panel.AddImage("Entry", "ui/row").Dock(Edge.Top, 42).Row(Theme.SmallGap, padding: (10, 4), Align.Left);
            row.Node.Add(new LeaderboardCard
            {
                image = row.AddImage("Avatar").PassThrough().KeepAspect().Square(30),
                text = row.AddLine("Text", Theme.BodyLeft with { Size = 18 }).Grow(),
            });
        }

        holder.Add(new EndlessSiegeLeaderboard(panel));
        return holder;
    }

    /// <summary>Opens the games service's own page of the same board.</summary>
    public static void ShowLeaderboard()
    {
        // Does nothing for a player who is not signed in.
        if (VelkorSocial.IsAuthenticated) VelkorSocial.ShowLeaderboardUI(Leaderboards.EndlessNights(), LeaderboardTimeSpan.Daily);
    }

    public void GotEntries(VelkorSocial.LeaderboardEntry[]? entries)
    {
        // The answer comes by callback and may arrive after the menu has been left, so this check
        // must precede any use of Node.
        if (!this.Exists())
        {
            Log.Warning("EndlessSiegeLeaderboard was gone when its entries arrived");
            return;
        }

        // Null and an empty list are treated alike: the whole holder is switched off.
        Node.SetActive(entries is { Length: > 0 });
        if (entries is not { Length: > 0 }) return;

        // Capped at the number of cards that AddTo made.
        foreach (var (card, entry) in TransformHelpers.CardifyList<LeaderboardCard, VelkorSocial.LeaderboardEntry>(panel, entries.Take(Rows)))
        {
            // A name is another player's own writing, and must not be read as markup.
            card.text.Layout.RichText = false;
            card.text.Text = Terms.Format("Endless/RANKED_RUN", entry.Rank, entry.UserName, entry.Score, Terms.Counted("nights", entry.Score));
            card.image.Sprite = entry.Image;
            card.image.Node.SetActive(entry.Image is not null);
        }
        // Comes last, so that the panel appears with its cards already filled.
        panel.SetActive(true);
    }

    protected override void OnStart()
    {
        if (!VelkorSocial.IsAuthenticated) return;

        Log.Info("Start loading leaderboard");
        VelkorSocial.LoadLeaderboardEntries(
            Leaderboards.EndlessNights(), LeaderboardStart.TopScores, Rows, LeaderboardCollection.Public, LeaderboardTimeSpan.Daily, GotEntries);
    }
}
