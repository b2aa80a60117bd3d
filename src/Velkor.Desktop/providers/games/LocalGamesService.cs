/*
 * Answers the game's social calls from a GamesRecord held in memory and saved in the profile.
 * Authenticate loads it and sets LocalUser; until that succeeds, the other calls answer false or
 * null, or open nothing. Requests do their work inside Later.Run, where the answer is also given.
 * A change is made on a copy of the record, which Store saves before it becomes the current one.
 */
namespace Velkor.Desktop;

/// <summary>A games service with one player, whose achievements and best runs are kept in the profile and shown in an overlay.</summary>
public sealed class LocalGamesService(IFileStore profile, string? playerName) : IGamesService
{
    private const string PlayerId = "local";
    private const string Portrait = "ui/emblem";

    private readonly UnlockAnnouncer announcer = new();
    private GamesRecord record = new();
    private GamesOverlay? overlay;

    public bool IsAuthenticated => LocalUser is not null;

    public VelkorSocial.UserProfile? LocalUser { get; private set; }

    public void Authenticate(Action<SignInStatus> answer) => Later.Run(() =>
    {
        // A repeated sign-in does not load again, which keeps the record in memory. After an
        // IOException LocalUser stays null, so a later call can try once more.
        if (!IsAuthenticated && Attempt(() => record = GamesRecord.Load(profile)))
        {
            var name = string.IsNullOrWhiteSpace(playerName) ? null : playerName;
            LocalUser = new VelkorSocial.UserProfile(PlayerId, name, Assets.Find<Sprite>(Portrait));
        }
        answer(IsAuthenticated ? SignInStatus.Success : SignInStatus.InternalError);
    });

    /// <summary>
    /// The sign-in is checked when the deferred work runs, not when the report is made.
    /// </summary>
    public void ReportProgress(string achievementId, double percent, Action<bool> answer) =>
        Later.Run(() => answer(IsAuthenticated && Advance(achievementId, percent)));

    /// <summary>
    /// Lists all achievements in the game's data, including those without progress in the record.
    /// </summary>
    public void LoadAchievements(Action<VelkorSocial.SocialAchievement[]?> answer) =>
        Later.Run(() => answer(IsAuthenticated ? [.. AchievementsData.All.Select(achievement => Describe(achievement.ServiceId))] : null));

    public void ReportScore(long score, string leaderboardId, Action<bool> answer) =>
        Later.Run(() => answer(IsAuthenticated && AddRun(new GamesRecord.Run(leaderboardId, score, Time.UtcNow))));

    /// <summary>The one player is always at the top and has no friends, so the query's start and collection change nothing.</summary>
    public void LoadScores(ScoreQuery query, Action<VelkorSocial.Score[]?> answer) => Later.Run(() =>
    {
        // Signed out or an unknown board gives null, while a known board without runs gives an
        // empty array. Rank has already cut the list to ten, so a RowCount of 25 still yields ten
        // at most.
        var runs = IsAuthenticated ? LocalLeaderboard.Find(query.LeaderboardId)?.Rank(record.Runs, query.TimeSpan) : null;
        answer(runs?.Take(query.RowCount).Select((run, index) => new VelkorSocial.Score(run.Score, PlayerId, index + 1)).ToArray());
    });

    public void LoadUsers(string[] userIds, Action<VelkorSocial.UserProfile[]?> answer) =>
        Later.Run(() => answer(LocalUser is not { } player ? null : userIds.Contains(PlayerId) ? [player] : []));

    public void ShowAchievements() => Show(player => GamesOverlay.OpenAchievements(player, record));

    public void ShowLeaderboards(string? leaderboardId, LeaderboardTimeSpan timeSpan)
    {
        // A null or unknown id opens the first board, the campaign time on normal difficulty.
        var board = LocalLeaderboard.Find(leaderboardId) ?? LocalLeaderboard.All[0];
        Show(player => GamesOverlay.OpenLeaderboards(player, record, board, timeSpan));
    }

    /// <summary>
    /// Turns an IOException into a logged warning and false; other exceptions pass on to the
    /// caller.
    /// </summary>
    private static bool Attempt(Action fileWork)
    {
        try
        {
            fileWork();
            return true;
        }
        catch (IOException failure)
        {
            Log.Warning($"[GamesService] {failure.Message}");
            return false;
        }
    }

    /// <summary>Takes its turn behind a sign-in that was asked for just before.</summary>
    private void Show(Func<VelkorSocial.UserProfile, GamesOverlay> open) => Later.Run(() =>
    {
        if (LocalUser is null) return;

        if (overlay.Exists()) overlay.Close();
        overlay = open(LocalUser);
    });

    private VelkorSocial.SocialAchievement Describe(string id)
    {
        // An id missing from the record gives the struct's default: 0 percent, not complete, and
        // the earliest DateTime.
        var progress = record.Achievements.GetValueOrDefault(id);
        return new VelkorSocial.SocialAchievement(id, progress.Percent, progress.IsComplete(), Hidden: false, progress.Date);
    }

    private bool Advance(string id, double percent)
    {
        if (AchievementsData.FindByServiceId(id) is not { } achievement) return false;

        var before = record.Achievements.GetValueOrDefault(id);
        // Progress only rises. With 40 stored, a report of 30 answers true and writes nothing,
        // while 60 is saved. A finished achievement stops here too, so it is not announced again.
        if (before.IsComplete() || percent <= before.Percent) return true;

        var after = new GamesRecord.Progress(percent, Time.UtcNow);
        // The dictionary is copied because a plain "with" would share it, and a failed save would
        // then still change the current record.
        if (!Store(record with { Achievements = new(record.Achievements) { [id] = after } })) return false;

        // Comes after the save, so an unlock that could not be stored is not announced.
        if (after.IsComplete()) announcer.Announce(achievement.Key);
        return true;
    }

    private bool AddRun(GamesRecord.Run run)
    {
        if (LocalLeaderboard.Find(run.Leaderboard) is not { } board) return false;

        // Runs that no list shows any more are dropped, which bounds the file. Equal runs are all kept or all dropped.
        List<GamesRecord.Run> runs = [.. record.Runs, run];
        // Joins the top ten of each time span. A run outside the all-time list therefore stays as
        // long as it ranks for the day or week.
        var shown = Enum.GetValues<LeaderboardTimeSpan>().SelectMany(span => board.Rank(runs, span)).ToHashSet();
        runs.RemoveAll(other => other.Leaderboard == board.Id && !shown.Contains(other));
        // True means the record was saved, even if the new run ranked nowhere and was dropped at
        // once.
        return Store(record with { Runs = runs });
    }

    /// <summary>A change counts only once it is in the file.</summary>
    private bool Store(GamesRecord changed) => Attempt(() =>
    {
        // Save must come first: if it throws, the assignment is skipped and the old record stays
        // current.
        changed.Save(profile);
        record = changed;
    });
}
