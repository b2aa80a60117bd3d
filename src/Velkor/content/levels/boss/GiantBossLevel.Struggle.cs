namespace Velkor.Game.Levels;

// In the boss's fist, time moves only as fast as the player taps.
public sealed partial class GiantBossLevel
{
    // Moments of the grab.
    private const float StruggleBegins = 2.5f;
    private const float SpearStrikes = 4.5f;
    private const float BossReels = 5;
    private const float CloseUpBegins = 8;
    private const float GrabEnds = 11;

    /// <summary>How much of the scene one tap buys.</summary>
    private const float SecondsPerTap = 0.4f;

    // Shares of the remaining way, each frame.
    private const float TimeEasing = 0.4f;
    private const float CloseUpEasing = 0.005f;

    /// <summary>The landscape ends here.</summary>
    private const float GroundBottom = -5;

    private AudioStage endSequenceAudio;
    private float lastScreenTapTime;
    private bool screenTapped;
    private int totalTaps;
    private bool _shouldSkipTouchInputs;

    /// <summary>The last of the ending's sounds to have been played.</summary>
    private enum AudioStage { None, Charge, Laugh, Strain, Heave, Thrust, Death }

    /// <summary>Lets the struggle play by itself.</summary>
    public void SkipTouchInputs() => _shouldSkipTouchInputs = true;

    private static void LetTimeRun()
    {
        Time.Scale = 1;
        Hud.tapPrompt.SetActive(false);
    }

    /// <summary>True once for each stage. One that was missed, as by holding the button down, does not silence the rest.</summary>
    private bool ReachAudioStage(AudioStage stage)
    {
        if (endSequenceAudio >= stage) return false;

        endSequenceAudio = stage;
        return true;
    }

    private void StartAudioEndSequence()
    {
        if (ReachAudioStage(AudioStage.Charge)) PlayCue("EndSequence1", dariviva.Position, 1, spatialised: false);
    }

    private void WaitForAnimationToPlayOut()
    {
        if (TimeInState > BossReels && ReachAudioStage(AudioStage.Death)) PlayCue("GiantBossDeath", giant.Position, 3, spatialised: true);

        if (TimeInState > GrabEnds) StartFade();
        else if (TimeInState > CloseUpBegins) CloseInOnDariviva();
        else if (TimeInState > SpearStrikes) Strike();
        else if (TimeInState > StruggleBegins) Struggle();
    }

    private void Struggle()
    {
        Hud.tapPrompt.SetActive(true);
        var isSpent = Time.SinceSceneLoad - lastScreenTapTime >= SecondsPerTap;
        Time.Scale = Maths.Lerp(Time.Scale, isSpent ? 0 : 1, TimeEasing);

        var isPressed = Input.Touches.Count > 0 || Input.IsDown(MouseButton.Left) || Input.WasPressed(MouseButton.Left);
        if (isSpent && (isPressed || _shouldSkipTouchInputs))
        {
            lastScreenTapTime = Time.SinceSceneLoad;
            if (!screenTapped) CountTap();
        }
        else if (!isPressed)
        {
            screenTapped = false;
        }
    }

    private void CountTap()
    {
        screenTapped = true;
        totalTaps++;
        if (totalTaps > 3 && ReachAudioStage(AudioStage.Heave)) PlayCue("EndSequence3", dariviva.Position, 1, spatialised: true);
        else if (totalTaps > 1 && ReachAudioStage(AudioStage.Strain)) PlayCue("EndSequence2", dariviva.Position, 1, spatialised: true);
    }

    private void Strike()
    {
        LetTimeRun();
        if (ReachAudioStage(AudioStage.Thrust)) PlayCue("EndSequence4", dariviva.Position, 1, spatialised: true);
    }

    private void CloseInOnDariviva()
    {
        var view = Battle.GameCamera;
        var size = view.Camera.OrthographicSize = Maths.Lerp(view.Camera.OrthographicSize, 1, CloseUpEasing);
        var place = Maths.Lerp(view.Node.XY, dariviva.Node.XY, CloseUpEasing);
        view.Node.XY = new Vector2(WithViewOnField(place.X), MathF.Max(place.Y, GroundBottom + size));
    }
}
