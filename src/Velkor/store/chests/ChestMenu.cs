namespace Velkor.UserInterface;

/// <summary>The chests that the player holds: choose a kind, and open one.</summary>
public sealed class ChestMenu : Component
{
    public const string ChangeChest = "ChangeChest";

    private const float SelectedScale = 1.25f, OtherScale = 0.95f;

    public Label title = null!, lootBoxCount = null!;
    public Animator chestChangeAnimation = null!;
    public Image selectedChestImage = null!, nextLootBoxImage = null!;
    public Button nextLootBoxButton = null!;
    public Node buyGemsPanel = null!;

    public Item SelectedLootBoxType { get; private set; } = Item.BASIC_LOOT_BOX;

    /// <summary>The kind that the next button leads to, as it was when the button was last set up.</summary>
    private Item next = Item.BASIC_LOOT_BOX;

    private static List<LootBoxSpec> Kinds => LootboxCollection.Instance.lootBoxes;

    public void Refresh() => ChangeSelectedLootBoxType(SelectedLootBoxType);

    /// <summary>A kind of which the player has none gives way to the next kind that they have.</summary>
    public void ChangeSelectedLootBoxType(Item type)
    {
        if (CountOf(type) == 0) type = GetNextLootBoxType();
        if (!LootBox.IsChest(type)) return;

        SelectedLootBoxType = type;
        SetUpSelector();
        SetUpNextButton();
        if (LootboxCollection.Instance.GetOfType(type) is not { } kind)
        {
            Log.Error($"[ChestMenu] There is no chest of the type {type}");
            return;
        }

        selectedChestImage.Sprite = kind.iconSideView;
        title.SetTerm(kind.title);
    }

    public void OpenLootBox()
    {
        if (CountOf(SelectedLootBoxType) != 0) LootBoxData.OpenLootBox(SelectedLootBoxType);
        else buyGemsPanel.SetActive(true);
    }

    public void SelectNext()
    {
        ChangeSelectedLootBoxType(next);
        chestChangeAnimation.SetTrigger(ChangeChest);
    }

    protected override void OnStart() => ChangeSelectedLootBoxType(Kinds.Find(IsHeld)?.boxType ?? Item.BASIC_LOOT_BOX);

    /// <summary>
    /// Coming back to the tab leaves the chosen kind as it was, even if none of it is left: only a pick or a count that rises moves it on.
    /// The next button is set up anew all the same, for chests that came while another tab was showing.
    /// </summary>
    protected override void OnEnabled()
    {
        ShopPresenter.inventoryCountsChanged += Refresh;
        if (LootBoxData.GetNumberOfStarChestsToCollect() > 0) LootBoxData.CollectStarChests();
        SetUpNextButton();
    }

    protected override void OnDisabled() => ShopPresenter.inventoryCountsChanged -= Refresh;

    protected override void OnFrame() => lootBoxCount.SetNumber(CountOf(SelectedLootBoxType), prefix: "× ");

    private static int CountOf(Item type) => ShopPresenter.GetNumberOfItemInInventoryToDisplay(type);

    private static bool IsHeld(LootBoxSpec kind) => CountOf(kind.boxType) > 0;

    /// <summary>The first kind held after the chosen one, going round the list; the chosen kind itself comes last.</summary>
    private Item GetNextLootBoxType()
    {
        var count = Kinds.Count;
        var chosen = Math.Max(0, Kinds.FindIndex(kind => kind.boxType == SelectedLootBoxType));
        for (var step = 1; step <= count; step++)
        {
            var candidate = Kinds[(chosen + step) % count];
            Logging.Log($"{candidate.boxType} {CountOf(candidate.boxType)}");
            if (IsHeld(candidate)) return candidate.boxType;
        }
        return SelectedLootBoxType;
    }

    private void SetUpSelector()
    {
        var kinds = Kinds.OrderBy(kind => kind.sortOrder);
        foreach (var (card, kind) in TransformHelpers.CardifyList<ChestSelectionItem, LootBoxSpec>(Node, kinds))
        {
            card.Node.Name = kind.boxType.ToString();
            card.Image.Sprite = kind.icon;
            card.lootBoxType = kind.boxType;
            card.Node.SetScale(kind.boxType == SelectedLootBoxType ? SelectedScale : OtherScale);
            card.Button.ClearClicked();
            card.Button.Clicked += () => ChangeSelectedLootBoxType(kind.boxType);
        }
    }

    private void SetUpNextButton()
    {
        next = GetNextLootBoxType();
        nextLootBoxButton.Node.SetActive(next != SelectedLootBoxType);
        nextLootBoxImage.Sprite = LootboxCollection.Instance.GetOfType(next)?.icon;
    }
}
