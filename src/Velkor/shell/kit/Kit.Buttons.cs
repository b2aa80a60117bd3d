namespace Velkor.UserInterface;

public static partial class Kit
{
    private const string ContentName = "Content";

    /// <summary>The round button's icon, as a share of its size.</summary>
    private const float RoundIconShare = 0.54f;

    /// <summary>A button with a translated caption. With no term, set the text through <see cref="Caption"/>.</summary>
    public static Button AddTextButton(
        this SceneObject parent, string name, string? term, Action? onPress = null, Tone tone = Tone.Plum, string? icon = null)
    {
        var button = parent.AddFacedButton(name, "ui/button", tone, onPress, padding: (22, 6, 22, 15));
        button.AddCaption(term, Theme.Caption, icon, Theme.Icon);
        return button.Sized(height: Theme.ButtonHeight).AtLeast(Theme.ButtonWidth);
    }

    /// <inheritdoc cref="AddTextButton"/>
    public static Button AddSmallButton(
        this SceneObject parent, string name, string? term, Action? onPress = null, Tone tone = Tone.Plum, string? icon = null)
    {
        var button = parent.AddFacedButton(name, "ui/button-small", tone, onPress, padding: (14, 4, 14, 11));
        button.AddCaption(term, Theme.SmallCaption, icon, Theme.SmallIcon);
        return button.Sized(height: Theme.SmallButtonHeight).AtLeast(Theme.SmallButtonWidth);
    }

    public static Button AddIconButton(
        this SceneObject parent, string name, string icon, Action? onPress = null, Tone tone = Tone.Plum, float size = Theme.RoundButtonSize)
    {
        var button = parent.AddFacedButton(name, "ui/button-round", tone, onPress, padding: (0, 0, 0, 4));
        button.Content().AddIcon(icon, size * RoundIconShare);
        return button.Square(size);
    }

    /// <summary>A card to press. What it shows goes into its <see cref="Content"/>, a column.</summary>
    public static Button AddCard(this SceneObject parent, string name, Action? onPress = null) =>
        DressCard(parent.AddButton(name, "ui/card", onPress));

    /// <summary>A card that lights up while it is the chosen one of its group. What it shows goes into its <see cref="Content"/>.</summary>
    public static Toggle AddChoiceCard(this SceneObject parent, string name, ToggleGroup? group, Action<bool>? onChange = null)
    {
        var card = DressCard(parent.AddToggle(name, "ui/card", group).OnChange(onChange));
        card.FacesWhenOn = new Faces { Normal = Picture("ui/card-selected") };
        return card;
    }

    /// <summary>The part of a button, card or tab that moves with it, and holds its icon and caption.</summary>
    public static Node Content(this Control control) =>
        control.Node.Find(ContentName) ?? throw new InvalidOperationException($"{control.Node} was not made by the kit");

    /// <summary>The label of a button or tab.</summary>
    public static Label Caption(this Control control) =>
        control.Content().GetInChildren<Label>(includeInactive: true) ?? throw new InvalidOperationException($"{control.Node} has no caption");

    /// <summary>Recolours a text, small or icon button.</summary>
    public static void SetTone(this Button button, Tone tone) => button.Faces = ButtonFaces(button.Image!.Sprite!.Key, tone);

    private static Button AddFacedButton(this SceneObject parent, string name, string picture, Tone tone, Action? onPress, Margins padding)
    {
        var button = parent.AddButton(name, picture, onPress);
        button.SetTone(tone);
        button.AddContent(padding, sink: 3).Row(Theme.SmallGap);
        return button;
    }

    private static Faces ButtonFaces(string picture, Tone tone) => new()
    {
        Normal = Picture(Toned(picture, tone)),
        Hover = Picture(Toned($"{picture}-hover", tone)),
        Held = Picture(Toned($"{picture}-held", tone)),
        Disabled = Picture(Toned(picture, Tone.Slate)),
    };

    private static T DressCard<T>(T card) where T : Control
    {
        card.Faces = new Faces { Hover = Picture("ui/card-hover"), Held = Picture("ui/card-hover"), Disabled = Picture("ui/card-locked") };
        card.AddContent(padding: (14, 14, 14, 18), sink: 0).Column(Theme.TinyGap, align: Align.Center);
        return card;
    }

    private static Node AddContent(this Control control, Margins padding, float sink)
    {
        var content = control.Row(padding: padding, stretch: true).AddBox(ContentName).Grow();
        control.FaceChanged += content.Add(new PressFeel(control.Node.Require<LineLayout>(), sink)).Show;
        return content;
    }

    private static void AddCaption(this Control control, string? term, TextStyle style, string? icon, float iconSize)
    {
        if (icon is not null) control.Content().AddIcon(icon, iconSize);

        var caption = control.Content().AddLine("Caption", style).Grow();
        if (term is not null) caption.SetTerm(term);
    }
}
