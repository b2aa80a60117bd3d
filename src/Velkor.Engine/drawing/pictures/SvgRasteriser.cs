using SkiaSharp;
using Svg.Skia;

namespace Velkor.Engine;

/// <summary>Turns SVG into pixels. Any thread may call it.</summary>
public static class SvgRasteriser
{
    private const string WarmUpPicture =
        """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 8 8"><linearGradient id="g"><stop stop-color="#fff"/></linearGradient>"""
        + """<g opacity="0.5"><path d="M0 0L8 0Q8 8 0 8Z" fill="url(#g)" stroke="#000"/></g></svg>""";

    /// <summary>The first picture of a process takes a third of a second; a host spends that while its window opens.</summary>
    public static void WarmUp() => Rasterise(WarmUpPicture, 8, 8);

    /// <summary>Stretches the picture's view box over the given number of pixels.</summary>
    public static unsafe Bitmap Rasterise(string svg, int width, int height)
    {
        using var document = new SKSvg();
        var picture = document.FromSvg(svg) ?? throw new FormatException("The picture is not SVG");
        var bitmap = new Bitmap(width, height);
        fixed (byte* pixels = bitmap.Pixels)
        {
            using var surface = SKSurface.Create(bitmap.Format, (nint)pixels);
            surface.Canvas.Scale(width / picture.CullRect.Width, height / picture.CullRect.Height);
            surface.Canvas.DrawPicture(picture);
        }
        return bitmap;
    }
}
