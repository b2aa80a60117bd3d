/*
 * Holds a colour as four floats and converts it from and to hexadecimal text. Channels are not
 * clamped on construction or in arithmetic, only when ToString turns them into bytes.
 */
using System.Globalization;

namespace Velkor.Engine;

/// <summary>A colour with straight (not premultiplied) alpha; channels run from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);
    public static Color Black => new(0, 0, 0);
    public static Color Clear => new(0, 0, 0, 0);

    /// <summary>Reads "#rrggbb" or "#rrggbbaa".</summary>
    public static Color Hex(string text) => TryParse(text, out var color) ? color : throw new FormatException($"'{text}' is not a colour");

    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        color = default;
        // The length is tested first, so empty text is never indexed.
        if (text.Length is not (7 or 9) || text[0] != '#') return false;
        if (!uint.TryParse(text[1..], NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var bits)) return false;

        // Six digits lack an alpha, so they move up a byte and get an opaque one: 336699 becomes
        // 336699ff. Both forms then unpack alike.
        if (text.Length == 7) bits = bits << 8 | 0xff;
        color = FromBytes((byte)(bits >> 24), (byte)(bits >> 16), (byte)(bits >> 8), (byte)bits);
        return true;
    }

    public static Color FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    public static Color Grey(float level, float alpha = 1) => new(level, level, level, alpha);

    /// <summary>
    /// Alpha is blended separately from the other channels, which are not weighted by it.
    /// </summary>
    public static Color Lerp(Color from, Color to, float t) =>
        new(Maths.Lerp(from.R, to.R, t), Maths.Lerp(from.G, to.G, t), Maths.Lerp(from.B, to.B, t), Maths.Lerp(from.A, to.A, t));

    /// <summary>
    /// Works as a tint: White changes nothing, and two alphas of 0.5 give 0.25.
    /// </summary>
    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>"#rrggbb", with the alpha appended unless it is 1.</summary>
    public override string ToString() => $"#{ToByte(R):x2}{ToByte(G):x2}{ToByte(B):x2}" + (A < 1 ? $"{ToByte(A):x2}" : "");

    /// <summary>
    /// Reverses FromBytes: 0.2 becomes 51, written as "33", and 1.5 is cut to 255.
    /// </summary>
    private static int ToByte(float channel) => Maths.RoundToInt(Maths.Clamp01(channel) * 255);
}
