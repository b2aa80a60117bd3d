namespace Velkor;

public sealed partial class DevModeAccessMenu : Component
{
    private const string ALLOW_FUTURE_MISSIONS_KEY = "_devMode_allowFutureMissions";

    /// <summary>Developer mode: fixed at launch by <c>--dev</c>.</summary>
    public static bool IsInDevMode { get; internal set; }

    /// <summary>The testers' mode, which an access code opens. It is remembered across launches.</summary>
    public static bool IsInLimitedMode => AllowFutureMissions;

    /// <summary>Whether missions can be opened before their release.</summary>
    public static bool AllowFutureMissions
    {
        get => Prefs.GetInt(ALLOW_FUTURE_MISSIONS_KEY) == 1;
        set
        {
            Prefs.SetInt(ALLOW_FUTURE_MISSIONS_KEY, value ? 1 : 0);
            Prefs.Flush();
        }
    }
}
