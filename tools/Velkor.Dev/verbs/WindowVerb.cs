using System.CommandLine;
using Velkor.Desktop;

namespace Velkor.Dev;

/// <summary>The real host with no game in it: tells a fault of the window, its graphics or its input from a fault of the game.</summary>
internal sealed class WindowVerb : IVerb
{
    public static Color Unclicked => Color.Hex("#1f6670");

    public static Color Clicked => Color.Hex("#bf3a36");

    public Command Describe()
    {
        var profile = CommandLines.FolderOption("--profile", "The folder for its settings and logs");
        var size = CommandLines.SizeOption("The size of the window");
        profile.Required = true;

        var command = new Command("window", "Opens the window with one button that changes its colour; Escape closes it") { profile, size };
        command.SetAction(parsed =>
            DesktopApp.Run(new LaunchSettings { ProfileFolder = parsed.GetValue(profile), Size = parsed.GetValue(size) }, Build));
        return command;
    }

    private static void Build()
    {
        var camera = Camera.CreateMain(Unclicked);
        camera.Node.Add(new BackHandler(() => App.Quit()));

        // In a corner, so that a pointer with a flipped or scaled axis misses it.
        Canvas.CreateOverlay("Check")
            .AddButton("Switch", "ui/button", () => camera.Background = camera.Background == Clicked ? Unclicked : Clicked)
            .Anchor(Align.TopLeft, 40, -40, 240, 120);
    }
}
