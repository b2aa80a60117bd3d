/*
 * Puts an install in the ad test group by one random draw, stored as 1 or 0 and flushed, so that
 * later calls repeat the first answer.
 */
namespace Velkor.Analytics;

public static class ABTestGroup
{
    private const string PrefKey = "AB_IsInAdTestGroup";
    private const float TestShare = 0.1f;

    /// <summary>Drawn once per install.</summary>
    public static bool IsInAdTestGroup()
    {
        if (!Prefs.Has(PrefKey))
        {
            Prefs.SetInt(PrefKey, Rng.Value < TestShare ? 1 : 0);
            Prefs.Flush();
        }
        return Prefs.GetInt(PrefKey) == 1;
    }
}
