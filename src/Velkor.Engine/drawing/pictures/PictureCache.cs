using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;

namespace Velkor.Engine;

/// <summary>Keeps rasterised pictures between runs, in files named by their content and size. Losing one costs only time.</summary>
internal sealed class PictureCache(IFileStore? files)
{
    private readonly Lock writing = new();
    private Task writes = Task.CompletedTask;

    /// <summary>Ends when every picture made so far has been stored.</summary>
    public Task Stored => writes;

    /// <summary>Any thread may call this.</summary>
    public Bitmap Get(string svg, int width, int height)
    {
        if (files is null) return SvgRasteriser.Rasterise(svg, width, height);

        var name = $"{Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(svg)), 0, 12)}-{width}x{height}.pixels";
        if (Read(files, name, width, height) is { } known) return known;

        var bitmap = SvgRasteriser.Rasterise(svg, width, height);
        lock (writing) writes = writes.ContinueWith(_ => Write(files, name, bitmap), TaskScheduler.Default);
        return bitmap;
    }

    private static Bitmap? Read(IFileStore files, string name, int width, int height)
    {
        try
        {
            if (!files.Exists(name)) return null;

            var bitmap = new Bitmap(width, height);
            using var content = new ZLibStream(new MemoryStream(files.Read(name)), CompressionMode.Decompress);
            content.ReadExactly(bitmap.Pixels);

            // Reading on to the end is what verifies the checksum.
            return content.ReadByte() < 0 ? bitmap : null;
        }
        catch (Exception exception) when (exception is IOException or InvalidDataException)
        {
            return null;
        }
    }

    private static void Write(IFileStore files, string name, Bitmap bitmap)
    {
        var packed = new MemoryStream();
        using (var content = new ZLibStream(packed, CompressionLevel.Fastest)) content.Write(bitmap.Pixels);
        try
        {
            files.Write(name, packed.ToArray());
        }
        catch (IOException)
        {
            // On a full disk the picture is simply rasterised again next time.
        }
    }
}
