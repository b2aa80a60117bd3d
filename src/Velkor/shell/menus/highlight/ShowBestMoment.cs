/*
 * Takes the saved picture of the battle when the device can share it, shows it, and has the
 * victory text written into it. Show runs twice: at once with the plain picture, and again as the
 * callback once the text is in its pixels. Without a picture the whole panel stays hidden.
 */
namespace Velkor.UserInterface;

/// <summary>Offers the picture of the battle's best moment, captioned with the victory, for a closer look and for sharing.</summary>
public sealed class ShowBestMoment : Component
{
    private static readonly Vector2 Room = new(840, 540);

    public Image image = null!;
    public Node panel = null!;
    public HighlightAnimator highlightAnimator = null!;

    private Bitmap? picture;

    public void ShareButton()
    {
        Run(ShareOnMobile.ShareImageOnMobileDevice(picture));
        SoundManager.PlaySoundUserInterface(SoundManager.ClickSound);
    }

    protected override void OnEnabled()
    {
        var canShare = GameApp.Services.ShareSheet.CanSendAttachments;
        // The scene is searched only if sharing is possible, so a null picture means either no
        // sharing or no screenshot.
        picture = canShare ? Scenes.Find<ScreenshotAtBestMomentOfGame>()?.BestMomentOfGameTexture : null;
        panel.SetActive(picture is not null);
        if (picture is null) return;

        try
        {
            Show(picture);
            AnnotateTextureWithTextImpl.Annotate(TextAnnotatorScaffold.Create, picture, Level.GetScreenShotOverlayVictoryText(), Show);
            highlightAnimator.AnimateIn();
        }
        catch (ArgumentException failure)
        {
            // The panel was already switched on above, so a failure has to hide it again.
            panel.SetActive(false);
            Log.Error(failure.Message);
        }
    }

    private void Show(Bitmap bitmap)
    {
        // This also runs as a delayed callback, by which time the image may be gone.
        if (!image.Exists()) return;

        // The smaller ratio fits the picture inside Room with its proportions kept: 1920 by 1080
        // gives min(0.4375, 0.5), so 840 by 472.5. Smaller pictures are enlarged.
        var zoom = MathF.Min(Room.X / bitmap.Width, Room.Y / bitmap.Height);
        image.Sized(bitmap.Width * zoom, bitmap.Height * zoom).Sprite = bitmap.Sprite;
    }
}
