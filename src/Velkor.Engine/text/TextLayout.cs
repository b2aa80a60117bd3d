using System.Globalization;
using System.Runtime.InteropServices;

namespace Velkor.Engine;

/// <summary>A text set in a box. Setting what it already has costs nothing; it is laid out again only when asked after a change.</summary>
public sealed partial class TextLayout
{
    private const float LineEms = 1.2f;

    /// <summary>The air above and below the letters, which may stick out of the box.</summary>
    private const float LeadingEms = 0.2f;

    private const float ShrinkStep = 0.04f;
    private const int LongestNumber = 64;

    private readonly List<char> characters = [];
    private readonly List<Letter> letters = [];
    private readonly TextLines lines = new();
    private readonly TextLines trialLines = new();
    private string? text = "";
    private float capHeight;
    private float fontSize;
    private float? trialWidth;
    private bool isShaped;
    private bool isFitted;

    public string Text
    {
        get => text ??= new string(CollectionsMarshal.AsSpan(characters));
        set
        {
            SetText(value);
            text = value;
        }
    }

    public TextStyle Style
    {
        get;
        set
        {
            isShaped &= value.Font == field.Font;
            isFitted &= value.Size == field.Size && value.LineSpacing == field.LineSpacing;
            field = value;
        }
    } = TextStyle.Default;

    /// <summary>What the text is aligned and wrapped in. A side of no length sets no limit, so an empty box is an anchor point.</summary>
    public Rect Box
    {
        get;
        set
        {
            isFitted &= value.Size == field.Size;
            field = value;
        }
    }

    public bool Wrap { get; set => Change(ref field, value, ref isFitted); } = true;

    /// <summary>Above 0, a text too big for its box shrinks until it fits, but not below this size.</summary>
    public float MinSize { get; set => Change(ref field, value, ref isFitted); }

    /// <summary>Whether &lt;b&gt; and &lt;color=#rrggbb&gt; are tags. Switch it off for what a player typed.</summary>
    public bool RichText { get; set => Change(ref field, value, ref isShaped); } = true;

    public bool IsEmpty => characters.Count == 0;

    /// <summary>The style's size, or what it has shrunk to.</summary>
    public float FontSize => Fitted().fontSize;

    public int LineCount => Fitted().lines.Count;

    /// <summary>The height of one line, and of a caret.</summary>
    public float LineHeight => LineEms * FontSize;

    /// <summary>The room that the text takes as it is laid out.</summary>
    public Vector2 Size => EmsOf(Fitted().lines) * fontSize;

    /// <summary>Where the text lies, in the coordinates of <see cref="Box"/>.</summary>
    public Rect Bounds
    {
        get
        {
            var size = Size;
            return new Rect(LeftOf(size.X), Top - size.Y, size.X, size.Y);
        }
    }

    /// <summary>True if the text sticks out of its box, or had to be broken within a word, even after shrinking.</summary>
    public bool Overflows => !Fitted().Fits();

    private float Top => Style.VerticalAlign switch
    {
        VerticalAlign.Top => Box.Top,
        VerticalAlign.Middle => Box.Center.Y + Size.Y / 2,
        _ => Box.Bottom + Size.Y,
    };

    private float LineStep => LineHeight * Style.LineSpacing;

    /// <summary>Sets the text without allocating.</summary>
    public void SetText(ReadOnlySpan<char> newText)
    {
        if (newText.SequenceEqual(CollectionsMarshal.AsSpan(characters))) return;

        characters.Clear();
        characters.AddRange(newText);
        text = null;
        isShaped = false;
    }

    /// <summary>Shows a number without allocating: <c>SetNumber(1275, "N0", prefix: "+")</c> is "+1,275".</summary>
    public void SetNumber(long number, string? format = null, string prefix = "", string suffix = "")
    {
        Span<char> buffer = stackalloc char[prefix.Length + LongestNumber + suffix.Length];
        prefix.CopyTo(buffer);
        number.TryFormat(buffer.Slice(prefix.Length, LongestNumber), out var digits, format, CultureInfo.InvariantCulture);
        suffix.CopyTo(buffer[(prefix.Length + digits)..]);
        SetText(buffer[..(prefix.Length + digits + suffix.Length)]);
    }

    /// <summary>The room that the text would like at its full size, whatever its box: in whole lines, or wrapped to a width.</summary>
    public Vector2 PreferredSize(float maxWidth = float.PositiveInfinity)
    {
        Shape();
        var width = WrapWidth(maxWidth, Style.Size);
        if (width != trialWidth) trialLines.Break(letters, width);
        trialWidth = width;
        return EmsOf(trialLines) * Style.Size;
    }

    private static void Change<T>(ref T setting, T value, ref bool isCurrent) where T : IEquatable<T>
    {
        isCurrent &= setting.Equals(value);
        setting = value;
    }

    private static float LimitOf(float length) => length > 0 ? length : float.PositiveInfinity;

    private float WrapWidth(float width, float size) => Wrap ? LimitOf(width) / size : float.PositiveInfinity;

    private Vector2 EmsOf(TextLines block) => new(block.Width, LineEms * (1 + (block.Count - 1) * Style.LineSpacing));

    private float LeftOf(float width) => Style.Align switch
    {
        TextAlign.Left => Box.Left,
        TextAlign.Center => Box.Center.X - width / 2,
        _ => Box.Right - width,
    };

    /// <summary>Where a line starts: its left end, halfway up its capitals.</summary>
    private Vector2 StartOf(int line) => new(LeftOf(lines[line].Width * fontSize), Top - LineHeight / 2 - line * LineStep);

    private void Shape()
    {
        if (isShaped) return;

        var font = Assets.Get<Font>(Style.Font);
        TextShaper.Shape(CollectionsMarshal.AsSpan(characters), font, RichText, letters);
        capHeight = font.Face.CapHeight;
        trialWidth = null;
        isShaped = true;
        isFitted = false;
    }

    private TextLayout Fitted()
    {
        Shape();
        if (isFitted) return this;

        fontSize = Style.Size;
        lines.Break(letters, WrapWidth(Box.Width, fontSize));
        while (MinSize > 0 && fontSize > MinSize && !Fits())
        {
            fontSize = MathF.Max(MinSize, fontSize - ShrinkStep * Style.Size);
            lines.Break(letters, WrapWidth(Box.Width, fontSize));
        }
        isFitted = true;
        return this;
    }

    private bool Fits()
    {
        var size = (EmsOf(lines) - new Vector2(TextLines.Slack, LeadingEms + TextLines.Slack)) * fontSize;
        return letters.Count == 0 || !lines.SplitsAWord && size.X <= LimitOf(Box.Width) && size.Y <= LimitOf(Box.Height);
    }
}
