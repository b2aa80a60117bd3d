namespace Velkor.Engine;

/// <summary>The letters from <paramref name="Start"/> up to <paramref name="End"/>. Its width is in ems, less trailing spaces.</summary>
internal readonly record struct TextLine(int Start, int End, float Width);

/// <summary>Letters broken into lines: at line feeds, after spaces and hyphens, and within a word only if it fills a line alone.</summary>
internal sealed class TextLines
{
    /// <summary>Keeps a text on one line in a box of exactly its preferred width, whatever the rounding.</summary>
    public const float Slack = 0.01f;

    private readonly List<TextLine> lines = [];

    public int Count => lines.Count;

    /// <summary>Of the longest line, in ems.</summary>
    public float Width { get; private set; }

    public bool SplitsAWord { get; private set; }

    public TextLine this[int index] => lines[index];

    public void Break(List<Letter> letters, float maxWidth)
    {
        lines.Clear();
        Width = 0;
        SplitsAWord = false;
        for (var start = 0; start < letters.Count; start = lines[^1].End)
        {
            lines.Add(TakeLine(letters, start, maxWidth + Slack));
            Width = MathF.Max(Width, lines[^1].Width);
        }

        // A caret needs a line to stand on.
        if (letters is [] or [.., { EndsLine: true }]) lines.Add(new TextLine(letters.Count, letters.Count, 0));
    }

    private TextLine TakeLine(List<Letter> letters, int start, float maxWidth)
    {
        var (pen, width) = (0f, 0f);
        TextLine? upToLastGap = null;
        for (var i = start; i < letters.Count; i++)
        {
            var letter = letters[i];
            if (letter.EndsLine) return new TextLine(start, i + 1, width);

            if (!letter.IsSpace)
            {
                if (pen + letter.Glyph.Advance > maxWidth && i > start)
                {
                    SplitsAWord |= upToLastGap is null;
                    return upToLastGap ?? new TextLine(start, i, width);
                }
                width = pen + letter.Glyph.Advance;
            }
            pen += letter.Advance;

            var isHyphen = letter.Character.Value == '-' && i > start && !letters[i - 1].IsSpace;
            if (letter.IsSpace || isHyphen) upToLastGap = new TextLine(start, i + 1, width);
        }
        return new TextLine(start, letters.Count, width);
    }
}
