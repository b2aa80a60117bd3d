/*
 * Lets a developer rehearse the resuming of audio by hand. The trigger key shows the overlay with
 * OnOverlayTapped as its callback; the tap clears the active flag and starts TestAudioResume,
 * which resumes the mixer a frame later. The count, time and flag are shared by the on-screen
 * readout and the logged report.
 */
namespace Velkor;

/// <summary>For trying out the return of audio: a key raises the <see cref="AudioResumeOverlay"/>, and D logs what is playing.</summary>
public sealed class AudioResumeDebugTrigger : Component
{
    private const string Tag = "[AudioResumeDebugTrigger]";

    public Key triggerKey = Key.Space;
    public bool showDebugInfo = true;

    private int overlayTriggerCount;
    private string lastTriggerTime = "";
    private bool isOverlayActive;
    private Label? readout;

    public void TriggerAudioResumeOverlay()
    {
        // Only OnOverlayTapped clears this flag, so a press before the tap neither shows a second
        // overlay nor raises the count.
        if (isOverlayActive)
        {
            Log.Warning($"{Tag} Overlay is already active. Ignoring trigger.");
            return;
        }

        AudioResumeOverlay.Show(OnOverlayTapped);
        overlayTriggerCount++;
        lastTriggerTime = $"{Time.LocalNow:HH:mm:ss.fff}";
        // Comes after the count and time are set, because it also redraws the readout from them.
        SetOverlayActive(true);
        Log.Info($"{Tag} Showing the overlay (trigger {overlayTriggerCount})");
    }

    public IEnumerator<Wait> TestAudioResume()
    {
        Log.Info($"{Tag} Testing audio resume");
        // Puts the resume on a later frame than the tap's callback.
        yield return Wait.NextFrame;
        AudioMixerManager.Instance.ResumeAfterSuspension();
    }

    public void LogDebugInfo()
    {
        var sources = Scenes.FindAll<AudioSource>();
        var playing = sources.FindAll(source => source.IsPlaying);

        Log.Info("=== Audio Resume Debug Info ===");
        Log.Info($"Trigger count: {overlayTriggerCount}");
        Log.Info($"Last trigger time: {lastTriggerTime}");
        Log.Info($"Overlay active: {isOverlayActive}");
        Log.Info($"Audio sources: {sources.Count}");
        foreach (var source in playing) Log.Info($"  {source.Node.Name}: {source.Clip?.Key ?? "null"} at {source.Time:F2}s");
        Log.Info($"Playing sources: {playing.Count}");
        Log.Info($"Listener paused: {AudioListener.Paused}, volume: {AudioListener.Volume}");
        Log.Info("================================");
    }

    protected override void OnStart()
    {
        Log.Info($"{Tag} Debug trigger initialized. Press {triggerKey.ToString().ToUpperInvariant()} to show audio resume overlay.");

        var canvas = Canvas.CreateOverlay("Audio Debug", CanvasOrder.FrameRate, Node);
        readout = canvas.AddLabel("Readout", Theme.SmallCaption with { Size = 14, Align = TextAlign.Left }).Anchor(Align.TopLeft, 10, -10);
        RefreshReadout();
    }

    protected override void OnFrame()
    {
        // Hides only the label: the trigger key still works with showDebugInfo off, while D does
        // not.
        readout?.Enabled = showDebugInfo;
        if (Input.WasPressed(triggerKey)) TriggerAudioResumeOverlay();
        // Checked after the trigger, so if triggerKey is D too, one press shows the overlay and
        // then logs it as active.
        if (showDebugInfo && Input.WasPressed(Key.D)) LogDebugInfo();
    }

    private void OnOverlayTapped()
    {
        Log.Info($"{Tag} User tapped overlay - executing callback");
        SetOverlayActive(false);
        Run(TestAudioResume());
    }

    private void SetOverlayActive(bool active)
    {
        isOverlayActive = active;
        RefreshReadout();
    }

    /// <summary>
    /// The text is a snapshot, so whatever changes a value shown here must call this again, as
    /// SetOverlayActive does.
    /// </summary>
    private void RefreshReadout() => readout?.Text = $"""
        [Audio Resume Debug]
        Press {triggerKey} to trigger overlay
        Press D for detailed debug info
        Triggers: {overlayTriggerCount} | Active: {isOverlayActive}
        {(lastTriggerTime == "" ? "" : $"Last: {lastTriggerTime}")}
        """;
}
