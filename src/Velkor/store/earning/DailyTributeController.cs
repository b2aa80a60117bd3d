/*
 * Shows the tribute's root node while the economy pays a tribute and today's claim is open, and
 * hides it otherwise. ApplyVisibility decides this on enabling, on a config change, after a reset,
 * and when the poll in OnFrame finds that the answer has changed, as it does after a claim or at
 * midnight UTC.
 */
using System.Globalization;

namespace Velkor.UserInterface;

/// <summary>Offers the daily tribute once each UTC day, while the economy pays one.</summary>
public sealed class DailyTributeController : Component
{
    private const float CheckSeconds = 5, ShowDelay = 0.5f;

    public Node? popupRoot;

    private bool canClaim;
    private float lastCheck;

    private Node Root => popupRoot ?? Node;

    /// <summary>Once a calendar day in UTC, not once in 24 hours; a date that cannot be read counts as no claim.</summary>
    public static bool CanClaimToday()
    {
        var stored = Prefs.GetString(DailyTributeGemEarningInfo.LastClaimDateKey);
        // Only the dates are compared: after a claim at 23:50 UTC the next one opens ten minutes
        // later.
        return stored == ""
            || !DateTime.TryParse(stored, CultureInfo.InvariantCulture, out var lastClaim)
            || Time.UtcNow.Date > lastClaim.Date;
    }

    public void ResetTribute()
    {
        Prefs.Delete(DailyTributeGemEarningInfo.LastClaimDateKey);
        Prefs.Flush();
        ApplyVisibility();
    }

    protected override void OnCreated()
    {
        Root.SetActive(false);
        EconomySettings.OnConfigChanged += ApplyVisibility;
    }

    protected override void OnDestroyed() => EconomySettings.OnConfigChanged -= ApplyVisibility;

    protected override void OnEnabled()
    {
        canClaim = CanClaimToday();
        lastCheck = Time.Now;
        ApplyVisibility();
    }

    protected override void OnFrame()
    {
        if (Time.Now - lastCheck <= CheckSeconds) return;

        lastCheck = Time.Now;
        var now = CanClaimToday();
        // The last answer is kept in canClaim, so the poll touches the node only when it flips.
        if (now == canClaim) return;

        canClaim = now;
        ApplyVisibility();
    }

    private void ApplyVisibility()
    {
        if (!EconomySettings.HasDailyTribute || !CanClaimToday())
        {
            // A Show still waiting out its delay would bring the node back after it was hidden.
            CancelCalls(Show);
            Root.SetActive(false);
        }
        else if (!Root.ActiveSelf && !IsScheduled(Show))
        {
            After(ShowDelay, Show);
        }
    }

    private void Show() => Root.SetActive(true);
}
