namespace Velkor.UserInterface.Menus;

/// <summary>A card for each language. Switched on for the first time, it makes its cards and hides again.</summary>
public sealed class LanguageSelectMenu : Component
{
    /// <param name="language">What the card says: the language's own name for itself.</param>
    public readonly record struct LanguageData(string languageIdentifier, string language);

    public List<LanguageData> flags = [];

    public void Load()
    {
        foreach (var (card, entry) in TransformHelpers.CardifyList<LanguageCard, LanguageData>(Node, flags))
        {
            card.Node.Name = card.languageIdentifier = entry.languageIdentifier;
            card.Node.GetInChildren<Label>(includeInactive: true)!.Text = entry.language;

            var button = card.Node.Require<Button>();
            button.ClearClicked();
            button.Clicked += () => Apply(entry.languageIdentifier);
        }
        SetCorrectSelected();
    }

    public void SetCorrectSelected()
    {
        foreach (var card in Node.GetAllInChildren<LanguageCard>(includeInactive: true))
        {
            card.selectedImage.SetActive(card.languageIdentifier == Terms.Language);
        }
    }

    protected override void OnCreated()
    {
        Load();
        Node.SetActive(false);
    }

    private void Apply(string language)
    {
        Terms.Language = language;
        Terms.Relocalise();
        SetCorrectSelected();
    }
}

public sealed class LanguageCard : Component
{
    public Node selectedImage = null!;
    public string languageIdentifier = "";
}
