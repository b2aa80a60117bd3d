using System.Runtime.InteropServices;
using Velkor.Desktop;

namespace Velkor.Dev;

/// <summary>Where one shot is staged: the engine on a simulated clock and an empty profile, with the real renderer.</summary>
internal sealed class Studio(string name, IFileStore folder, IGraphicsDevice graphics, WindowSize size, string? language) : IDisposable
{
    /// <summary>A text that fits only below this share of its size is hard to read, and worth a look.</summary>
    private const float FarShrunk = 0.7f;

    /// <summary>Drives the application, exactly as in a test.</summary>
    public HeadlessApp Sim { get; } = new(typeof(GameApp).Assembly) { Graphics = graphics, ScreenSize = (size.Width, size.Height) };

    public int PictureCount { get; private set; }

    /// <summary>Starts the game and runs it to the main menu; <see cref="HeadlessGame"/> goes on from there.</summary>
    public void StartGame(LaunchOptions? options = null)
    {
        PrepareGame(options);
        Sim.LaunchGame();
    }

    /// <summary>Hands the game its services and scenes without launching it, so that a shot can first arrange a profile.</summary>
    public void PrepareGame(LaunchOptions? options = null)
    {
        options ??= new LaunchOptions();
        GameApp.Prepare(options, LocalServices.Create(options));
    }

    /// <summary>Saves the screen as it is now. A shot that never calls this is pictured once, a frame after it has been staged.</summary>
    /// <param name="detail">Follows the shot's name in the name of the file.</param>
    public void Snap(string? detail = null)
    {
        var file = $"{name}{(detail is null ? "" : "-")}{detail}.png".Replace('/', '-');
        var picture = Drawing.Capture()!;
        folder.Write(file, picture.ToPng());
        Console.Error.WriteLine(folder.Describe(file));
        PictureCount++;
        ReportCrampedTexts(file);
        if (IsOneColour(picture)) Log.Error($"{file} is all one colour: whatever it was to show is not there yet, or not in view");
    }

    private static bool IsOneColour(Bitmap picture)
    {
        var pixels = MemoryMarshal.Cast<byte, int>(picture.Pixels);
        return !pixels.ContainsAnyExcept(pixels[0]);
    }

    /// <summary>
    /// Names each text on screen that is too big for its box, or has shrunk far below its style's size to fit, which a longer language
    /// shows first. What is typed into a field is left out: the field scrolls it to follow the caret.
    /// </summary>
    private void ReportCrampedTexts(string file)
    {
        foreach (var label in Sim.VisibleLabels())
        {
            if (label.Node.GetInParents<TextInput>()?.Label == label) continue;

            var (text, layout) = (label.Text.ReplaceLineEndings(" "), label.Layout);
            if (layout.Overflows) Console.Error.WriteLine($"{file}: '{text}' is too big for its box ({label.Node})");
            else if (layout.FontSize < FarShrunk * layout.Style.Size)
            {
                Console.Error.WriteLine($"{file}: '{text}' has shrunk from {layout.Style.Size:0} to {layout.FontSize:0} ({label.Node})");
            }
        }
    }

    public void Take(Shot shot)
    {
        Sim.Start();
        Log.Guard(() =>
        {
            if (language is not null) Terms.Language = language;
            shot.Stage(this);
            if (PictureCount > 0) return;

            Sim.Frame();
            Snap();
        });
    }

    public void Dispose() => Sim.Dispose();
}
