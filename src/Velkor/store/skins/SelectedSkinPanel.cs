/*
 * Fills the details from the skin that SkinShop hands to SelectSkin, and carries out the presses
 * of its two buttons. Buy goes on to Equip when the purchase succeeds; Equip ends in
 * SkinShop.SelectUnit, which redraws the cards and calls SelectSkin here again with the worn skin.
 * Ownership is asked of SkinShopController each time, so the panel remembers no more than the
 * shown skin.
 */
namespace Velkor.Store.Skins;

/// <summary>Tells of the skin being tried on, and buys it or puts it on. During a battle it can be bought, but not put on.</summary>
public sealed class SelectedSkinPanel : Component
{
    internal SkinShop skinShop = null!;
    internal Label title = null!, statueBonusText = null!;
    internal Node descriptionTransform = null!, displayTransform = null!, statueDisplayPanel = null!;
    internal Image statueIcon = null!;
    internal Button equipButton = null!, buyButton = null!;
    internal Label cost = null!;
    internal Node noEquipDuringActiveGame = null!, equippedPanel = null!;

    public BaseSkin selectedSkin { get; private set; } = null!;

    private static SkinShopController Skins => SkinShopController.Instance;

    public void SelectSkin(BaseSkin skin)
    {
        selectedSkin = skin;
        title.Text = skin.LocalizedTitle;
        var lines = skin.LocalizedDescription.Split('\n');
        foreach (var (box, line) in TransformHelpers.CardifyList<SkinDescriptionBox, string>(descriptionTransform, lines))
        {
            box.description.Text = line;
        }

        var isOwned = Skins.IsPurchased(skin);
        // Spare means owned but not worn. Together with the battle test this shows exactly one of
        // four things: the buy button, the worn mark, the wear button, or the note that takes its
        // place in battle.
        var isSpare = isOwned && skin != Skins.GetCurrentSkin(skin.Wearer);
        cost.SetNumber(skin.cost, "0");
        buyButton.Node.SetActive(!isOwned);
        equippedPanel.SetActive(isOwned && !isSpare);
        equipButton.Node.SetActive(isSpare && !SkinBuyEquipAllView.IsInGame());
        noEquipDuringActiveGame.SetActive(isSpare && SkinBuyEquipAllView.IsInGame());
        SetupDisplay(skin);
    }

    internal void Buy()
    {
        // A purchase made in battle still passes through Equip, which skips the change of skin but
        // refreshes the tab.
        if (Skins.Purchase(selectedSkin.Wearer, selectedSkin.name)) Equip();
        else UnableToAfford.Show();
    }

    internal void Equip()
    {
        if (!SkinBuyEquipAllView.IsInGame()) Skins.SetSkin(selectedSkin.Wearer, selectedSkin.name, isUserAction: true);
        // Comes after SetSkin, because it reads anew which skin is worn.
        skinShop.SelectUnit(selectedSkin.unit);
    }

    /// <summary>A statue with its blessing, or each piece of a soldier's gear on its own.</summary>
    private void SetupDisplay(BaseSkin baseSkin)
    {
        statueDisplayPanel.SetActive(baseSkin is StatueSkin);
        displayTransform.SetActive(baseSkin is Skin);
        if (baseSkin is StatueSkin statue)
        {
            statueIcon.Sprite = statue.icon;
            statueBonusText.Text = Localization.Localize(statue.statueColorBonusDescription);
        }
        if (baseSkin is not Skin skin) return;

        // Slots without pieces are dropped, so that they leave no empty picture.
        var gear = skin.GetAllSlotMappings().Where(slot => slot.attachments.Length > 0);
        foreach (var (picture, slot) in TransformHelpers.CardifyList<GearPicture, Skin.SlotMapping>(displayTransform, gear))
        {
            picture.Show(GearPicture.Finest(skin, slot.attachments), isWeapon: slot.slotName == Skin.WeaponSlot);
        }
    }
}
