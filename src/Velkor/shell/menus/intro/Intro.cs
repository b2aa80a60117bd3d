using System.Globalization;

namespace Velkor.UserInterface;

/// <summary>The story that opens a new campaign. Watched to its end or skipped, it leads into the first battle.</summary>
public sealed class Intro : Component
{
    public Node skip = null!, introAnimationObject = null!, subtitles = null!;
    public string LevelToLoad = SceneNames.Game;

    /// <summary>The pictures are timed to what this plays, and wait for it.</summary>
    public AudioSource voiceOverAudioSource = null!;

    public void Skip()
    {
        // The whole seconds watched, sent as text.
        var watched = Maths.RoundToInt(Time.SinceSceneLoad).ToString(CultureInfo.InvariantCulture);
        VelkorAnalytics.ReportEventWithDetail(VelkorAnalytics.Event.SkipIntro, watched);
        StopRoutines();
        skip.SetActive(false);
        ShowStory(false);
        SoundManager.PlaySoundUserInterface(SoundManager.ClickSound);
        SceneLoader.LoadScene(LevelToLoad, true);
    }

    protected override void OnStart() => Run(Play());

    private IEnumerator<Wait> Play()
    {
        skip.SetActive(true);
        ShowStory(false);
        yield return Wait.Until(() => voiceOverAudioSource.IsPlaying);
        ShowStory(true);
    }

    private void ShowStory(bool shown)
    {
        introAnimationObject.SetActive(shown);
        subtitles.SetActive(shown);
    }
}

/// <summary>For the last cue of the story's animation.</summary>
public sealed class SkipIntroAtEnd(Intro intro) : Component
{
    public void Skip() => intro.Skip();
}
