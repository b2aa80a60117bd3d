/*
 * Draws the tribute's reward, claim button and waiting time, and pays the gems when claimed.
 * UpdateText runs on enabling through the base class, after a claim, and from OnFrame once
 * updateIntervalSeconds have passed. The claim date stored here is what DailyTributeController
 * reads to decide whether a claim is open.
 */
using System.Globalization;

namespace Velkor.UserInterface;

/// <summary>The daily tribute among the ways to earn gems: its claim button, or the time until the next day begins in UTC.</summary>
public sealed class DailyTributeGemEarningInfo : GemEarningInfo
{
    public const string LastClaimDateKey = "DailyTributeLastClaimDate";

    public IAPEarnedItem earnedItem = null!;
    public Label timeUntilNext = null!;
    public Button claimButton = null!;
    public Node claimUnavailableState = null!;
    public float updateIntervalSeconds = 60;

    private float lastUpdateTime;

    public static bool CanClaimToday() => DailyTributeController.CanClaimToday();

    public override void UpdateText()
    {
        lastUpdateTime = Time.Now;
        var canClaim = CanClaimToday();
        earnedItem.Show(IAPEarnedItem.gemIcon, EconomySettings.DailyTributeGems, "+");
        earnedItem.Node.SetActive(canClaim);
        claimUnavailableState.SetActive(!canClaim);
        claimButton.Interactable = canClaim;

        // Time to the next midnight UTC: at 21:30 it shows 2h 30m, at 23:15 only 45m.
        var left = Time.UtcNow.Date.AddDays(1) - Time.UtcNow;
        if (canClaim) timeUntilNext.SetTerm("Available Now!");
        else if (left.TotalHours >= 1) timeUntilNext.SetTerm("{0}h {1}m", (int)left.TotalHours, left.Minutes);
        else timeUntilNext.SetTerm("{0}m", left.Minutes);
    }

    public void ClaimTribute()
    {
        // Asked again because the button may have been drawn up to an interval ago.
        if (!CanClaimToday()) return;

        var amount = EconomySettings.DailyTributeGems;
        GemController.GiveGems(amount, origin: Node);
        // Written in the invariant culture, as CanClaimToday parses it; UpdateText must come after
        // this to see the claim.
        Prefs.SetString(LastClaimDateKey, Time.UtcNow.ToString(CultureInfo.InvariantCulture));
        Prefs.Flush();
        CloudSyncManager.Instance.Sync();
        VelkorAnalytics.ReportEvent(VelkorAnalytics.Event.DailyTributeClaimed, new() { ["gems"] = amount });
        UpdateText();
    }

    protected override void OnFrame()
    {
        if (Time.Now - lastUpdateTime > updateIntervalSeconds) UpdateText();
    }
}
