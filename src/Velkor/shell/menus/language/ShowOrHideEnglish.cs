namespace Velkor.UserInterface;

/// <summary>Swaps a picture with English lettering for one without, in any other language.</summary>
public sealed class ShowOrHideEnglish : Component
{
    public Node english = null!, alternate = null!;

    protected override void OnFrame()
    {
        var isEnglish = Terms.Language.Contains(Terms.English, StringComparison.Ordinal);
        var (wanted, other) = isEnglish ? (english, alternate) : (alternate, english);
        if (!other.IsActive) return;

        wanted.SetActive(true);
        other.SetActive(false);
    }
}
