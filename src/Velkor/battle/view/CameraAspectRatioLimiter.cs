namespace Velkor.Game;

/// <summary>Puts bars above and below the picture in a window narrower than 4:3.</summary>
public sealed class CameraAspectRatioLimiter : Component
{
    public float minAspectRatio = 1.3333334f;
    public Color letterboxColor = Color.Black;

    public bool IsLetterboxing => Screen.Aspect < minAspectRatio;

    protected override int RunOrder => -20;

    protected override void OnFrame()
    {
        var camera = Node.Require<Camera>();
        var height = IsLetterboxing ? Screen.Aspect / minAspectRatio : 1;
        camera.Viewport = new Rect(0, (1 - height) / 2, 1, height);
        camera.LetterboxColor = letterboxColor;
    }
}
