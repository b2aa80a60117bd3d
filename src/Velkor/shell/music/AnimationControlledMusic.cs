namespace Velkor.UserInterface;

/// <summary>Holds back the animator on its node until the music has loaded, so that a cutscene and its score keep in step.</summary>
public sealed class AnimationControlledMusic : Component
{
    /// <summary>The animator's state that is the cutscene. Its motion calls <see cref="PlayBackground"/> where the music begins.</summary>
    public const string CutsceneState = "ComicSinglePanelAnimation";

    /// <summary>It counts as loading for as long as it has no clip.</summary>
    public AudioSource? backgroundAudio;

    private bool hasPlayed;

    public void PlayBackground() => backgroundAudio?.Play();

    protected override void OnFrame()
    {
        if (hasPlayed || backgroundAudio?.Clip is null) return;

        var animator = Node.Require<Animator>();
        if (animator.State != CutsceneState) animator.Play(CutsceneState);
        hasPlayed = true;
    }
}
