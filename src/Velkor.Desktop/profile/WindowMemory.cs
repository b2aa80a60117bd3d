/*
 * Stores the window's size and fullscreen state as JSON, so that the next start can restore them.
 * Neither direction lets an IOException through: a failed load gives null, and a failed save only
 * logs a warning.
 */
using System.Text.Json;

namespace Velkor.Desktop;

/// <summary>How the window was left. It belongs to the computer, so it is not among the preferences.</summary>
internal sealed record WindowMemory(int Width, int Height, bool Fullscreen)
{
    private const string File = "window.json";

    public static WindowMemory? Load(IFileStore profile)
    {
        try
        {
            var memory = profile.Exists(File) ? JsonSerializer.Deserialize<WindowMemory>(profile.Read(File)) : null;
            // A size out of range counts as no memory at all. A file without Width and Height
            // reads as 0x0 and is dropped here too.
            return memory?.Size().IsUsable == true ? memory : null;
        }
        catch (Exception exception) when (exception is IOException or JsonException)
        {
            return null;
        }
    }

    public WindowSize Size() => new(Width, Height);

    public void Save(IFileStore profile)
    {
        try
        {
            profile.Write(File, JsonSerializer.SerializeToUtf8Bytes(this));
        }
        catch (IOException exception)
        {
            Log.Warning($"[Desktop] The window's size was not saved: {exception.Message}");
        }
    }
}
