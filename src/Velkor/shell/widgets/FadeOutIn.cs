namespace Velkor.UserInterface;

/// <summary>A curtain over the whole screen that outlasts a change of scene. One scene draws it, and the next lifts it.</summary>
public sealed class FadeOutIn(CanvasGroup curtain) : Component
{
    public const string Tag = "Fade";

    private const int Order = 600;

    // Shares of the remaining way, each frame.
    private const float FadeOutRate = 0.02f;
    private const float FadeInRate = 0.03f;

    private const float GoneAlpha = 0.01f;

    public bool isFadingOut;

    /// <summary>Makes a curtain that is still clear.</summary>
    public static FadeOutIn Create()
    {
        var canvas = Canvas.CreateOverlay(nameof(FadeOutIn), Order);
        canvas.Node.Tag = Tag;
        canvas.AddImage("Curtain").Tinted(Theme.Cream).PassThrough().Fill();
        return canvas.Node.Add(new FadeOutIn(canvas.Node.Add(new CanvasGroup { Alpha = 0 })));
    }

    public static FadeOutIn? Find() => Scenes.FindTagged(Tag)?.Get<FadeOutIn>();

    public void StartFadeOut() => isFadingOut = true;

    /// <summary>One step towards opaque: call it every frame.</summary>
    public void FadeIn() => curtain.Alpha = Maths.Lerp(curtain.Alpha, 1, FadeInRate);

    protected override void OnStart() => Node.KeepAcrossScenes();

    protected override void OnFrame()
    {
        if (!isFadingOut) return;

        curtain.Alpha = Maths.Lerp(curtain.Alpha, 0, FadeOutRate);
        if (curtain.Alpha < GoneAlpha) Node.Destroy();
    }
}
