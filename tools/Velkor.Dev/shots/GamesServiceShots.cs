/*
 * Photographs what surrounds the player's account: the achievements scene, the badges, the
 * service's overlay and the deletion popup. `Overlay` and `Deletion` go through `Start`, because
 * they need a signed-in player; `Achievements` only prepares the game, and `Badges` draws straight
 * onto a canvas. `UnlockSome` gives two of the shots the same mixture of locked and unlocked
 * entries.
 */
using Velkor.Desktop;

namespace Velkor.Dev;

/// <summary>Achievements, leaderboards and the deletion of the player's data.</summary>
internal sealed class GamesServiceShots : IShotSource
{
    private const int BadgesInARow = 9;
    private const float BadgeCell = 138;

    public IEnumerable<Shot> Shots()
    {
        yield return new Shot("achievements", Achievements);
        yield return new Shot("achievements-badges", Badges);
        yield return new Shot("games-service", Overlay);
        yield return new Shot("delete-account", Deletion);
    }

    private static void Start(Studio studio)
    {
        studio.StartGame();
        studio.Sim.RunUntil(() => VelkorSocial.IsAuthenticated);
    }

    private static void UnlockSome()
    {
        // Unlocks entries 0, 3, 5, 8, 10, 13 and so on, about two in five and the same ones in
        // every run.
        foreach (var entry in AchievementsData.All.Where((_, index) => index % 5 is 0 or 3)) AchievementsData.Unlock(entry.Type);
    }

    private static void Achievements(Studio studio)
    {
        studio.PrepareGame();
        // Done before the scene loads, so the list is built with these entries already unlocked.
        UnlockSome();
        Scenes.Load(SceneNames.Achievements);
        studio.Sim.RunFor(0.5);
        studio.Snap();

        Scenes.Find<ScrollView>()!.Position = Vector2.Zero;
        studio.Sim.RunFor(2);
        studio.Snap("popup");
    }

    private static void Badges(Studio studio)
    {
        Camera.CreateMain(Theme.DeepPlum);
        // Nine cells of 138 make the sheet 1242 wide, so the grid breaks into a new row after nine
        // badges.
        var sheet = Canvas.CreateOverlay("Badges").AddBox("Sheet").Sized(BadgesInARow * BadgeCell).Grid(BadgeCell, BadgeCell);
        foreach (var badge in Assets.Get<AchievementBadges>(AchievementBadges.AssetKey).Badges.Values)
        {
            BadgeView.Create(sheet, BadgeCell).Show(badge);
        }
        studio.Sim.Frame();
    }

    private static void Overlay(Studio studio)
    {
        Start(studio);
        // Each round reports two scores and then passes seven hours in a single frame, which
        // spreads the eight rounds over 56 hours. The times follow from the nights: 4 gives
        // 4,000,000 + 550,124 = 4,550,124.
        foreach (var nights in new[] { 4, 17, 9, 12, 2, 6, 7, 3 })
        {
            VelkorSocial.ReportScore(nights, Leaderboards.EndlessNights());
            VelkorSocial.ReportScore(4_000_000 + (nights * 137_531), Leaderboards.CampaignTime(GameSaveData.DIFFICULTY.HARD));
            studio.Sim.Frame(TimeSpan.FromHours(7).TotalSeconds);
        }

        VelkorSocial.ShowLeaderboardUI();
        studio.Sim.RunFor(0.5);
        studio.Snap("no-runs");
        // The board's key doubles as the name of the button to click.
        studio.Sim.Click(Leaderboards.CampaignTime(GameSaveData.DIFFICULTY.HARD));
        studio.Sim.RunFor(0.3);
        studio.Snap("leaderboards");
        studio.Sim.Click("Close");

        UnlockSome();
        studio.Sim.RunFor(1);
        studio.Snap("unlock");
        // Gives the announcements time to pass before the next picture. Of 20 achievements
        // `UnlockSome` unlocks 8, and this waits as long as 10 would take.
        studio.Sim.RunFor(AchievementsData.All.Count * UnlockAnnouncer.ShowSeconds / 2);
        AchievementsData.ShowAchievementsUI();
        studio.Sim.RunFor(0.5);
        studio.Snap("achievements");
    }

    private static void Deletion(Studio studio)
    {
        Start(studio);
        DeleteAccountPopup.Open();
        studio.Sim.RunFor(0.5);
        studio.Snap();

        studio.Sim.Click("Delete");
        studio.Sim.RunFor(0.5);
        studio.Snap("done");
    }
}
