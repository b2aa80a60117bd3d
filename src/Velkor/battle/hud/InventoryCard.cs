namespace Velkor.Game;

/// <summary>One spell on the panel: how many the player holds, and how much of the last cast is still to run.</summary>
public sealed class InventoryCard(ItemData entry) : Component
{
    public const string IsActivated = "IsActivated";

    /// <summary>The glow of a running spell.</summary>
    public Node activated = null!;

    public Image picture = null!;
    public Image cooldownImage = null!;
    public Label count = null!;
    public Animator animator = null!;

    private Spell? spell;

    public bool CanCast() => GetAttachedSpell() is not { } running || running.GetCooldownRatioRemaining() <= 0;

    public Spell? GetAttachedSpell() => spell.OrNull();

    public void AttachSpell(Spell? cast)
    {
        spell = cast;
        activated.SetActive(true);
    }

    public void ShowHolding()
    {
        var held = ShopPresenter.GetNumberOfItemInInventoryToDisplay(entry.item);
        Node.SetActive(entry.isInGameSpell && (held != 0 || entry.showEvenIfHaveNone));
        count.SetNumber(held);
        picture.Greyness = held == 0 && !spell.Exists() ? 0.75f : 0;
    }

    protected override void OnEnabled() => cooldownImage.FillAmount = 0;

    protected override void OnFrame()
    {
        var running = GetAttachedSpell();
        animator.SetBool(IsActivated, running is not null);
        activated.SetActive(running is not null);
        cooldownImage.FillAmount = running?.GetCooldownRatioRemaining() ?? 0;
    }
}
