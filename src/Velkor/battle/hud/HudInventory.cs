namespace Velkor.Game;

/// <summary>The fold-out spell panel: a card for each spell that the player holds. <see cref="HudInventoryLayout"/> composes it.</summary>
public sealed class HudInventory : Component
{
    public const string IsVisible = "IsVisible";
    public const string Blink = "Blink";

    public readonly Dictionary<Item, InventoryCard> ItemToButtons = [];

    public Toggle toggle = null!;
    public Animator animator = null!;
    public Animator shopButtonAnimator = null!;

    /// <summary>Shown only to a player who holds a spell of chaos.</summary>
    public Node[] chaosStuff = [];

    /// <summary>The rows of cards. Each ends with an element that stays last.</summary>
    public Node orderItemsPanel = null!, chaosItemsPanel = null!;

    /// <summary>Null outside a battle.</summary>
    public static HudInventory? Instance { get; private set; }

    public Button shopButton => shopButtonAnimator.Node.Require<Button>();

    private static Team Friends => GameController.Instance.FriendlyTeam;

    public static bool ShouldDisableSpells() => PlatformDetector.IsPortal();

    /// <summary>Casts a spell for the player at no cost.</summary>
    public static void CastSpell(Item item)
    {
        if (!ShouldDisableSpells()) Spell.Cast(item, Friends);
    }

    public bool IsOpen() => !ShouldDisableSpells() && toggle.IsOn;

    public void ShowInventory() => SetOpen(true);

    public void HideInventory() => SetOpen(false);

    public void OnToggle()
    {
        if (ShouldDisableSpells()) return;

        animator.SetBool(IsVisible, toggle.IsOn);
        if (toggle.IsOn) UpdateChaosStuff();
        SoundManager.PlaySoundUserInterface(toggle.IsOn ? "open-spells" : "close-spells");
    }

    public void UpdateInventory()
    {
        foreach (var card in ItemToButtons.Values) card.ShowHolding();
    }

    /// <summary>Spends one of an item, and casts its spell.</summary>
    public void UseItem(Item item)
    {
        var card = ItemToButtons[item];
        if (GameController.Instance.WinningTeam is not null || !card.CanCast()) return;

        if (!Spell.MayCast(item, Friends))
        {
            SoundManager.PlaySoundUserInterface("Error");
        }
        else if (InventoryController.ConsumeItem(item))
        {
            card.AttachSpell(Spell.Cast(item, Friends));
            UpdateInventory();
        }
        else if (ShopPresenter.GetNumberOfItemInInventoryToDisplay(item) == 0)
        {
            shopButtonAnimator.SetTrigger(Blink);
            SoundManager.PlaySoundUserInterface("Error");
        }
    }

    protected override void OnStart()
    {
        Instance = this;
        if (ShouldDisableSpells())
        {
            Node.SetActive(false);
            return;
        }

        ShopPresenter.ItemLanded += OnItemLanded;
    }

    protected override void OnFrame()
    {
        // Not a routine, which would end for good if a level hid the panel while the battle loads.
        if (ItemToButtons.Count == 0 && Level.Instance is not null) SetupCards();
        if (IsOpen()) UpdateInventory();
    }

    protected override void OnDestroyed()
    {
        ShopPresenter.ItemLanded -= OnItemLanded;
        if (Instance == this) Instance = null;
    }

    private void SetOpen(bool isOpen)
    {
        if (!ShouldDisableSpells()) toggle.IsOn = isOpen;
    }

    private void SetupCards()
    {
        SetupSpellsForRace(orderItemsPanel, RaceType.ORDER);
        SetupSpellsForRace(chaosItemsPanel, RaceType.CHAOS);
        UpdateInventory();
    }

    private void SetupSpellsForRace(Node racePanel, RaceType raceType)
    {
        foreach (var entry in (ShopData.Data?.items ?? []).Where(entry => entry.raceType == raceType).OrderBy(entry => entry.cost))
        {
            var card = HudInventoryLayout.AddCard(racePanel, entry, () => UseItem(entry.item));
            card.Node.SiblingIndex = racePanel.Children.Count - 2;
            ItemToButtons[entry.item] = card;
        }
    }

    private void UpdateChaosStuff()
    {
        var holdsAny = InventoryController.HasAChaosItem();
        foreach (var part in chaosStuff) part.SetActive(holdsAny);
    }

    /// <summary>A first spell of chaos, bought while the panel is open, needs its row at once.</summary>
    private void OnItemLanded()
    {
        UpdateChaosStuff();
        UpdateInventory();
    }
}
