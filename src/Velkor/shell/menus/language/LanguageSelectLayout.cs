/*
 * Builds the language popup around a single sample card, whose parts LanguageSelectMenu.Load later
 * finds by type as it makes a card for each entry in flags.
 */
namespace Velkor.UserInterface.Menus;

public static class LanguageSelectLayout
{
    private const float CardWidth = 260, CardHeight = 72;

    /// <summary>A language that is not listed here goes by its English name.</summary>
    private static readonly Dictionary<string, string> OwnNames = new()
    {
        ["French"] = "Français",
        ["German"] = "Deutsch",
        ["Spanish"] = "Español",
        ["Italian"] = "Italiano",
        ["Portuguese"] = "Português",
        ["Brazilian Portuguese"] = "Português (Brasil)",
        ["Russian"] = "Русский",
    };

    public static LanguageSelectMenu Build(SceneObject parent)
    {
        // The close action captures the variable, not its value, so it finds the popup once the
        // next statement has assigned it.
        Popup popup = null!;
        popup = parent.AddPopup("Language Menu", "Menu/LANGUAGE", () => popup.Close(), width: 640);
        popup.Body.AddIcon("language", Theme.LargeIcon);

        var columns = Math.Min(2, Terms.Languages.Count);
        var sample = popup.Body.AddBox("Languages").Grid(CardWidth, CardHeight, Theme.SmallGap, columns: columns).AddCard("Card");
        sample.Content().AddLine("Name", Theme.Caption);
        var mark = sample.AddIcon("tick").OutsideLayout().Anchor(Align.Right, -14, 2);
        sample.Node.Add(new LanguageCard { selectedImage = mark.Node });

        // The name stays the identifier that Apply writes to Terms.Language; OwnNames only changes
        // the label, so "German" is shown as "Deutsch".
        var flags = Terms.Languages.Select(name => new LanguageSelectMenu.LanguageData(name, OwnNames.GetValueOrDefault(name, name)));
        return popup.Node.Add(new LanguageSelectMenu { flags = [.. flags] });
    }
}
