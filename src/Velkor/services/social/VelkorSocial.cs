namespace Velkor.Social;

/// <summary>The game's one way to the games service. A call that the service cannot take is logged and answered as a failure.</summary>
public static partial class VelkorSocial
{
    /// <summary>Raised after every successful sign-in, before the caller of <see cref="Authenticate"/> hears of it.</summary>
    public static event Action? OnAuthenticated;

    public static bool IsAuthenticated => Service.IsAuthenticated;

    public static string UserName => Service.LocalUser is { } user ? NameOf(user) : "";

    /// <summary>A player who has given no name is called by a title, in the language of the moment.</summary>
    public static string NameOf(UserProfile user) => user.UserName ?? Terms.Get("Social/PLAYER_NAME");

    public static Sprite? AvatarSprite
    {
        get
        {
            var image = Service.LocalUser?.Image;
            if (image is null) Logging.Log("User has no avatar image.");
            return image;
        }
    }

    private static IGamesService Service => GameApp.Services.Games;

    public static void Init() => GamesServiceManager.Init();

    /// <summary>Signs in. Whoever asks for it, a success also starts the cloud sync and reconciles the achievements.</summary>
    public static void Authenticate(Action<bool>? callback = null)
    {
        GamesServiceManager.Activate();
        Ask<SignInStatus>("Sign-in", Service.Authenticate, SignInStatus.InternalError, status =>
        {
            var isSignedIn = status == SignInStatus.Success;
            if (isSignedIn)
            {
                Log.Guard(OnAuthenticated);
                GamesServiceManager.SyncSaveDataAfterSignin();
            }
            callback?.Invoke(isSignedIn);
        });
    }

    public static void ShowAchievementsUI() => Show(Service.ShowAchievements);

    public static void ShowLeaderboardUI(string? leaderboardId = null, LeaderboardTimeSpan timeSpan = LeaderboardTimeSpan.AllTime) =>
        Show(() => Service.ShowLeaderboards(leaderboardId, timeSpan));

    public static void ReportScore(long score, string leaderboardId, Action<bool>? callback = null)
    {
        if (IsAuthenticated) Ask("Reporting a score", answer => Service.ReportScore(score, leaderboardId, answer), false, callback);
        else callback?.Invoke(false);
    }

    public static void ReportProgress(string achievementId, double percent, Action<bool>? callback = null) =>
        Ask("Reporting an achievement", answer => Service.ReportProgress(achievementId, percent, answer), false, callback);

    public static void LoadAchievements(Action<SocialAchievement[]?> callback)
    {
        if (IsAuthenticated) AskForList("Loading achievements", Service.LoadAchievements, callback);
        else callback(null);
    }

    public static void LoadUsers(string[] userIds, Action<UserProfile[]?> callback)
    {
        if (IsAuthenticated) AskForList("Loading players", answer => Service.LoadUsers(userIds, answer), callback);
        else callback(null);
    }

    public static void LoadScores(ScoreQuery query, Action<Score[]?> callback) =>
        AskForList("Loading scores", answer => Service.LoadScores(query, answer), callback);

    /// <summary>Answers null if the scores or their players cannot be loaded, and perhaps after the caller has been destroyed.</summary>
    public static void LoadLeaderboardEntries(
        string leaderboardId,
        LeaderboardStart start,
        int rowCount,
        LeaderboardCollection collection,
        LeaderboardTimeSpan timeSpan,
        Action<LeaderboardEntry[]?> callback)
    {
        LoadScores(new ScoreQuery(leaderboardId, start, rowCount, collection, timeSpan), scores =>
        {
            if (scores is null) callback(null);
            else LoadUsers([.. scores.Select(score => score.UserId)], users => callback(users is null ? null : Join(scores, users)));
        });
    }

    private static LeaderboardEntry[] Join(Score[] scores, UserProfile[] users) => Array.ConvertAll(scores, score =>
    {
        var user = Array.Find(users, candidate => candidate.Id == score.UserId);
        return new LeaderboardEntry(score.Rank, score.Value, user is null ? "" : NameOf(user), user?.Image);
    });

    /// <summary>Does not wait for a sign-in that it starts: what to show meanwhile is the service's business.</summary>
    private static void Show(Action screen)
    {
        if (!IsAuthenticated) Authenticate();
        Try("Showing a screen", screen);
    }

    private static void AskForList<T>(string action, Action<Action<T[]?>> request, Action<T[]?> callback) where T : class =>
        Ask(action, request, null, list => callback(list is null ? null : [.. list.OfType<T>()]));

    private static void Ask<T>(string action, Action<Action<T>> request, T failed, Action<T>? callback)
    {
        if (!Try(action, () => request(answer => Log.Guard(callback, answer)))) callback?.Invoke(failed);
    }

    private static bool Try(string action, Action call)
    {
        try
        {
            call();
            return true;
        }
        catch (Exception failure)
        {
            Logging.LogError($"[GamesService] {action} failed: {failure.Message}");
            return false;
        }
    }
}
