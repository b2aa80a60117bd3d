/*
 * Tests sign-in, leaderboards and achievements through VelkorSocial, first with the local service
 * and then with one that misbehaves. Results are read in two ways: Load asks the game as a screen
 * would, and GamesRecord.Load reads what was stored in the profile. Tests that launch twice show
 * what outlasts a restart. FlawedService replaces the games service through the arrange step of
 * Launch, so the flaw is in place when the game starts.
 */
using Velkor.Desktop;

namespace Velkor.Tests;

public class GamesServiceTests : CloudTest
{
    private static readonly string Nights = Leaderboards.EndlessNights();

    [Fact]
    public void A_sign_in_by_button_names_the_player_and_starts_the_cloud_sync()
    {
        var label = Canvas.CreateOverlay("Menu").AddLabel("Name", Theme.Body);
        label.Node.Add(new SocialUsernameView(label));
        VelkorSocial.Init();
        Assert.Equal("NOT LOGGED IN", label.Text);

        VelkorSocial.Authenticate();
        Sim.RunFor(0.5);

        Assert.Equal("Commander", label.Text);
        // This test does not call Launch, so the cloud file is looked for in the profile itself
        // and not in CloudFolder.
        Assert.True(Sim.Profile.Exists(CloudFile));
    }

    [Fact]
    public void Leaderboards_rank_the_runs_of_their_time_span_and_outlast_a_restart()
    {
        var campaign = Leaderboards.CampaignTime(GameSaveData.DIFFICULTY.HARD);
        bool? wasPosted = null;
        // Nothing has been launched yet, so the score is refused. The answer has to come before
        // ReportScore returns, as no frame runs before the assertion.
        VelkorSocial.ReportScore(99, Nights, success => wasPosted = success);
        Assert.False(wasPosted);

        Launch();
        // Posts the thirty scores from 20 to 49.
        foreach (var score in Enumerable.Range(20, 30)) VelkorSocial.ReportScore(score, Nights);
        foreach (var time in new[] { 70_000, 61_231 }) VelkorSocial.ReportScore(time, campaign);
        Sim.Frames(3);
        // A day passes, and Launch adds an hour, so the first scores leave the daily span but stay
        // in the weekly one.
        Sim.Clock.UtcNow += TimeSpan.FromDays(1);
        Launch();
        foreach (var score in new[] { 3, 5 }) VelkorSocial.ReportScore(score, Nights);

        // The higher score ranks first here, while on the campaign board below the shorter time
        // does.
        Assert.Equal([(1, 5L, "Commander"), (2, 3L, "Commander")], Load(Nights, LeaderboardTimeSpan.Daily));
        Assert.Equal([49, 48, 47], Load(Nights, LeaderboardTimeSpan.Weekly)!.Select(entry => entry.Score));
        Assert.Equal([61_231, 70_000], Load(campaign, LeaderboardTimeSpan.AllTime)!.Select(entry => entry.Score));
        // Of the first day's thirty scores Rows are left; the 4 are the two campaign times and the
        // second day's 3 and 5.
        Assert.Equal(LocalLeaderboard.Rows + 4, GamesRecord.Load(Sim.Profile).Runs.Count);

        VelkorSocial.ShowLeaderboardUI(campaign, LeaderboardTimeSpan.Daily);
        Sim.RunFor(0.5);
        // The campaign times are a day old, so the daily view lacks them. The best, 61,231
        // milliseconds, is shown under AllTime as 0:01:01.2.
        Assert.False(Sim.Shows("0:01:01.2"));
        Sim.Click("AllTime");
        Assert.True(Sim.Shows("0:01:01.2"));
        Sim.Press(Key.Escape);
        Assert.False(Sim.Shows("Leaderboards"));
    }

    [Theory]
    [InlineData("{\"runs\": null}")]
    [InlineData("not json")]
    public void A_damaged_record_is_set_aside_and_the_achievements_return_from_the_device(string damage)
    {
        // Unlocked before the record is overwritten with damage, so the achievement found after
        // the launch must have come from the device's own data.
        AchievementsData.Unlock(AchievementsData.AchievementType.PHALANX);
        Sim.Profile.WriteText(GamesRecord.FileName, damage);

        Launch();

        Assert.Contains("achievement_phalanx", GamesRecord.Load(Sim.Profile).Achievements);
        // The damaged file is kept under a new name that begins with ".unreadable" after the old
        // one, and just one such copy is made.
        Assert.Single(Sim.Profile.List(""), path => path.StartsWith(GamesRecord.FileName + ".unreadable"));
    }

    [Theory]
    [InlineData(Flaw.Fails)]
    [InlineData(Flaw.NeverAnswers)]
    [InlineData(Flaw.Throws)]
    [InlineData(Flaw.AnswersGarbage)]
    public void With_a_flawed_service_the_game_plays_on_and_unlocks_reach_it_later(Flaw flaw)
    {
        Launch(arrange: () => Services.Games = new FlawedService(flaw));

        AchievementsData.Unlock(AchievementsData.AchievementType.PHALANX);
        VelkorSocial.ReportScore(4, Nights);
        VelkorSocial.ShowLeaderboardUI();
        // From the garbage the null score is dropped and the score of 7 stays, with an empty name,
        // as LoadUsers yields a lone null. The other three flaws leave the result null.
        Assert.Equal(flaw == Flaw.AnswersGarbage ? [(1, 7L, "")] : null, Load(Nights, LeaderboardTimeSpan.Daily));
        Assert.Equal(SceneNames.MainMenu, Scenes.Active.Name);
        if (flaw == Flaw.Throws) ExpectError("[GamesService]");

        // This launch passes no arrange step, so the flawed service is not put in again and the
        // earlier unlock can reach the record.
        Launch();
        Assert.Equal(["achievement_phalanx"], GamesRecord.Load(Sim.Profile).Achievements.Keys);
    }

    /// <summary>
    /// Asks for the top three rows. The result is null both when no answer comes within 0.2 seconds
    /// and when the answer itself is null, while an empty board would give an empty list.
    /// </summary>
    private List<(int Rank, long Score, string Name)>? Load(string leaderboard, LeaderboardTimeSpan span)
    {
        VelkorSocial.LeaderboardEntry[]? loaded = null;
        VelkorSocial.LoadLeaderboardEntries(
            leaderboard, LeaderboardStart.TopScores, 3, LeaderboardCollection.Public, span, rows => loaded = rows);
        Sim.RunFor(0.2);
        return loaded?.Select(entry => (entry.Rank, entry.Score, entry.UserName)).ToList();
    }

    /// <summary>Claims that the player is signed in, and has its flaw in everything else.</summary>
    private sealed class FlawedService(Flaw flaw) : IGamesService
    {
        /// <summary>
        /// Being signed in lets the game go on to the other calls, and so run into their flaws.
        /// </summary>
        public bool IsAuthenticated => true;

        /// <summary>
        /// A signed-in player without a profile is a state the game has to bear under each flaw.
        /// </summary>
        public VelkorSocial.UserProfile? LocalUser => null;

        public void Authenticate(Action<SignInStatus> answer) => Answer(answer, SignInStatus.InternalError, SignInStatus.Success);

        public void ReportProgress(string achievementId, double percent, Action<bool> answer) => Answer(answer, false, true);

        /// <summary>
        /// The garbage array is itself not null but holds a null entry and one built from null and
        /// NaN, so checking the array alone is not enough.
        /// </summary>
        public void LoadAchievements(Action<VelkorSocial.SocialAchievement[]?> answer) =>
            Answer(answer, null, [null!, new(null!, double.NaN, true, true, default)]);

        public void ReportScore(long score, string leaderboardId, Action<bool> answer) => Answer(answer, false, true);

        public void LoadScores(ScoreQuery query, Action<VelkorSocial.Score[]?> answer) =>
            Answer(answer, null, [null!, new(7, "nobody", 1)]);

        public void LoadUsers(string[] userIds, Action<VelkorSocial.UserProfile[]?> answer) => Answer(answer, null, [null!]);

        /// <summary>
        /// There is no answer to spoil, so of the flaws just Throws has an effect here.
        /// </summary>
        public void ShowAchievements() => Answer(_ => { }, 0, 0);

        public void ShowLeaderboards(string? leaderboardId, LeaderboardTimeSpan timeSpan) => ShowAchievements();

        /// <summary>
        /// Throws leaves before an answer is queued and NeverAnswers queues none. Any flaw besides
        /// those and Fails gives the garbage.
        /// </summary>
        private void Answer<T>(Action<T> answer, T failure, T garbage)
        {
            if (flaw == Flaw.Throws) throw new InvalidOperationException("The service broke");
            if (flaw != Flaw.NeverAnswers) Later.Run(() => answer(flaw == Flaw.Fails ? failure : garbage));
        }
    }
}
