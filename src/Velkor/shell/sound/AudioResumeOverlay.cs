namespace Velkor.Sound;

/// <summary>Asks for a tap, for hosts that let audio play again only after a gesture. It stays through scene changes.</summary>
public sealed class AudioResumeOverlay : Component
{
    private static AudioResumeOverlay? currentInstance;

    private Action? onTapCallback;
    private bool wasTapped;

    /// <summary>While one is up, that one is returned, and keeps its action.</summary>
    public static AudioResumeOverlay Show(Action? onTapCallback)
    {
        if (currentInstance.Exists())
        {
            Log.Info("[AudioResumeOverlay] Overlay already showing, ignoring duplicate request");
            return currentInstance;
        }

        currentInstance = Lasting.Create<AudioResumeOverlay>();
        currentInstance.onTapCallback = onTapCallback;
        return currentInstance;
    }

    public void OnTap()
    {
        if (wasTapped) return;

        wasTapped = true;
        Log.Info("[AudioResumeOverlay] User tapped to resume audio");
        Log.Guard(onTapCallback);
        Run(LeaveNextFrame());
    }

    protected override void OnCreated()
    {
        var panel = Canvas.CreateOverlay("Canvas", CanvasOrder.AudioResume, Node).AddImage("Panel").Tinted(Color.Black.WithAlpha(0.8f));
        panel.Fill().Column(Theme.Gap, align: Align.Center);
        panel.Node.Add(new Button { Faces = null }).OnPress(OnTap);
        panel.AddIcon("sound", Theme.LargeIcon);
        panel.AddText("Shell/TAP_TO_RESUME_AUDIO", Theme.Title);
    }

    private IEnumerator<Wait> LeaveNextFrame()
    {
        yield return Wait.NextFrame;
        Node.Destroy();
    }
}
