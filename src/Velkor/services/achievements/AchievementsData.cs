namespace Velkor.Social;

/// <summary>Which achievements the player holds. They reach other devices through the games service, not the cloud save.</summary>
public static partial class AchievementsData
{
    public const string PrefsKey = "achievements";

    private const double Complete = 100;

    private static readonly OrderedDictionary<string, bool> achievementsUnlocked = [];
    private static bool isLoaded;

    /// <summary>Every achievement, in the order of <see cref="AchievementType"/>.</summary>
    public static IReadOnlyList<Achievement> All { get; } = [.. Enum.GetValues<AchievementType>().Select(type => new Achievement(type))];

    public static Achievement? FindByServiceId(string? id) => All.FirstOrDefault(achievement => achievement.ServiceId == id);

    public static string TitleTerm(string achievementType) => achievementType + "_TITLE";

    public static string DescriptionTerm(string achievementType) => achievementType + "_DESCRIPTION";

    public static string GetLocalizedTitle(string achievementType) => Terms.Get(TitleTerm(achievementType));

    public static string GetLocalizedDescription(string achievementType) => Terms.Get(DescriptionTerm(achievementType));

    /// <summary>False for an achievement whose description only repeats its title.</summary>
    public static bool HasOwnDescription(string achievementType) =>
        GetLocalizedDescription(achievementType) != GetLocalizedTitle(achievementType);

    public static bool IsUnlocked(string achievement)
    {
        Load();
        return achievementsUnlocked.GetValueOrDefault(achievement);
    }

    /// <summary>Harmless to repeat: the service is told every time, the player only once.</summary>
    public static void Unlock(AchievementType achievement)
    {
        if (PlatformDetector.IsPortal() || (Level.Instance.Exists() && !Level.Instance.CanActivateAchievements())) return;

        Load();
        var entry = All[(int)achievement];
        var isReported = VelkorSocial.IsAuthenticated;
        if (isReported) VelkorSocial.ReportProgress(entry.ServiceId, Complete, told => Logging.Log($"Social Platform Unlock: {told}"));
        if (!achievementsUnlocked.TryAdd(entry.Key, true)) return;

        Logging.Log($"Unlock: {entry.Key}");
        Save();
        // The service announces what it is told.
        if (!isReported) AchievementsShowDelayed.AddShowAchievement(entry.Key);
    }

    public static void Load()
    {
        if (isLoaded) return;

        isLoaded = true;
        if (SavedRecord.Read<Record>(PrefsKey) is not { } record) return;

        Logging.Log(Prefs.GetString(PrefsKey));
        foreach (var (name, isUnlocked) in record.achievementsUnlocked) achievementsUnlocked[name] = isUnlocked;
    }

    public static void Save()
    {
        Load();
        SavedRecord.Write(PrefsKey, new Record { achievementsUnlocked = achievementsUnlocked });
    }

    /// <summary>Drops what is in memory, so that the next use reads the preferences again.</summary>
    public static void Forget()
    {
        achievementsUnlocked.Clear();
        isLoaded = false;
    }

    /// <summary>Leaves both the device and the service with every achievement that either holds.</summary>
    public static void SyncWithGamesService()
    {
        if (VelkorSocial.IsAuthenticated) VelkorSocial.LoadAchievements(Reconcile);
    }

    public static void ShowAchievementsUI()
    {
        if (VelkorSocial.IsAuthenticated) VelkorSocial.ShowAchievementsUI();
        else SceneLoader.LoadScene(SceneNames.Achievements, false, 0.25f);
    }

    private static void Reconcile(VelkorSocial.SocialAchievement[]? remotes)
    {
        Load();
        foreach (var remote in remotes ?? [])
        {
            if (FindByServiceId(remote.Id) is not { } entry) continue;

            if (remote.Completed) achievementsUnlocked[entry.Key] = true;
            else if (IsUnlocked(entry.Key)) VelkorSocial.ReportProgress(entry.ServiceId, Complete);
        }
    }

    private sealed class Record
    {
        public OrderedDictionary<string, bool> achievementsUnlocked = [];
    }
}
