using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Velkor.Desktop;

/// <summary>The native window, with its graphics device. A process has one at a time.</summary>
public sealed class GameWindow : IDisposable
{
    private const float PlainDpi = 96;
    private const int IconSize = 128;

    private readonly WindowInput input = new();
    private readonly GlDevice device;
    private bool hasHadFocus;

    private unsafe GameWindow(WindowSize size, bool visible)
    {
        // Only macOS counts a window in points; elsewhere it is in real pixels already.
        var density = OperatingSystem.IsMacOS() ? ConfigFlags.HighDpiWindow : 0;
        var manner = visible ? ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint : ConfigFlags.HiddenWindow;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&OnLibraryMessage);
        Raylib.SetConfigFlags(ConfigFlags.AlwaysRunWindow | manner | density);
        Raylib.InitWindow(size.Width, size.Height, GameApp.Title);
        Raylib.SetWindowMinSize(WindowSize.Smallest.Width, WindowSize.Smallest.Height);
        Raylib.SetExitKey(KeyboardKey.Null);
        WindowedSize = size;
        device = new GlDevice { HasScreen = visible };
    }

    public IGraphicsDevice Graphics => device;

    public bool IsClosing => Raylib.WindowShouldClose();

    public bool IsFullscreen { get; private set; }

    /// <summary>The size that the window has, or will go back to.</summary>
    public WindowSize WindowedSize { get; private set; }

    /// <param name="size">Null for a size that suits the monitor.</param>
    public static GameWindow Open(WindowSize? size)
    {
        var window = new GameWindow(size ?? WindowSize.Default, visible: true);
        if (size is null && !OperatingSystem.IsMacOS()) window.GrowWithDensity();
        return window;
    }

    /// <summary>A window that is never shown, for a device that only makes captures.</summary>
    public static GameWindow OpenHidden() => new(WindowSize.Smallest, visible: false);

    public void ToggleFullscreen()
    {
        IsFullscreen = !IsFullscreen;
        Raylib.ToggleBorderlessWindowed();
    }

    public async Task ShowIcon(Sprite picture)
    {
        // On macOS the icon is the application bundle's.
        if (!OperatingSystem.IsMacOS()) SetIcon(await Task.Run(() => picture.Rasterise(IconSize, IconSize).ToPng()));
    }

    public void UpdateScreen()
    {
        if (Raylib.IsWindowMinimized()) return;

        Screen.Resize(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        Screen.Dpi = PlainDpi * Raylib.GetWindowScaleDPI().X;
        if (!IsFullscreen && Raylib.IsWindowResized()) WindowedSize = new WindowSize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
    }

    /// <summary>Tells the engine what has happened to the window since the last frame.</summary>
    public void BeginFrame()
    {
        UpdateScreen();
        input.Post();
        if (input.WantsFullscreenToggled) ToggleFullscreen();

        // Without a window manager a window may never be given the focus, and yet be played.
        hasHadFocus |= Raylib.IsWindowFocused();
        var minimised = (bool)Raylib.IsWindowMinimized();
        device.HasScreen = !minimised;
        App.SetPaused(minimised || (hasHadFocus && !Raylib.IsWindowFocused()));
        Raylib.BeginDrawing();
    }

    /// <summary>Shows the frame, waits out the rest of its time, and collects input.</summary>
    /// <param name="frameRate">0 does not wait.</param>
    public void EndFrame(int frameRate)
    {
        Raylib.SetTargetFPS(frameRate);
        Raylib.EndDrawing();
    }

    public void Dispose() => Raylib.CloseWindow();

    private static void SetIcon(byte[] png)
    {
        var image = Raylib.LoadImageFromMemory(".png", png);
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        Raylib.SetWindowIcon(image);
        Raylib.UnloadImage(image);
    }

    /// <summary>The library carries on into a crash after failing to open a window, so the process has to end from within its report.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static unsafe void OnLibraryMessage(int level, sbyte* format, sbyte* arguments)
    {
        var message = Raylib_cs.Logging.GetLogMessage((nint)format, (nint)arguments);
        if (Raylib.IsWindowReady() || RefusalFor(message) is not { } refusal)
        {
            Log.Info($"[Desktop] {message}");
            return;
        }

        Console.Error.WriteLine(refusal);
        Environment.Exit(CommandLines.Failed);
    }

    private static string? RefusalFor(string message)
    {
        // The window system's codes for no OpenGL at all, too old a version, and no usable pixel format.
        string[] noGraphics = ["Error: 65542", "Error: 65543", "Error: 65545", "Failed to initialize Window"];
        string[] noDisplay = ["Failed to initialize GLFW", "Failed to get primary monitor"];
        if (noDisplay.Any(message.Contains)) return "There is no display to open a window on.";
        return noGraphics.Any(message.Contains) ? "The window cannot open: this display has no OpenGL 3.3." : null;
    }

    private void GrowWithDensity()
    {
        const float largestShareOfMonitor = 0.9f;
        var monitor = Raylib.GetCurrentMonitor();
        var room = new Vector2(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        var size = new Vector2(WindowedSize.Width, WindowedSize.Height);
        var scale = MathF.Min(Raylib.GetWindowScaleDPI().X, largestShareOfMonitor * MathF.Min(room.X / size.X, room.Y / size.Y));
        if (scale <= 1) return;

        size *= scale;
        var corner = Raylib.GetMonitorPosition(monitor) + (room - size) / 2;
        WindowedSize = new WindowSize((int)size.X, (int)size.Y);
        Raylib.SetWindowSize(WindowedSize.Width, WindowedSize.Height);
        Raylib.SetWindowPosition((int)corner.X, (int)corner.Y);
    }
}
