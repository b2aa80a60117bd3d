namespace Velkor.Engine;

public sealed partial class TextLayout
{
    /// <summary>The middle of a caret that stands before a character of <see cref="Text"/>, or at its length.</summary>
    public Vector2 CaretPosition(int index)
    {
        var line = LineCount - 1;
        while (line > 0 && IndexOfLetter(lines[line].Start) > index) line--;

        var position = StartOf(line);
        for (var i = lines[line].Start; i < lines[line].End && letters[i].Index < index; i++) position.X += letters[i].Advance * fontSize;
        return position;
    }

    /// <summary>The place in <see cref="Text"/> where a click at a point puts the caret.</summary>
    public int CaretIndexAt(Vector2 point)
    {
        var row = Maths.Clamp(Maths.FloorToInt((Top - point.Y) / LineStep), 0, LineCount - 1);
        var line = lines[row];

        // The place after a line's last letter belongs to the next line.
        var last = row == LineCount - 1 ? line.End : line.End - 1;
        var x = StartOf(row).X;
        for (var i = line.Start; i < last; i++)
        {
            var advance = letters[i].Advance * fontSize;
            if (point.X < x + advance / 2) return letters[i].Index;

            x += advance;
        }
        return IndexOfLetter(last);
    }

    private int IndexOfLetter(int letter) => letter < letters.Count ? letters[letter].Index : characters.Count;
}
