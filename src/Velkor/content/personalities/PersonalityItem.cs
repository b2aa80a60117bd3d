namespace Velkor.Game.Personalities;

/// <summary>One opponent in a list of them: its picture, a marker while the picture comes, and a marker when it is the chosen one.</summary>
public sealed class PersonalityItem : Component
{
    /// <summary>Bound by the list.</summary>
    public Button button = null!;

    public Image image = null!;

    /// <summary>Switched by the list.</summary>
    public Node selected = null!;

    public Personality? personality;
    public Node loading = null!;

    public void Setup(Personality personality)
    {
        this.personality = personality;
        image.Sprite = null;
        loading.SetActive(true);
        image.Node.SetActive(false);
        personality.GetIcon(icon => ShowIcon(personality, icon));
    }

    /// <summary>Also when the picture could not be had, so that the marker does not spin for ever.</summary>
    private void ShowIcon(Personality requested, Sprite? icon)
    {
        // The list may have gone while the picture loaded, taking the item with it; or the item may show someone else by now.
        if (!this.Exists() || !image.Exists() || requested != personality) return;

        loading.SetActive(false);
        image.Sprite = icon;
        image.Node.SetActive(true);
    }
}
