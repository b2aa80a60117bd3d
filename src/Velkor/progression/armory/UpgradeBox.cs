namespace Velkor.UserInterface.Menus;

/// <summary>An upgrade's card in the armory.</summary>
public sealed class UpgradeBox(Button button, Image fill, Animator crown) : Component
{
    public const string FullyUpgraded = nameof(FullyUpgraded);

    public Button Button { get; } = button;

    /// <summary>How much of the upgrade has been bought, from 0 to 1.</summary>
    public float Fill { get => fill.FillAmount; set => fill.FillAmount = value; }

    public bool IsUpgraded => crown.Node.ActiveSelf;

    public void SetUpgraded(bool skipAnimation)
    {
        crown.Node.SetActive(true);
        if (!skipAnimation) crown.SetTrigger(FullyUpgraded);
    }
}
