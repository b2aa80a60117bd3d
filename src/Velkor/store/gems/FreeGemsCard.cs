namespace Velkor.UserInterface;

/// <summary>In an economy without videos, the gems that one would pay are free once in a while.</summary>
public sealed class FreeGemsCard(Label statusText, Button collectButton) : Component
{
    public const string LastClaimTimeKey = "FreeGemsLastClaimTime";

    public int cooldownSeconds = 3600;

    private int? describedSeconds;

    private int SecondsLeft =>
        Cooldown.SecondsSince(LastClaimTimeKey) is { } since and >= 0 ? Math.Max(0, cooldownSeconds - since) : 0;

    public void CollectFreeGems()
    {
        if (SecondsLeft > 0) return;

        Cooldown.Start(LastClaimTimeKey);
        GemController.GiveGems(EconomySettings.GemsPerAdWatch);
        UpdateCardState();
    }

    public void UpdateCardState()
    {
        Node.SetActive(!EconomySettings.HasAds);
        var left = SecondsLeft;
        if (left == describedSeconds) return;

        describedSeconds = left;
        collectButton.Interactable = left == 0;
        if (left == 0) statusText.SetTerm("Collect Free Gems");
        else statusText.Text = $"{Terms.Get("Next reward in")} {FormatTime(left)}";
    }

    /// <summary>Where the language lacks the words, short ones stand in for them.</summary>
    public static string FormatTime(int seconds) => Cooldown.FormatTime(seconds, untranslated: ("sec", "min"));

    protected override void OnCreated() => collectButton.Clicked += CollectFreeGems;

    protected override void OnEnabled() => UpdateCardState();

    protected override void OnFrame() => UpdateCardState();
}
