namespace Velkor.Game;

/// <summary>What the opponent has to say. It waits while a tutorial message is up, and goes once it has had its time on screen.</summary>
public sealed class PersonalityMessage : Component
{
    private const float SecondsShown = 5;

    public Image personalityIcon = null!;
    public Label text = null!;
    public Node contents = null!;

    private float _t;

    public void Say(string saying)
    {
        Node.SetActive(false);
        Node.SetActive(true);
        text.Text = saying;
    }

    protected override void OnEnabled()
    {
        _t = 0;
        if (Level.Instance?.personality is not { } opponent) return;

        ShowIcon(null);
        contents.SetActive(false);
        opponent.GetIconTransparent(icon =>
        {
            if (personalityIcon.Exists()) ShowIcon(icon);
        });
    }

    protected override void OnFrame()
    {
        var mustWait = Hud.Instance.tutorialMessage.Node.IsActive;
        if (!mustWait && contents.ActiveSelf) _t += Time.Delta;

        contents.SetActive(!mustWait);
        if (_t > SecondsShown) Node.SetActive(false);
    }

    /// <summary>An image with no picture would be a white square.</summary>
    private void ShowIcon(Sprite? icon) => (personalityIcon.Sprite, personalityIcon.Enabled) = (icon, icon is not null);
}
