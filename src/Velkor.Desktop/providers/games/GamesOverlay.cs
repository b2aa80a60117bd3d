/*
 * Opens a popup on a canvas of its own and fills it with either achievements or a leaderboard,
 * read from the given record. Both ways in go through Open, which builds the window and the header
 * with the player's name, then hands back the body and header for the page to fill. Close takes
 * the whole canvas away, so each opening builds a new one.
 */
namespace Velkor.Desktop;

/// <summary>The local games service's own window, over the current scene.</summary>
public sealed class GamesOverlay : Component
{
    private const float PortraitSize = 48;
    private const float WindowHeight = 640;
    private const float AchievementsWidth = 1160;
    private const float LeaderboardsWidth = 900;

    public static GamesOverlay OpenAchievements(VelkorSocial.UserProfile player, GamesRecord record)
    {
        var overlay = Open("Achievements/TITLE", AchievementsWidth, player, out var body, out var header);
        AchievementList.AddTally(header, IsUnlocked);
        AchievementList.Add(body, IsUnlocked).Fill().Grow();
        return overlay;

        // Looks the achievement up by its service id; one that the record lacks is judged by the
        // default value.
        bool IsUnlocked(AchievementsData.Achievement achievement) =>
            record.Achievements.GetValueOrDefault(achievement.ServiceId).IsComplete();
    }

    public static GamesOverlay OpenLeaderboards(
        VelkorSocial.UserProfile player, GamesRecord record, LocalLeaderboard board, LeaderboardTimeSpan span)
    {
        var overlay = Open("Social/LEADERBOARDS", LeaderboardsWidth, player, out var body, out var header);
        body.Add(new LeaderboardPage(record, board, span)).Build(header);
        return overlay;
    }

    public void Close()
    {
        // Hidden first, so that the window leaves the screen at once even if the destruction
        // waits.
        Node.SetActive(false);
        Node.Destroy();
    }

    private static GamesOverlay Open(string titleTerm, float width, VelkorSocial.UserProfile player, out Node body, out Node header)
    {
        var canvas = Canvas.CreateOverlay(nameof(GamesOverlay), CanvasOrder.GamesService);
        var overlay = canvas.Node.Add(new GamesOverlay());
        var popup = canvas.AddPopup("Popup", titleTerm, overlay.Close, width);
        popup.Window.Sized(width, WindowHeight);

        body = popup.Body.Column(Theme.SmallGap, stretch: true);
        // Added before the page's own content, so the header is the first thing in the column.
        header = body.AddBox("Header").Row(Theme.SmallGap);
        if (player.Image is not null) header.AddIcon(player.Image.Key, PortraitSize);
        header.AddLine("Player", Theme.Caption with { Align = TextAlign.Left }, VelkorSocial.NameOf(player)).Grow();
        popup.Open();
        return overlay;
    }
}
