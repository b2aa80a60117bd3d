using System.Text;

namespace Velkor.Engine;

/// <summary>A character as it will be drawn. <paramref name="Index"/> is its place in the text, tags included; widths are in ems.</summary>
internal readonly record struct Letter(int Index, Rune Character, FontFace Face, Glyph Glyph, Color? Color, float Kerning = 0)
{
    public float Advance => Glyph.Advance + Kerning;

    public bool EndsLine => Character.Value == '\n';

    /// <summary>A no-break space is not one of these.</summary>
    public bool IsSpace => Character.Value is ' ' or '\t' or '\n';
}

/// <summary>Turns a text and its tags into kerned letters. Whatever is not a known tag is shown as it stands.</summary>
internal static class TextShaper
{
    private const string ColorTag = "<color=";

    private static readonly Stack<Color> OpenColors = [];

    public static void Shape(ReadOnlySpan<char> text, Font font, bool readTags, List<Letter> letters)
    {
        letters.Clear();
        OpenColors.Clear();
        var boldDepth = 0;
        for (int index = 0, length; index < text.Length; index += length)
        {
            length = readTags ? ReadTag(text[index..], ref boldDepth) : 0;
            if (length > 0) continue;

            Rune.DecodeFromUtf16(text[index..], out var character, out length);
            if (character.Value == '\r') continue;

            var face = (boldDepth > 0 ? font.Bolder : font).Face;
            var glyph = face.GlyphOf(Rune.IsControl(character) ? new Rune(' ') : character);
            if (letters is [.., var last] && last.Face == face) letters[^1] = last with { Kerning = face.Kerning(last.Glyph, glyph) };
            letters.Add(new Letter(index, character, face, glyph, OpenColors.TryPeek(out var color) ? color : null));
        }
    }

    /// <summary>Obeys the tag that a text starts with and returns its length, or 0 if there is none.</summary>
    private static int ReadTag(ReadOnlySpan<char> text, ref int boldDepth)
    {
        if (text[0] != '<') return 0;

        var tag = text[..(text.IndexOf('>') + 1)];
        if (tag is "<b>") boldDepth++;
        else if (tag is "</b>") boldDepth = Math.Max(0, boldDepth - 1);
        else if (tag is "</color>") OpenColors.TryPop(out _);
        else if (tag.StartsWith(ColorTag) && Color.TryParse(tag[ColorTag.Length..^1], out var color)) OpenColors.Push(color);
        else return 0;

        return tag.Length;
    }
}
