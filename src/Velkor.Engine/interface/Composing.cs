namespace Velkor.Engine;

/// <summary>Adds a named child with a widget on it, under a node or a component's node. <see cref="Placement"/> then places it.</summary>
public static class Composing
{
    /// <summary>An empty box: a holder for others, or with <c>Grow()</c> a spacer.</summary>
    public static Node AddBox(this SceneObject parent, string name) => Placement.NodeOf(parent).AddChild(name).Box.Node;

    /// <summary>Without a picture, a solid colour.</summary>
    public static Image AddImage(this SceneObject parent, string name, string? picture = null) =>
        parent.AddBox(name).Add(new Image(picture is null ? null : Assets.Get<Sprite>(picture)));

    /// <summary>A picture that keeps its shape within a square, and lets the pointer through.</summary>
    public static Image AddIcon(this SceneObject parent, string name, string picture, float size) =>
        parent.AddImage(name, picture).KeepAspect().Square(size).PassThrough();

    /// <summary>A text that is not translated, such as a number or a player's name.</summary>
    public static Label AddLabel(this SceneObject parent, string name, TextStyle style, string text = "") =>
        parent.AddBox(name).Add(new Label(text, style));

    public static Label AddTerm(this SceneObject parent, string name, TextStyle style, string term, params object?[] arguments) =>
        parent.AddLabel(name, style).SetTerm(term, arguments);

    /// <summary>Without a picture, an unseen area to press.</summary>
    public static Button AddButton(this SceneObject parent, string name, string? picture = null, Action? onPress = null) =>
        parent.AddBacking(name, picture).Add(new Button()).OnPress(onPress);

    public static Toggle AddToggle(this SceneObject parent, string name, string? picture = null, ToggleGroup? group = null) =>
        parent.AddBacking(name, picture).Add(new Toggle { Group = group });

    /// <summary>A level slider from 0 to 1. Its knob stays within its box, and its bar lies inset in its track.</summary>
    public static Slider AddSlider(this SceneObject parent, string name, string track, string bar, string knob, Margins inset = default)
    {
        var node = parent.AddBox(name);
        var rail = node.AddImage("Track", track).Span(0, 0.5f, 1, 0.5f);
        var filled = rail.AddBox("Groove").Fill(inset).AddImage("Bar", bar).Fill();
        var handle = rail.AddImage("Knob", knob);
        rail.Box.ExtraSize = new Vector2(-handle.Sprite!.Size.X, rail.Sprite!.Size.Y);
        return node.Add(new Slider { Image = handle, Bar = filled.Box, Knob = handle.Box }).Sized(height: handle.Sprite.Size.Y);
    }

    /// <summary>A masked, elastic view. Give its <c>Content</c> a column, row or grid, and it is as long as they need.</summary>
    public static ScrollView AddScrollView(this SceneObject parent, string name, Axis axis = Axis.Y)
    {
        var node = parent.AddBox(name);
        var viewport = node.AddBox("Viewport").Fill().Add<Mask>();
        var content = viewport.AddBox("Content").Dock(axis == Axis.Y ? Edge.Top : Edge.Left);
        return node.Add(new ScrollView(content.Box) { Horizontal = axis == Axis.X, Vertical = axis == Axis.Y, IsElastic = true });
    }

    /// <summary>A bar along the view's right or bottom edge, for which the viewport makes room.</summary>
    public static ScrollBar AddScrollBar(this ScrollView view, string track, string thumb, float thickness, float gap = 0)
    {
        var rail = view.AddImage("Scroll Bar", track).Dock(view.Vertical ? Edge.Right : Edge.Bottom, thickness);
        var handle = rail.AddImage("Thumb", thumb).Fill();
        view.Viewport.Fill(view.Vertical ? new Margins(0, 0, thickness + gap, 0) : new Margins(0, 0, 0, thickness + gap));
        return rail.Node.Add(new ScrollBar(view, view.Vertical ? Axis.Y : Axis.X, handle.Box) { Image = handle });
    }

    /// <summary>A field with a placeholder, which is empty until it is given a term.</summary>
    public static TextInput AddTextInput(
        this SceneObject parent,
        string name,
        TextStyle style,
        string? picture = null,
        Margins padding = default)
    {
        var node = parent.AddBacking(name, picture);
        var viewport = node.AddBox("Viewport").Fill(padding).Add<Mask>();
        var placeholder = viewport.AddLabel("Placeholder", style).Fill().Tinted(Color.White.WithAlpha(0.45f));
        return node.Add(new TextInput(viewport.AddLabel("Text", style).Fill()) { Placeholder = placeholder, Faces = null });
    }

    public static T Tinted<T>(this T graphic, Color color) where T : Graphic
    {
        graphic.Color = color;
        return graphic;
    }

    /// <summary>Lets the pointer through, as a decoration over a control should.</summary>
    public static T PassThrough<T>(this T widget) where T : Widget
    {
        widget.CatchesPointer = false;
        return widget;
    }

    /// <inheritdoc cref="Image.KeepsAspect"/>
    public static Image KeepAspect(this Image image)
    {
        image.KeepsAspect = true;
        return image;
    }

    /// <inheritdoc cref="Image.FillAmount"/>
    public static Image Filled(this Image image, FillDirection direction, float amount = 1)
    {
        (image.FillDirection, image.FillAmount) = (direction, amount);
        return image;
    }

    /// <summary>Lets a text that is too big for its box shrink, down to a size.</summary>
    public static Label Shrink(this Label label, float minSize, bool wrap = true)
    {
        (label.MinSize, label.Wrap) = (minSize, wrap);
        return label;
    }

    private static Node AddBacking(this SceneObject parent, string name, string? picture) =>
        picture is null ? parent.AddBox(name) : parent.AddImage(name, picture).Node;
}
