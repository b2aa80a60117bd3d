/*
 * Runs the spell counter: two fronts of cards, one selection shared by the details and the buy
 * button, and the switch between the fronts. OnCreated binds cards to spells, fills ItemToButtons
 * and publishes Instance; OnStart then opens the order front. A tapped card goes through
 * SelectItem, and BuyItem buys whatever SelectedItem holds. The front buttons also restock, with
 * sound, smoke and the Arrive routine, while the plain Show methods only switch and report the
 * visit.
 */
using System.Globalization;

namespace Velkor.UserInterface;

/// <summary>The shop's first tab: battle spells for gems, on one front for order and one for chaos.</summary>
public sealed class ItemShop : Component
{
    public const string LastChaosVisitKey = "lastTimeInChaosShop";
    public const string Select = "select", GrabAttention = "GrabAttention";

    private const int CardsInFirstWave = 4;
    private const float FirstWaveDelay = 0.01f, SecondWaveDelay = 0.1f;
    private const int SparksPerCard = 20;
    private const int LeastSmoke = 40, MostSmoke = 59;

    /// <summary>
    /// Holds only items that have a card. The chest types share one card, so Values can yield the
    /// same card more than once.
    /// </summary>
    public readonly Dictionary<Item, ShopItemCard> ItemToButtons = [];

    public Label selectedTitleText = null!, selectedDescriptionText = null!, selectedGemCostText = null!;
    public Image selectedIcon = null!;
    public Animator selectedItemAnimator = null!;
    public Node orderItems = null!, chaosItems = null!, chaosTableCloth = null!;
    public Button orderButton = null!, chaosButton = null!;
    public ShopItemCard chestItemButton = null!;
    public Particles smoke = null!;

    private Routine? arrival;

    public static ItemShop? Instance { get; private set; }

    /// <summary>
    /// Never the basic chest, as SelectItem opens the chest screen and returns before it would be
    /// stored.
    /// </summary>
    public Item SelectedItem { get; private set; } = Item.MINER_GOLD_RUSH;

    public static void UpdateLastTimeAtChaosShop()
    {
        // Written in the invariant culture and parsed in the same one, so a change of device
        // language does not make the stamp unreadable.
        Prefs.SetString(LastChaosVisitKey, Time.LocalNow.ToString(CultureInfo.InvariantCulture));
        Prefs.Flush();
    }

    public void SelectItem(Item item)
    {
        if (item == Item.BASIC_LOOT_BOX)
        {
            OpenLootBoxScreen.Show();
            return;
        }

        if (InventoryController.GetItemData(item) is { } entry)
        {
            // Compared before SelectedItem is overwritten, so that choosing the same spell again
            // does not replay the animation.
            if (item != SelectedItem) selectedItemAnimator.SetTrigger(Select);
            SelectedItem = item;
            selectedTitleText.SetTerm(entry.title);
            selectedDescriptionText.SetTerm(entry.description);
            selectedIcon.Sprite = entry.image;
            selectedGemCostText.SetNumber(entry.cost);
        }
        foreach (var card in ItemToButtons.Values) card.SetSelected(card.item == item);
    }

    public void BuyItem()
    {
        if (InventoryController.BuyItem(SelectedItem)) SoundManager.PlaySoundUserInterface("Purchase");
        else UnableToAfford.Show();
    }

    public void ShowOrderStoreFront() => ShowFront(RaceType.ORDER, Item.MINER_GOLD_RUSH, VelkorAnalytics.Event.ItemShopOrderButton);

    public void ShowChaosStoreFront() => ShowFront(RaceType.CHAOS, Item.RAISE_GOLD, VelkorAnalytics.Event.ItemShopChaosButton);

    public void ShowOrderStoreFrontButton()
    {
        ShowOrderStoreFront();
        Restock(RaceType.ORDER, "open-spells");
    }

    public void ShowChaosStoreFrontButton()
    {
        ShowChaosStoreFront();
        Restock(RaceType.CHAOS, "Summon");
        UpdateLastTimeAtChaosShop();
    }

    /// <summary>
    /// Presses the visible button instead of calling ShowFront, so the toggle also gets the
    /// restocking and, for chaos, the visit stamp.
    /// </summary>
    public void ToggleStoreFront() => (orderItems.ActiveSelf ? chaosButton : orderButton).Invoke();

    public void PlayParticles() => smoke.Emit(Rng.Cosmetic.Range(LeastSmoke, MostSmoke + 1));

    protected override void OnCreated()
    {
        SetupItems(RaceType.ORDER, orderItems);
        SetupItems(RaceType.CHAOS, chaosItems);
        chestItemButton.SetItem(Item.BASIC_LOOT_BOX);
        // Lets an icon of any of these chest types find a landing place through ItemToButtons.
        foreach (var chest in LootBox.LootBoxTypes) ItemToButtons[chest] = chestItemButton;

        // Comes after the cards are set up, because it marks the selected one among them.
        // SelectedItem already has this value, so no animation is triggered.
        SelectItem(Item.MINER_GOLD_RUSH);
        // Published last, so whoever reads Instance finds the dictionary filled.
        Instance = this;
    }

    protected override void OnStart()
    {
        ShowOrderStoreFront();
        ShakeChaosButtonIfHaveNotBeenToStoreRecently();
    }

    /// <summary>Leaving the tab ends an arrival, which must not leave its cards unseen.</summary>
    protected override void OnEnabled()
    {
        foreach (var card in ItemToButtons.Values)
        {
            // Undoes what Arrive does to its cards before the first wait: scale 0 and a disabled
            // animator.
            card.Node.SetScale(1);
            card.boughtItemAnimator.Enabled = true;
        }
    }

    protected override void OnDestroyed()
    {
        // Another shop may have taken over Instance by now, and its entry must survive.
        if (Instance == this) Instance = null;
    }

    /// <summary>
    /// Cheapest first. This order decides which card gets which spell and also the order of
    /// arrival. Without shop data the sequence is empty.
    /// </summary>
    private static IEnumerable<Item> SpellsOf(RaceType race) =>
        (ShopData.Data?.items ?? []).Where(entry => entry.raceType == race && entry.isInGameSpell)
            .OrderBy(entry => entry.cost).Select(entry => entry.item);

    private void SetupItems(RaceType race, Node front)
    {
        // Inactive nodes are included because the chaos front starts hidden.
        var cards = front.GetAllInChildren<ShopItemCard>(includeInactive: true);
        var spells = SpellsOf(race).ToList();
        // Zip stops at the shorter list. With 12 cards and 10 spells, ten are bound and two are
        // hidden below; with 14 spells, the two dearest get no card and no entry in ItemToButtons.
        foreach (var (card, item) in cards.Zip(spells))
        {
            card.SetItem(item);
            card.Node.Name = item.ToString();
            card.Node.Require<Button>().Clicked += () => SelectItem(item);
            ItemToButtons[item] = card;
        }
        foreach (var spare in cards.Skip(spells.Count)) spare.Node.SetActive(false);
    }

    /// <summary>
    /// Shows one front and only the button that leads to the other, so ToggleStoreFront can tell
    /// the current side from orderItems alone.
    /// </summary>
    private void ShowFront(RaceType race, Item first, VelkorAnalytics.Event visit)
    {
        var isChaos = race == RaceType.CHAOS;
        orderItems.SetActive(!isChaos);
        chaosItems.SetActive(isChaos);
        SelectItem(first);
        chaosTableCloth.SetActive(isChaos);
        chaosButton.Node.SetActive(!isChaos);
        orderButton.Node.SetActive(isChaos);
        VelkorAnalytics.ReportEvent(visit);
    }

    private void Restock(RaceType race, string sound)
    {
        // An arrival still running would go on switching animators and scales underneath the new
        // one.
        arrival?.Stop();
        SoundManager.PlaySoundUserInterface(sound);
        PlayParticles();
        // The filter drops spells that found no card in SetupItems; indexing the dictionary with
        // them would throw.
        arrival = Run(Arrive([.. SpellsOf(race).Where(ItemToButtons.ContainsKey).Select(item => ItemToButtons[item])]));
    }

    private static IEnumerator<Wait> Arrive(List<ShopItemCard> cards)
    {
        foreach (var card in cards)
        {
            // Switched off while the card waits at scale 0, so the animator cannot set the scale
            // itself. The Appear motion later grows it from 0 to 1.
            card.boughtItemAnimator.Enabled = false;
            card.Node.SetScale(0);
        }
        yield return Wait.RealSeconds(FirstWaveDelay);

        for (var index = 0; index < cards.Count; index++)
        {
            // Cards 0 to 3 appear together, and the rest follow together 0.1 seconds later. With
            // four cards or fewer there is no second wait.
            if (index == CardsInFirstWave) yield return Wait.RealSeconds(SecondWaveDelay);

            cards[index].boughtItemAnimator.Enabled = true;
            cards[index].boughtItemAnimator.SetTrigger(ShopItemCard.Appear);
            cards[index].Node.GetInChildren<Particles>()?.Emit(SparksPerCard);
        }
    }

    private void ShakeChaosButtonIfHaveNotBeenToStoreRecently()
    {
        // A missing or unreadable stamp is replaced by the present time, so a first visit does not
        // shake the button.
        if (!DateTime.TryParse(Prefs.GetString(LastChaosVisitKey), CultureInfo.InvariantCulture, out var lastVisit))
        {
            UpdateLastTimeAtChaosShop();
            return;
        }

        var away = Time.LocalNow - lastVisit;
        Logging.Log($"{away.Seconds} {away.Minutes} {away.Days}");
        // Days counts whole days: 47 hours away gives 1 and no shake, 48 hours gives 2 and a
        // shake.
        if (away.Days > 1) chaosButton.Node.Require<Animator>().SetTrigger(GrabAttention);
    }
}
