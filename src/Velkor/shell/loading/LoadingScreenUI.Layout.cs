/*
 * Builds the overlay's nodes and fade animator once, when the component is created. The cover's
 * alpha carries every fade, and the two shown states differ only in whether the miner look is
 * switched on. Show and Hide fire the triggers that pick a state, and the hide ends by switching
 * the whole node off.
 */
namespace Velkor;

public sealed partial class LoadingScreenUI
{
    /// <summary>Within <see cref="SceneLoader.UsualLoadingTime"/>, so that scenes change out of sight.</summary>
    private const float ShowSeconds = 0.18f;

    /// <summary>
    /// Also when the "Hiding" state calls HasFinishedAnimatingAway, so the node goes only once the
    /// fade is complete.
    /// </summary>
    private const float HideSeconds = 0.25f;

    private Canvas canvas = null!;
    private Animator animator = null!;
    private CanvasGroup cover = null!;
    private Node minerLook = null!;
    private BackHandler backKey = null!;
    private Label downloadProgressText = null!;

    private void Compose()
    {
        canvas = Canvas.CreateOverlay("Canvas", CanvasOrder.LoadingScreen, Node);
        cover = canvas.AddImage("Cover").Tinted(Theme.Shade.WithAlpha(1)).Fill().Node.Add(new CanvasGroup { Alpha = 0 });
        backKey = Node.BlockBackKey();

        minerLook = cover.AddImage("Miner Look").Tinted(Theme.DeepPlum).Fill().Node;
        minerLook.AddImage("Vignette", "ui/vignette").Fill();
        MinerAtWork.Create(minerLook.AddBox("Scene").Anchor(Align.Center, 0, -70));
        minerLook.AddText("Shell/LOADING", Theme.Title).Anchor(Align.Center, 0, -215);

        // Hangs on the cover, not the miner look, so it shows over the plain fade too.
        downloadProgressText = cover.AddLabel("Download", Theme.Note).Anchor(Align.Center, 0, -250);

        // Comes after the miner look is built, because Switch is handed that node's value here.
        animator = Node.Add(new Animator { Unscaled = true })
            .AddState("Hidden")
            .AddState(MinerState, FadeTo(1, ShowSeconds).Switch(0, minerLook, true))
            .AddState(BlackState, FadeTo(1, ShowSeconds).Switch(0, minerLook, false))
            .AddState("Hiding", FadeTo(0, HideSeconds).Call(HideSeconds, HasFinishedAnimatingAway))
            .OnTrigger(MinerTrigger, to: MinerState)
            .OnTrigger(BlackTrigger, to: BlackState)
            .OnTrigger(HideTrigger, to: "Hiding");
    }

    /// <summary>From wherever the last fade had got to.</summary>
    private Motion FadeTo(float alpha, float seconds) => new Motion(seconds).ValueTo(() => cover.Alpha, now => cover.Alpha = now, alpha);
}
