/*
 * Starts the built programs on a private X display, sends them real mouse and key input through
 * Desk, and judges them by screen pixels, exit codes and printed lines. WaitUntil polls for each
 * visible change before the next input goes out, because the program runs in a process of its own.
 */
using Velkor.Desktop;
using Velkor.Dev;

namespace Velkor.Tests.Desktop;

public sealed class WindowTests
{
    private static readonly WindowSize Small = new(640, 360);

    [LinuxFact]
    public void A_real_click_on_a_button_changes_the_picture_and_the_size_is_remembered()
    {
        using var desk = new Desk(Small);
        var window = desk.Dev("window", "--profile", desk.Profile, "--size", Small.ToString());
        desk.WaitUntil(() => desk.PixelAt(400, 200) == WindowVerb.Unclicked, "opened");
        // The button's spot must differ from the background before it is clicked, or the click
        // below would be aimed at nothing visible.
        Assert.NotEqual(WindowVerb.Unclicked, desk.PixelAt(80, 50));

        // Down and up together, as from a touchpad; then held across frames.
        desk.Send("mousemove 80 50 mousedown 1 mouseup 1");
        desk.WaitUntil(() => desk.PixelAt(400, 200) == WindowVerb.Clicked, "saw the quick click");
        desk.Send("mousedown 1 sleep 0.2 mouseup 1");
        // Each click toggles the colour at (400, 200), so the second one brings back the first
        // colour. A click counted twice would leave it unchanged and fail the wait.
        desk.WaitUntil(() => desk.PixelAt(400, 200) == WindowVerb.Unclicked, "saw the slow click");

        desk.Send("key Escape");
        Assert.Equal(0, Desk.Finish(window).ExitCode);
        Assert.Equal(Small, WindowMemory.Load(new DiskFileStore(desk.Profile))?.Size());
    }

    [LinuxFact]
    public void The_game_shows_a_picture_and_a_second_copy_refuses_to_start()
    {
        using var desk = new Desk(WindowSize.Default);
        var first = desk.Play();
        desk.WaitUntil(() => desk.PixelAt(640, 300) != Color.Black, "showed anything");

        // Both copies use the desk's profile, which is what the second one refuses to share. The
        // first must survive the attempt.
        Assert.Equal((1, $"Velkor: Annals is already running with the profile {desk.Profile}."), Desk.Finish(desk.Play()));
        Assert.False(first.HasExited);
    }

    [LinuxFact]
    public void No_display_or_no_OpenGL_ends_with_one_line_and_exit_code_1()
    {
        using var desk = new Desk(Small, "-extension", "GLX");

        // An empty display name leaves nothing to connect to. The next line uses the desk's
        // display, which exists but was started without GLX, so the failure comes one step later.
        Assert.Equal((1, "There is no display to open a window on."), Desk.Finish(desk.Play(displayName: "")));
        Assert.Equal((1, "The window cannot open: this display has no OpenGL 3.3."), Desk.Finish(desk.Play()));
    }
}
