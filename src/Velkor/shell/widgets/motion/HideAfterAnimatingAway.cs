namespace Velkor.UserInterface;

/// <summary>Plays a menu's closing animation, whose last cue is to be <see cref="DisableMenu"/>.</summary>
public sealed class HideAfterAnimatingAway : Component
{
    public Node objectToDisable = null!;
    public Animator? fadeAnimation;

    public void CloseMenu()
    {
        Node.Get<Animator>()?.Play("hide");
        fadeAnimation?.Play("FadeAway");
    }

    public void DisableMenu() => objectToDisable.SetActive(false);
}
