namespace Velkor.UserInterface;

/// <summary>A free chest every twelve hours: wait, start it, let it unlock for six hours or pay to hurry it, and collect it.</summary>
public sealed partial class DailyChest : Component
{
    public static readonly TimeSpan TIME_UNTIL_NEXT = TimeSpan.FromHours(12);
    public static readonly TimeSpan TIME_TO_UNLOCK = TimeSpan.FromHours(6);

    public Node timeUntilNextAvailableChest = null!, startUnlockingChest = null!, unlockingChest = null!, collect = null!;
    public Label gemCostToSkip = null!, timeLeftToWait = null!;
    public ProgressBar unlockTimerBar = null!;

    private DailyChestData data = null!;
    private (int Amount, bool InHours, string Sentence) shown;

    /// <summary>Whole hours while there are any, else whole minutes: "11 Hours", "59 Minutes", "0 Minutes".</summary>
    public static string FormatTimeSpan(TimeSpan span) =>
        span.Hours > 0 ? Terms.Format("{0} Hours", span.Hours) : Terms.Format("{0} Minutes", span.Minutes);

    public void StartUnlocking() => data.StartUnlocking();

    public void SkipUnlocking() => data.SkipUnlocking();

    public void Collect() => data.Collect();

    protected override void OnStart() => data = DailyChestData.Load();

    protected override void OnFrame()
    {
        if (data is null) return;

        data.UpdateState();
        var state = data.currentState;
        timeUntilNextAvailableChest.SetActive(state == DailyChestData.DAILY_CHEST_STATE.WAITING);
        startUnlockingChest.SetActive(state == DailyChestData.DAILY_CHEST_STATE.READY);
        unlockingChest.SetActive(state == DailyChestData.DAILY_CHEST_STATE.UNLOCKING);
        collect.SetActive(state == DailyChestData.DAILY_CHEST_STATE.COLLECT);
        timeLeftToWait.Node.SetActive(state is DailyChestData.DAILY_CHEST_STATE.WAITING or DailyChestData.DAILY_CHEST_STATE.UNLOCKING);

        if (state == DailyChestData.DAILY_CHEST_STATE.UNLOCKING)
        {
            var left = data.TimeLeftToUnlock();
            gemCostToSkip.SetNumber(data.GetGemCostToSkip());
            ShowTime(left, "{0} until Chest unlocked");
            unlockTimerBar.Value = Maths.Clamp01((float)(left / TIME_TO_UNLOCK));
        }
        else if (state == DailyChestData.DAILY_CHEST_STATE.WAITING)
        {
            ShowTime(data.TimeLeftToWait(), "{0} until next Chest available");
        }
    }

    /// <summary>The text changes once a minute at most, so it is only made anew when it does.</summary>
    private void ShowTime(TimeSpan left, string sentence)
    {
        var wanted = (left.Hours > 0 ? left.Hours : left.Minutes, left.Hours > 0, sentence);
        if (wanted == shown) return;

        shown = wanted;
        timeLeftToWait.SetWording(() => Terms.Format(sentence, FormatTimeSpan(left)));
    }
}
