namespace Velkor.UserInterface;

/// <summary>
/// A chest shakes, bursts open and deals its cards, each of which grants its reward as it appears. The chest has been spent by then, so
/// whatever cuts the show short first settles the cards that are still owed.
/// </summary>
public sealed class OpenLootBoxScreen : Component
{
    public const string TemplateKey = "store/OpenLootBox";
    public const string Open = "open", OpenFive = "open5";

    private const float SkippingSpeed = 10;
    private const float ShakeSeconds = 1;
    private const int CardsInFan = 5;

    internal readonly List<ChestItemCard> cards = [];
    internal readonly List<Label> cardNames = [];
    internal Node openMenu = null!, skipButton = null!, openNextOnOpenScreen = null!;
    internal Label title = null!, gems = null!, inventoryCountOnMainLootBoxMenu = null!;
    internal Image countedChest = null!;
    internal Animator openChestAnimator = null!;
    internal Skeleton chestAnimator = null!;

    private Item currentLootBoxType = Item.BASIC_LOOT_BOX;

    /// <summary>How many rewards the chest on show holds.</summary>
    internal int RewardCount { get; private set; }

    public static bool IsShowing() => Scenes.Find<OpenLootBoxScreen>() is not null;

    /// <summary>Opens the screen on a closed chest.</summary>
    public static void Show()
    {
        Logging.Log("Show");
        GetScreen();
    }

    /// <summary>Reveals a chest that has been rolled. It begins at once, so that no reward can be lost while a screen loads.</summary>
    public static void OpenLootBox(LootBox lootBox)
    {
        var unclaimed = new Queue<LootBoxItem>(lootBox.Items);
        OpenLootBoxScreen? screen = null;
        try
        {
            screen = GetScreen();
            screen.Begin(lootBox.boxType, unclaimed);
        }
        catch (Exception failure)
        {
            Log.Exception(failure);
            screen?.Node.DestroyNow();
            foreach (var reward in unclaimed) reward.GiveToUser(origin: null, hasAnimation: false);
        }
    }

    public void OpenLootBox()
    {
        Logging.Log("Start Open LootBox");
        LootBoxData.OpenLootBox(currentLootBoxType);
    }

    /// <summary>Hurries on to the next card.</summary>
    public void StartSkipping()
    {
        Logging.Log("Request to start skipping");
        SetSkipping(true);
    }

    public void StartChestAnimation()
    {
        chestAnimator.Play(0, "shake", loop: false);
        chestAnimator.Queue(0, "opening2", at: ShakeSeconds);
    }

    public void Close()
    {
        SoundManager.PlaySoundUserInterface(SoundManager.ClickSound);
        Node.Destroy();
    }

    internal void Reveal(int index)
    {
        SetSkipping(false);
        skipButton.SetActive(index < RewardCount - 1);
        cards[index].Node.SetActive(true);
    }

    protected override void OnCreated()
    {
        OpenLootBoxLayout.Compose(this);
        ShowClosedChest();
    }

    protected override void OnFrame()
    {
        var count = ShopPresenter.GetNumberOfItemInInventoryToDisplay(currentLootBoxType);
        openNextOnOpenScreen.SetActive(count != 0);
        inventoryCountOnMainLootBoxMenu.SetNumber(count);
        gems.SetNumber(ShopPresenter.GemsToDisplay);
    }

    protected override void OnDisabled() => SettleCards();

    protected override void OnAppQuit() => SettleCards();

    // Once out of sight the game may be ended without a word, as a phone ends what lies in the background.
    protected override void OnAppPause(bool paused)
    {
        if (paused) SettleCards();
    }

    private static OpenLootBoxScreen GetScreen() =>
        Scenes.Find<OpenLootBoxScreen>() ?? Assets.Get<Template>(TemplateKey).Instantiate<OpenLootBoxScreen>();

    private static string NameOf(LootBoxItem reward) => reward.skin is { } skin ? Localization.Localize(skin.title) : reward.GetName();

    /// <param name="unclaimed">Each reward leaves it as a card takes it over.</param>
    private void Begin(Item boxType, Queue<LootBoxItem> unclaimed)
    {
        SettleCards();
        foreach (var card in cards) card.Node.SetActive(false);
        (currentLootBoxType, RewardCount) = (boxType, unclaimed.Count);
        SetSkipping(false);
        SoundManager.PlaySoundUserInterface("Open_Chest_key_turn");
        openMenu.SetActive(true);
        skipButton.SetActive(true);

        for (var index = 0; index < RewardCount; index++)
        {
            cardNames[index].Text = NameOf(unclaimed.Peek());
            cards[index].Init(unclaimed.Peek(), index, giveInstantly: false, justForShow: false);
            unclaimed.Dequeue();
        }

        ShowClosedChest();
        Logging.Log("Stand chest");
        openChestAnimator.Play(RewardCount == CardsInFan ? OpenFive : Open);
    }

    private void ShowClosedChest()
    {
        if (LootboxCollection.Instance.GetOfType(currentLootBoxType) is { } kind)
        {
            chestAnimator.Skin = kind.rigSkin;
            countedChest.Sprite = kind.icon;
            title.SetTerm(kind.title);
        }
        chestAnimator.ResetToSetup();
        chestAnimator.Play(0, "stand", loop: true);
        OnFrame();
    }

    private void SetSkipping(bool isSkipping) => openChestAnimator.Speed = chestAnimator.TimeScale = isSkipping ? SkippingSpeed : 1;

    private void SettleCards()
    {
        foreach (var card in cards) Log.Guard(card.Settle);
    }
}
