/*
 * Keeps the chosen avatar and works out from the crown total which avatars are unlocked. No
 * unlocked flag is stored here: IsReached compares the total with each record when asked.
 * SetAvatar changes the choice, reports it and saves, while ReportUnlockedAvatars turns reached
 * avatars into achievements and analytics events.
 */
using Achievement = Velkor.Social.AchievementsData.AchievementType;

namespace Velkor.Game.Modes;

// The avatars that crowns unlock.
public sealed partial class TournamentData
{
    private const string FirstAvatar = "Miner";

    /// <summary>The name of the chosen avatar.</summary>
    public static string avatar = FirstAvatar;

    public static AvatarType GetAvatarType() => TypeOfAvatar(avatar);

    public static AvatarData? GetAvatarData(string a) => Array.Find(data.avatars, each => each.name == a);

    /// <summary>
    /// An unknown name counts as locked.
    /// </summary>
    public static bool IsAvatarUnlocked(string a) => data.avatars.Any(each => each.name == a && IsReached(each));

    /// <summary>It is for the screen to check that the avatar is unlocked.</summary>
    public static void SetAvatar(string a)
    {
        Load();
        // An unknown name is logged and the earlier choice stays, with nothing reported or saved.
        if (GetAvatarData(a) is null)
        {
            Logging.LogError("Failed to set avatar: " + a);
            return;
        }

        avatar = a;
        Report(VelkorAnalytics.Event.TournamentSelectAvatar, "avatar", a);
        StampAndSave();
    }

    /// <summary>
    /// Meeting the number exactly is enough: an avatar that needs 10 crowns is reached at 10.
    /// </summary>
    private static bool IsReached(AvatarData candidate) => candidate.crownsRequired <= TotalCrowns();

    private static AvatarType TypeOfAvatar(string name) => name switch
    {
        "Miner" => AvatarType.MINER,
        "Vivededuvo" => AvatarType.VIVEDEDUVO,
        "Zedovura" => AvatarType.ZEDOVURA,
        "Dariviva" => AvatarType.DARIVIVA,
        "Rerirari" => AvatarType.RERIRARI,
        "Giant" => AvatarType.GIANT,
        _ => AvatarType.NONE,
    };

    /// <summary>
    /// Null means the avatar has no achievement of its own, as with the miner.
    /// </summary>
    private static Achievement? AchievementFor(AvatarType type) => type switch
    {
        AvatarType.ZEDOVURA => Achievement.UNLOCK_ZEDOVURA_AVATAR,
        AvatarType.DARIVIVA => Achievement.UNLOCK_DARIVIVA_AVATAR,
        AvatarType.RERIRARI => Achievement.UNLOCK_RERIRARI_AVATAR,
        AvatarType.GIANT => Achievement.UNLOCK_GIANT_AVATAR,
        _ => null,
    };

    /// <summary>All that are reached and not only the new ones, since crowns also arrive from other devices.</summary>
    private static void ReportUnlockedAvatars()
    {
        foreach (var reached in data.avatars.Where(IsReached))
        {
            // An avatar without an achievement is passed over here, event included, but still
            // counts towards having them all below.
            if (AchievementFor(TypeOfAvatar(reached.name)) is not { } achievement) continue;

            AchievementsData.Unlock(achievement);
            Report(VelkorAnalytics.Event.TournamentUnlock, "unlock", reached.name);
        }
        if (!data.avatars.All(IsReached)) return;

        AchievementsData.Unlock(Achievement.UNLOCK_ALL_AVATARS);
        VelkorAnalytics.ReportEvent(VelkorAnalytics.Event.TournamentUnlockAll);
    }
}
