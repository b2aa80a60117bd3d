namespace Velkor.UserInterface;

/// <summary>
/// The themed parts that screens are made of. Each adds a child under a node or a component and returns it, to be placed with
/// <see cref="Placement"/>. Until it is given a size, a part is as large as its content. Icons are named as in <c>art/icons</c>.
/// </summary>
public static partial class Kit
{
    /// <summary>The plum panel: a column.</summary>
    public static Node AddPanel(this SceneObject parent, string name) =>
        parent.AddImage(name, "ui/panel").Column(Theme.Gap, padding: (28, 26, 28, 32)).Node;

    /// <summary>A sheet for stories and descriptions, in the parchment text styles: a column.</summary>
    public static Node AddParchment(this SceneObject parent, string name) =>
        parent.AddImage(name, "ui/parchment").Column(12, padding: (44, 36, 44, 40)).Node;

    /// <summary>Parchment between two rollers, for proclamations: a column.</summary>
    public static Node AddScroll(this SceneObject parent, string name) =>
        parent.AddImage(name, "ui/scroll").Column(12, padding: (56, 58, 56, 62), Align.Center).Node;

    /// <summary>A dark hollow that groups things within a panel: a column.</summary>
    public static Node AddWell(this SceneObject parent, string name) =>
        parent.AddImage(name, "ui/well").Column(Theme.SmallGap, padding: 12).Node;

    /// <summary>A slim panel for one line: a row.</summary>
    public static Node AddPlate(this SceneObject parent, string name) =>
        parent.AddImage(name, "ui/plate").Row(Theme.SmallGap, padding: (14, 6, 18, 10)).AtLeast(height: 52).Node;

    /// <summary>One line of a list or of settings, as wide as its parent: a row.</summary>
    public static Node AddListRow(this SceneObject parent, string name) =>
        parent.AddImage(name, "ui/row").Dock(Edge.Top).Row(12, padding: (16, 6), Align.Left).AtLeast(height: Theme.RowHeight).Node;

    /// <summary>A speech bubble whose tail is at its bottom left.</summary>
    public static Label AddSpeech(this SceneObject parent, string name) =>
        parent.AddImage(name, "ui/speech").PassThrough().Column(padding: (22, 16, 22, 34)).AddLabel("Text", Theme.ParchmentBody);

    /// <summary>The look of a passing message. The label's parent is the toast.</summary>
    public static Label AddToast(this SceneObject parent, string name) =>
        parent.AddImage(name, "ui/toast").PassThrough().Column(padding: (32, 13, 32, 17)).AtMost(width: 860).AddLabel("Text", Theme.Body);

    /// <summary>A title on a ribbon. The label's parent is the ribbon.</summary>
    public static Label AddRibbon(this SceneObject parent, string name, string term, Tone tone = Tone.Plum)
    {
        var ribbon = parent.AddImage(name, Toned("ui/ribbon", tone)).PassThrough().Row(padding: (76, 10, 76, 25));
        ribbon.Sized(height: 84).AtLeast(width: 380).AtMost(width: 720);
        return ribbon.AddLine("Title", Theme.Title).SetTerm(term).Grow();
    }

    /// <summary>An amount beside its icon, on a plate. The label's parent is the plate.</summary>
    public static Label AddCounter(this SceneObject parent, string name, string icon)
    {
        var plate = parent.AddPlate(name).AtLeast(130, 52);
        plate.AddIcon(icon, Theme.Icon);
        return plate.AddLine("Amount", Theme.Caption with { Size = 23 }, "0").Grow();
    }

    /// <summary>A price or a reward: an icon and a number, with no backing. The label's parent is the pair.</summary>
    public static Label AddAmount(this SceneObject parent, string name, string icon, string text = "")
    {
        var pair = parent.AddBox(name).Row(Theme.TinyGap);
        pair.AddIcon(icon, Theme.SmallIcon);
        return pair.AddLine("Amount", Theme.Number, text);
    }

    /// <summary>A red mark on its parent's top right corner, for something new or a count. The label's parent is the mark.</summary>
    public static Label AddBadge(this SceneObject parent, string text = "!")
    {
        var badge = parent.AddImage("Badge", "ui/badge").PassThrough().OutsideLayout().Anchor(Align.TopRight, 8, 8);
        return badge.Row(padding: (10, 0)).Sized(height: 32).AtLeast(width: 32).AddLine("Text", Theme.SmallCaption, text);
    }

    public static Image AddIcon(this SceneObject parent, string icon, float size = Theme.Icon) => parent.AddIcon("Icon", IconKey(icon), size);

    /// <summary>A text that keeps to one line, and shrinks when it is given too little room.</summary>
    public static Label AddLine(this SceneObject parent, string name, TextStyle style, string text = "") =>
        parent.AddLabel(name, style, text).Shrink(Theme.SmallestText, wrap: false);

    /// <summary>A translated text in a style, by default <see cref="Theme.Body"/>. Its node is named after the term.</summary>
    public static Label AddText(this SceneObject parent, string term, TextStyle? style = null) =>
        parent.AddTerm(term, style ?? Theme.Body, term).Shrink(Theme.SmallestText);

    public static Image AddDivider(this SceneObject parent, float width = 400) =>
        parent.AddImage("Divider", "ui/divider").PassThrough().Sized(width, 16);

    /// <summary>Takes up the spare room of a row or column.</summary>
    public static Node AddSpacer(this SceneObject parent) => parent.AddBox("Spacer").Grow();

    public static ProgressBar AddBar(this SceneObject parent, string name, Tone tone = Tone.Amber, float value = 0)
    {
        var frame = parent.AddImage(name, "ui/bar").PassThrough().Sized(240, 28);
        var filling = frame.AddImage("Filling", Toned("ui/bar-fill", tone)).PassThrough().Fill(5);
        return frame.Node.Add(new ProgressBar(filling, frame.AddLine("Text", Theme.SmallCaption with { Size = 16 }).Fill()) { Value = value });
    }

    /// <summary>A scrolling column or row with its bar. Items go into its <c>Content</c>.</summary>
    public static ScrollView AddList(this SceneObject parent, string name, Axis axis = Axis.Y, float spacing = Theme.SmallGap)
    {
        var list = parent.AddScrollView(name, axis);
        list.AddScrollBar("ui/scroll-track", "ui/scroll-thumb", thickness: 14, gap: Theme.TinyGap);
        if (axis == Axis.Y) list.Content.Column(spacing);
        else list.Content.Row(spacing, align: Align.Left);
        return list;
    }

    /// <summary>A scrolling grid with its bar. Items go into its <c>Content</c>.</summary>
    public static ScrollView AddGridList(this SceneObject parent, string name, float cellWidth, float cellHeight)
    {
        var list = parent.AddScrollView(name);
        list.AddScrollBar("ui/scroll-track", "ui/scroll-thumb", thickness: 14, gap: Theme.TinyGap);
        list.Content.Grid(cellWidth, cellHeight, Theme.SmallGap, padding: Theme.SmallGap);
        return list;
    }

    /// <summary>The key of a button, ribbon or bar filling in a tone.</summary>
    public static string Toned(string picture, Tone tone) =>
        tone == Tone.Plum ? picture : $"{picture}@button-{tone.ToString().ToLowerInvariant()}";

    /// <summary>A bare name is one of <c>art/icons</c>; a whole key is any picture.</summary>
    public static string IconKey(string icon) => icon.Contains('/') ? icon : $"icons/{icon}";

    private static Sprite Picture(string key) => Assets.Get<Sprite>(key);
}
