/*
 * Joins the parade, the cards and the details into one selection. SelectUnit chooses a kind and
 * starts from the skin that it wears; SelectSkin tries one skin on. OnCreated gathers the
 * displays, and OnEnabled sets everything up, then listens for purchases and changes of language
 * until OnDisabled. What is owned or worn is asked of SkinShopController, so a change there shows
 * once SelectUnit or RefreshSkinShop runs again.
 */
namespace Velkor.Store.Skins;

/// <summary>The shop's skins tab. It remembers only the chosen kind and the skin being tried on: the rest is read anew each time.</summary>
public sealed partial class SkinShop : Component
{
    public BaseSkin.SkinableUnit selectedUnitToSkin = BaseSkin.SkinableUnit.MINER;

    /// <summary>Has one picture for each kind, named after it in lower case.</summary>
    internal Node selectedImage = null!;

    internal Label selectedUnitTitle = null!;
    internal SelectedSkinPanel selectedSkinPanel = null!;
    internal SkinBuyEquipAllView skinBuyEquipAllView = null!;
    internal Node cardList = null!;

    private List<UnitSkinDisplay> _unitDisplays = [];
    private StatueSkinDisplay _statueDisplay = null!;
    private BaseSkin? _selectedSkin;

    /// <summary>Raised after any completed store purchase, which may have changed what the player owns.</summary>
    public static event Action? RefreshSkins;

    /// <summary>The kinds that wear skins, in the order in which they stand.</summary>
    public static IReadOnlyList<BaseSkin.SkinableUnit> Units { get; } =
    [
        BaseSkin.SkinableUnit.MINER, BaseSkin.SkinableUnit.VIVEDEDUVO, BaseSkin.SkinableUnit.ARCHER,
        BaseSkin.SkinableUnit.DARIVIVA, BaseSkin.SkinableUnit.RERIRARI, BaseSkin.SkinableUnit.GIANT,
    ];

    private static SkinShopController Skins => SkinShopController.Instance;

    public static string NameTerm(BaseSkin.SkinableUnit unit) => $"Skins/{unit}";

    /// <summary>
    /// Can be run again at will, since OnPress replaces the handlers instead of adding to them. It
    /// ends on the worn skin, so a preview is dropped, unlike in RefreshSkinShop.
    /// </summary>
    public void SetupSkinShop()
    {
        foreach (var display in _unitDisplays) SetupButton(display, display.unitType);
        SetupButton(_statueDisplay, BaseSkin.SkinableUnit.STATUE);
        SelectUnit(selectedUnitToSkin);
    }

    /// <summary>Shows what has changed, without taking off the skin that is being tried on.</summary>
    public void RefreshSkinShop()
    {
        // Kept first, because SelectUnit overwrites the field with the worn skin. With nothing
        // previewed the comparison below is false and the worn skin stays.
        var previewed = _selectedSkin;
        SelectUnit(selectedUnitToSkin);
        if (previewed?.unit == selectedUnitToSkin) SelectSkin(previewed);
    }

    public void SelectUnit(BaseSkin.SkinableUnit unit)
    {
        selectedUnitToSkin = unit;
        SetupSelectedSkinName(unit);
        SetSelectedSkinDisplay(unit);
        // The cards come before SelectSkin, which lights the glow of the chosen one. The displays
        // come last and undo a preview left on another kind: try a skin on the miner, choose the
        // archer, and the miner is back in his worn skin.
        SetupSkinCards(unit);
        SelectSkin(WornBy(unit));
        SetUnitDisplaysToSelectedSkins();
    }

    /// <summary>Tries a skin on, owned or not.</summary>
    public void SelectSkin(BaseSkin skin)
    {
        _selectedSkin = skin;
        foreach (var card in cardList.GetAllInChildren<SkinCard>()) card.glow.SetActive(card.skin == skin);
        selectedSkinPanel.SelectSkin(skin);
        DisplaySkin(skin);
    }

    public void SetUnitDisplaysToSelectedSkins()
    {
        foreach (var display in _unitDisplays) display.Setup((Skin)WornBy(display.unitType), forceReload: false);
        _statueDisplay.Setup(WornBy(BaseSkin.SkinableUnit.STATUE) as StatueSkin);
    }

    internal static void RaiseRefreshSkins() => RefreshSkins?.Invoke();

    protected override void OnCreated()
    {
        // Gathered once, so the parade must be built by now. Inactive displays count too, as the
        // page may be hidden.
        _unitDisplays = Node.GetAllInChildren<UnitSkinDisplay>(includeInactive: true);
        _statueDisplay = Node.GetInChildren<StatueSkinDisplay>(includeInactive: true)!;
    }

    protected override void OnEnabled()
    {
        SetupSkinShop();
        RefreshSkins += RefreshSkinShop;
        Terms.Relocalised += RefreshSkinShop;
    }

    protected override void OnDisabled()
    {
        // The events are static; left subscribed, they would hold a closed tab and go on calling
        // it.
        RefreshSkins -= RefreshSkinShop;
        Terms.Relocalised -= RefreshSkinShop;
    }

    protected override void OnAppPause(bool paused)
    {
        if (!paused) SetupSkinShop();
    }

    private static BaseSkin WornBy(BaseSkin.SkinableUnit unit) => unit == BaseSkin.SkinableUnit.STATUE
        ? Skins.GetCurrentSkin(Unit.Type.STATUE)
        : Skins.GetCurrentUnitSkin(Skin.GetTypeFromSkinnableUnit(unit));

    private static void OnPress(Button button, Action action)
    {
        // The button is silenced because the click is played by a handler here. Clearing comes
        // before adding, since a card may be set up again for another skin and would otherwise
        // select both.
        button.IsSilent = true;
        button.ClearClicked();
        button.Clicked += () => SoundManager.PlaySoundUserInterface(SoundManager.ClickSound);
        button.Clicked += action;
    }

    private void SetupButton(SkinDisplay display, BaseSkin.SkinableUnit unit) =>
        OnPress(display.Node.GetInChildren<Button>(includeInactive: true)!, () => SelectUnit(unit));

    private void SetupSelectedSkinName(BaseSkin.SkinableUnit unit)
    {
        // MINER becomes miner, the name that the layout gave to the picture.
        foreach (var picture in selectedImage.Children) picture.SetActive(picture.Name == unit.ToString().ToLowerInvariant());
        selectedUnitTitle.SetTerm(NameTerm(unit));
    }

    private void SetSelectedSkinDisplay(BaseSkin.SkinableUnit unit)
    {
        foreach (var display in _unitDisplays) display.SetSelected(display.unitType == unit);
        _statueDisplay.SetSelected(unit == BaseSkin.SkinableUnit.STATUE);
    }

    private void DisplaySkin(BaseSkin skin)
    {
        if (skin is StatueSkin statue) _statueDisplay.Setup(statue);
        else _unitDisplays.Find(display => display.unitType == skin.unit)?.Setup((Skin)skin, forceReload: true);
        skinBuyEquipAllView.Setup(skin);
    }
}
