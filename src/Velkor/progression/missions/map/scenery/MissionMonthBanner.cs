namespace Velkor.UserInterface;

/// <summary>The sign by the road where a month's missions begin.</summary>
public sealed class MissionMonthBanner : Component
{
    public Label text = null!;

    /// <summary>A term.</summary>
    public string month = "";
    public string year = "";

    protected override void OnStart() => text.SetWording(() => $"{Localization.Localize(month).ToUpperInvariant()} {year}");
}
