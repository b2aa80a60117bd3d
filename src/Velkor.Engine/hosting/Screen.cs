namespace Velkor.Engine;

/// <summary>The area the game draws in, in pixels, with the origin at the bottom left. The host keeps it up to date.</summary>
public static class Screen
{
    public static int Width { get; private set; } = 1280;

    public static int Height { get; private set; } = 720;

    public static float Dpi { get; set; } = 96;

    public static Vector2 Size => new(Width, Height);

    public static float Aspect => (float)Width / Height;

    /// <summary>The pixels along each edge that a cut-out may hide. A window has none.</summary>
    public static Margins CutOuts { get; set; }

    public static Rect SafeArea => CutOuts.Inside(new Rect(Vector2.Zero, Size));

    /// <summary>Whether the screen is kept from dimming and sleeping while the game runs. Stopping the application clears it.</summary>
    public static bool NeverSleeps
    {
        get;
        set
        {
            if (field == value) return;

            field = value;
            if (value) App.Host.WakeLock?.Hold();
            else App.Host.WakeLock?.Release();
        }
    }

    public static void Resize(int width, int height) => (Width, Height) = (Math.Max(1, width), Math.Max(1, height));
}
