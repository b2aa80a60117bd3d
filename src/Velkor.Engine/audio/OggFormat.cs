/*
 * Reads channel count, rate and length from an Ogg Vorbis file without decoding sound. Read checks
 * the opening page and takes channels and rate from fixed offsets, then finds the last page, whose
 * header holds the final frame count. IsWholeLastPage must approve that page before its count is
 * believed.
 */
using System.Buffers.Binary;

namespace Velkor.Engine;

/// <summary>What the first and last pages of an Ogg Vorbis file say, which is all that a game with no device needs of it.</summary>
internal readonly record struct OggFormat(int Channels, long Frames)
{
    private const int PageHeaderSize = 27;
    private const int FlagsAt = 5;
    private const int FramesAt = 6;
    private const byte LastPageFlag = 4;

    // The first page holds one packet, which describes the stream.
    private const int DescriptionAt = PageHeaderSize + 1;
    private const int ChannelsAt = DescriptionAt + 11;
    private const int RateAt = DescriptionAt + 12;

    private static ReadOnlySpan<byte> PageMark => "OggS\0"u8;

    public static OggFormat Read(ReadOnlySpan<byte> file, string path)
    {
        if (file.Length < RateAt + sizeof(int) || !file.StartsWith(PageMark) || !file[DescriptionAt..].StartsWith("\u0001vorbis"u8))
        {
            throw new AssetException($"{path}: this is not an Ogg Vorbis file");
        }

        var channels = file[ChannelsAt];
        var rate = BinaryPrimitives.ReadInt32LittleEndian(file[RateAt..]);
        if (channels is not (1 or 2) || rate != Audio.SampleRate)
        {
            throw new AssetException($"{path}: must be mono or stereo at {Audio.SampleRate} Hz, not {channels} channels at {rate} Hz");
        }

        // The search cannot fail, since the file is known to start with the same mark.
        var lastPage = file[file.LastIndexOf(PageMark)..];
        var frames = IsWholeLastPage(lastPage) ? BinaryPrimitives.ReadInt64LittleEndian(lastPage[FramesAt..]) : 0;
        return frames > 0 ? new OggFormat(channels, frames) : throw new AssetException($"{path}: the file is cut short");
    }

    private static bool IsWholeLastPage(ReadOnlySpan<byte> page)
    {
        if (page.Length < PageHeaderSize || (page[FlagsAt] & LastPageFlag) == 0) return false;

        // The header's last byte counts the entries of the size table that follows it.
        var size = PageHeaderSize + page[PageHeaderSize - 1];
        if (page.Length < size) return false;

        // The slice is taken once, so growing the sum does not lengthen the walk. Two segments of
        // 255 and 10 bytes need 27 + 2 + 265 = 294.
        foreach (var segmentSize in page[PageHeaderSize..size]) size += segmentSize;
        return page.Length >= size;
    }
}
