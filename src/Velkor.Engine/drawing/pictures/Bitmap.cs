using SkiaSharp;

namespace Velkor.Engine;

/// <summary>Pixels: four bytes each (red, green, blue, alpha; premultiplied), in rows from the top. Do not change them once drawn.</summary>
public sealed class Bitmap : IShared
{
    public const int BytesPerPixel = 4;

    private Sprite? sprite;

    public Bitmap(int width, int height, byte[]? pixels = null)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        (Width, Height) = (width, height);
        Pixels = pixels ?? new byte[width * height * BytesPerPixel];
        ArgumentOutOfRangeException.ThrowIfNotEqual(Pixels.Length, width * height * BytesPerPixel);
    }

    public int Width { get; }

    public int Height { get; }

    public byte[] Pixels { get; }

    /// <summary>These pixels as a picture with one unit to the pixel and its pivot in the middle.</summary>
    public Sprite Sprite => sprite ??= Sprite.OfPixels(Width, Height, this);

    internal SKImageInfo Format => new(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul);

    /// <summary>The colour of a pixel, counted from the bottom left like the screen.</summary>
    public Color this[int x, int y]
    {
        get
        {
            var pixel = Row(Height - 1 - y)[(x * BytesPerPixel)..];
            float alpha = pixel[3];
            return alpha == 0 ? Color.Clear : new Color(pixel[0] / alpha, pixel[1] / alpha, pixel[2] / alpha, alpha / byte.MaxValue);
        }
    }

    /// <summary>The bytes of one row, counted from the top.</summary>
    public Span<byte> Row(int row) => Pixels.AsSpan(row * Width * BytesPerPixel, Width * BytesPerPixel);

    /// <summary>A copy of an area, given in pixels from the bottom left. What lies outside this bitmap is left off.</summary>
    public Bitmap Cropped(Rect area)
    {
        var left = Maths.Clamp(Maths.RoundToInt(area.Left), 0, Width - 1);
        var top = Maths.Clamp(Height - Maths.RoundToInt(area.Top), 0, Height - 1);
        var right = Maths.Clamp(Maths.RoundToInt(area.Right), left + 1, Width);
        var bottom = Maths.Clamp(Height - Maths.RoundToInt(area.Bottom), top + 1, Height);

        var part = new Bitmap(right - left, bottom - top);
        for (var row = top; row < bottom; row++) Row(row)[(left * BytesPerPixel)..(right * BytesPerPixel)].CopyTo(part.Row(row - top));
        return part;
    }

    /// <summary>Takes over the pixels of a bitmap of the same size. Whatever shows this one must ask for its <see cref="Sprite"/> again.</summary>
    public void CopyFrom(Bitmap other)
    {
        ArgumentOutOfRangeException.ThrowIfNotEqual((other.Width, other.Height), (Width, Height), nameof(other));
        other.Pixels.CopyTo(Pixels, 0);
        sprite = null;
    }

    public byte[] ToPng()
    {
        using var image = SKImage.FromPixelCopy(Format, Pixels);
        using var png = image.Encode(SKEncodedImageFormat.Png, quality: 100);
        return png.ToArray();
    }
}
