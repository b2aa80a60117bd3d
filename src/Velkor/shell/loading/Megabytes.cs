/*
 * Converts byte counts to binary megabytes: 1,572,864 bytes give 1.5.
 */
namespace Velkor;

internal static class Megabytes
{
    private const float Bytes = 1024 * 1024;

    public static float Of(long bytes) => bytes / Bytes;
}
