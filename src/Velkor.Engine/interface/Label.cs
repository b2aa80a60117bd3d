namespace Velkor.Engine;

/// <summary>Text in a box: either as given, or from a term, in which case it follows the language. The pointer goes through it.</summary>
public sealed class Label : Graphic, IBoxContent
{
    private readonly TextLayout layout = new();
    private Func<string>? wording;
    private (long, string?, string, string)? shownNumber;

    public Label(string text = "", TextStyle? style = null) => (layout.Text, layout.Style) = (text, style ?? TextStyle.Default);

    /// <summary>Setting it drops the term.</summary>
    public string Text
    {
        get => layout.Text;
        set
        {
            DropSource();
            Show(value);
        }
    }

    /// <summary>The term that the text comes from, if any.</summary>
    public string? Term { get; private set; }

    public TextStyle Style
    {
        get => layout.Style;
        set
        {
            layout.Style = value;
            RequestLayout();
        }
    }

    /// <inheritdoc cref="TextLayout.Wrap"/>
    public bool Wrap
    {
        get => layout.Wrap;
        set
        {
            layout.Wrap = value;
            RequestLayout();
        }
    }

    /// <inheritdoc cref="TextLayout.RichText"/>
    public bool RichText
    {
        get => layout.RichText;
        set
        {
            layout.RichText = value;
            RequestLayout();
        }
    }

    /// <inheritdoc cref="TextLayout.MinSize"/>
    public float MinSize { get => layout.MinSize; set => layout.MinSize = value; }

    /// <summary>The text as it is set in the box, for measuring: its size, lines, and whether it overflows.</summary>
    public TextLayout Layout
    {
        get
        {
            layout.Box = Box.Rect;
            return layout;
        }
    }

    /// <summary>Shows a term's text with its {0}, {1}... filled in, now and after every change of language.</summary>
    public Label SetTerm(string term, params object?[] arguments)
    {
        SetWording(() => arguments.Length == 0 ? Terms.Get(term) : Terms.Format(term, arguments));
        Term = term;
        return this;
    }

    /// <summary>For a text made of several terms: asks for it now, when enabled, and after every change of language.</summary>
    public Label SetWording(Func<string> compose)
    {
        DropSource();
        wording = compose;
        Reword();
        return this;
    }

    /// <summary>Sets the text without allocating.</summary>
    public void SetText(ReadOnlySpan<char> text)
    {
        DropSource();
        layout.SetText(text);
        RequestLayout();
    }

    /// <inheritdoc cref="TextLayout.SetNumber"/>
    public void SetNumber(long number, string? format = null, string prefix = "", string suffix = "")
    {
        if (shownNumber == (number, format, prefix, suffix)) return;

        DropSource();
        shownNumber = (number, format, prefix, suffix);
        layout.SetNumber(number, format, prefix, suffix);
        RequestLayout();
    }

    float IBoxContent.Measure(Axis axis) => axis == Axis.X ? layout.PreferredSize().X : layout.PreferredSize(Box.Width).Y;

    protected internal override void Draw(DrawList list) => Layout.Draw(list);

    protected override void OnEnabled()
    {
        Terms.Relocalised += Reword;
        Reword();
    }

    protected override void OnDisabled() => Terms.Relocalised -= Reword;

    private void DropSource() => (wording, Term, shownNumber) = (null, null, null);

    private void Reword()
    {
        if (wording is not null) Show(wording());
    }

    private void Show(string text)
    {
        if (text == layout.Text) return;

        layout.Text = text;
        RequestLayout();
    }
}
