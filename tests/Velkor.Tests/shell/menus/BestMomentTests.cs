/*
 * Checks how the best moment of a battle is pictured, captioned, shown on the win screen and
 * shared. A recording device stands in for the graphics and a counting sheet for the sharing
 * service, so the tests look at objects, timing and clicks rather than at drawn pixels.
 */
using Velkor.Dev;

namespace Velkor.Tests;

public sealed class BestMomentTests : BattleTest
{
    private readonly Sheet sheet = new();

    public BestMomentTests()
    {
        (Sim.Graphics, Sim.ScreenSize) = (new RecordingDevice { HasScreen = false }, (640, 360));
        // The device and the screen size are in place before the restart, and the share sheet is
        // set after it.
        Restart();
        Services.ShareSheet = sheet;
    }

    [Fact]
    public void Annotating_overwrites_the_same_picture_and_leaves_no_camera_behind()
    {
        // Every byte is 255, so a pixel that reads as clear afterwards proves that the picture was
        // written over.
        var picture = new Bitmap(8, 4, [.. Enumerable.Repeat<byte>(255, 8 * 4 * Bitmap.BytesPerPixel)]);
        var before = picture.Sprite;
        Bitmap? result = null;
        AnnotateTextureWithTextImpl.Annotate(TextAnnotatorScaffold.Create, picture, "Victory", done => result = done);

        Sim.RunFor(0.2f);
        Assert.Same(picture, result);

        // This device reads every target back as blank.
        Assert.Equal(Color.Clear, picture[3, 2]);
        Assert.NotSame(before, picture.Sprite);
        Assert.Empty(Camera.All);
    }

    [Fact]
    public void The_best_moment_settles_aside_opens_on_a_click_and_is_shared()
    {
        StartEmptyField();
        Friends.Place(Unit.Type.VIVEDEDUVO, Battle.GameCamera.Node.X, thinks: false);
        // Just past the half minute before which no picture is taken.
        Sim.RunFor(31);
        Battle.Win();
        Sim.RunUntil(() => Hud.Instance.winScreen.IsActive);

        var thumbnail = Scenes.Find<HighlightAnimator>()!;
        Sim.RunFor(0.3f);
        Assert.InRange(thumbnail.r, 0.2f, 0.28f);
        Sim.RunFor(0.5f);
        // Share belongs to the opened picture and cannot be reached from the thumbnail.
        Assert.False(Sim.CanClick("Share"));

        Sim.Click("Photograph/View");
        Sim.RunFor(0.3f);
        // The open picture covers the win panel until Escape has closed it.
        Assert.False(Sim.CanClick("Panel/Continue"));
        Sim.Click("Share");
        Sim.RunFor(0.1f);
        Assert.Equal(1, sheet.Shared);

        Sim.Press(Key.Escape);
        Sim.RunFor(0.7f);
        Assert.True(Sim.CanClick("Panel/Continue"));
    }

    [Fact]
    public void No_picture_is_taken_in_the_first_half_minute_and_a_better_one_waits_five_seconds()
    {
        StartEmptyField();
        var camera = Battle.GameCamera.Node.X;
        Friends.Place(Unit.Type.VIVEDEDUVO, camera, thinks: false);
        var photographer = Scenes.Find<ScreenshotAtBestMomentOfGame>()!;
        // 29 seconds, then 2 more, brackets the thirtieth second.
        Sim.RunFor(29);
        Assert.False(photographer.HasABestMomentScreenshot);

        Sim.RunFor(2);
        var first = photographer.BestMomentOfGameTexture;
        Assert.NotNull(first);

        // The first picture was taken between seconds 29 and 31. At 33 it is at most four seconds
        // old and must stay; at 37 it is at least six, so the better moment may replace it.
        Enemies.Place(Unit.Type.VIVEDEDUVO, camera, thinks: false);
        Sim.RunFor(2);
        Assert.Same(first, photographer.BestMomentOfGameTexture);
        Sim.RunFor(4);
        Assert.NotSame(first, photographer.BestMomentOfGameTexture);
    }

    private sealed class Sheet : IShareSheet
    {
        public bool CanSendAttachments => true;

        public int Shared { get; private set; }

        public Task<ShareResult> ComposeAsync(string subject, Share.Attachment attachment)
        {
            Shared++;
            return Task.FromResult(ShareResult.Sent);
        }
    }
}
