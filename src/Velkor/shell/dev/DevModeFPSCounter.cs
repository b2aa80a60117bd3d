/*
 * Keeps one lasting instance that averages the frame time on each frame and rewrites its label
 * every half second. The canvas is switched on and off with the modes while the component itself
 * keeps running, so a mode opened during play shows the counter on the next frame.
 */
namespace Velkor;

/// <summary>The frame rate, in a corner of every screen, for developers and testers.</summary>
public sealed class DevModeFPSCounter : Component
{
    private const float FONT_SIZE = 14;
    private const float UPDATE_INTERVAL = 0.5f;
    private const float Smoothing = 0.1f;
    private const float SmoothRate = 55;
    private const float PlayableRate = 30;

    private static DevModeFPSCounter? _instance;

    private Canvas _canvas = null!;
    private Label _fpsText = null!;
    private float _deltaTime;

    private static bool IsWanted => DevModeAccessMenu.IsInDevMode || DevModeAccessMenu.IsInLimitedMode;

    public static void Init()
    {
        if (!_instance.Exists()) _instance = Lasting.Create<DevModeFPSCounter>();
    }

    protected override void OnCreated()
    {
        _canvas = Canvas.CreateOverlay("Canvas", CanvasOrder.FrameRate, Node);
        _canvas.Scaling = CanvasScaling.Match;
        _canvas.ReferenceSize = new Vector2(1920, 1080);
        _canvas.Match = 0.5f;
        _canvas.Enabled = IsWanted;

        var style = TextStyle.Default with { Size = FONT_SIZE, Align = TextAlign.Left, VerticalAlign = VerticalAlign.Bottom };
        _fpsText = _canvas.AddLabel("FPSText", style, "-- FPS").Anchor(Align.BottomLeft, 10, 10, 100, 30);
        _fpsText.Alpha = 0.8f;
        _fpsText.Wrap = false;
        Every(UPDATE_INTERVAL, UpdateFPSText, firstAfter: UPDATE_INTERVAL);
    }

    protected override void OnFrame()
    {
        // Moves a tenth of the way to the newest frame time, which evens out single spikes. Real
        // time keeps the figure independent of Time.Scale.
        _deltaTime += (Time.RealDelta - _deltaTime) * Smoothing;
        _canvas.Enabled = IsWanted;
    }

    private void UpdateFPSText()
    {
        // The average starts at zero, which must not reach the division below.
        if (!_canvas.Enabled || _deltaTime <= 0) return;

        var fps = 1 / _deltaTime;
        _fpsText.SetNumber(Maths.RoundToInt(fps), suffix: " FPS");
        // From 55 up the text is green, from 30 up to 55 yellow, and below 30 red: 45 gives red 1
        // and green 1.
        _fpsText.Color = new Color(fps >= SmoothRate ? 0.5f : 1, fps >= PlayableRate ? 1 : 0.5f, 0.5f, 0.7f);
    }
}
