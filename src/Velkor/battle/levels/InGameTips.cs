namespace Velkor.Game;

public static class InGameTips
{
    /// <summary>Shows a tip unless this player has ever seen it, and says whether it did.</summary>
    public static bool ShowTipOnce(string tipKey)
    {
        if (Prefs.GetInt(tipKey) != 0) return false;

        Prefs.SetInt(tipKey, 1);
        Level.Instance.ShowTutorialMessage(tipKey, false);
        Level.Instance.DelayedHideTips();
        return true;
    }
}
