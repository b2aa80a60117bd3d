namespace Velkor.Game.Entities;

// The unit's skin and gear, and the marks of being steered.
public partial class Unit
{
    public const string SLOT_ARROW = Skin.ArrowSlot;
    public const string SLOT_QUIVER = Skin.QuiverSlot;
    public const string SLOT_BAG = Skin.BagSlot;
    public const string SLOT_WEAPON = Skin.WeaponSlot;
    public const string SLOT_HELMET = Skin.HelmetSlot;
    public const string SLOT_GIANT_HELMET = "giant-helm";
    public const int HighestUpgradeLevel = 5;

    /// <summary>In place of a skin's level: follow the player's upgrades.</summary>
    public const int NoSkinLevel = -1;

    private const string StarSlot = "root";
    private const string SwooshSlot = "Swoosh";

    /// <summary>The equipped skin, if any. Most rules ask <see cref="GetCurrentSkin()"/>.</summary>
    public Skin? currentSkin;

    public int skinLevelOverride = NoSkinLevel;

    /// <summary>The rig's own skin, and the one for the enemy side if that differs.</summary>
    public string skin = "", enemySkin = "";

    /// <summary>The kind's own colours, unless an equipped skin brings others.</summary>
    public string palette = "";

    public string slotHelm = "";
    public string slotWeapon = "";
    public string slotArrow1 = "";
    public string slotBag = "";
    public string slotQuiver = "";

    /// <summary>The slots that a skin fills for this kind.</summary>
    protected virtual ReadOnlySpan<GearSlot> Gear => [];

    public Skin GetCurrentSkin() => GetCurrentSkin(team);

    public Skin GetCurrentSkin(Team? t)
    {
        if (currentSkin is not null) return currentSkin;

        foreach (var custom in t?.teamVariables.customUnits ?? [])
        {
            if (custom.unit == type && custom.skin is not null) return custom.skin;
        }
        return t is { direction: -1 } ? SkinShopController.Instance.None : SkinShopController.Instance.GetCurrentUnitSkin(prefabType);
    }

    /// <summary>Equips a skin, or none, and refills health, whose maximum depends on it.</summary>
    public void SetSkin(Skin? skinToSet, int overrideLevel)
    {
        currentSkin = skinToSet;
        skinLevelOverride = overrideLevel;
        WearPalette();
        if (skinToSet != SkinShopController.Instance.None) SetSlotsFromCampaignData(skeletonAnimation, IsFriendly);
        health = MaxHealth;
    }

    /// <summary>Strips the last life's gear and puts on a side's colours.</summary>
    public void WearColoursOf(int direction)
    {
        skeletonAnimation.ResetSlots();
        skeletonAnimation.Skin = direction < 0 && enemySkin != "" ? enemySkin : skin;
    }

    /// <summary>The template's own gear.</summary>
    public virtual void SetSlots(Skeleton skeleton)
    {
        SetSlot(skeleton, SLOT_ARROW, slotArrow1);
        SetSlot(skeleton, SLOT_HELMET, slotHelm);
        SetSlot(skeleton, SLOT_WEAPON, slotWeapon);
        SetSlot(skeleton, SLOT_BAG, slotBag);
        SetSlot(skeleton, SLOT_QUIVER, slotQuiver);
    }

    /// <summary>The gear that a level asks for.</summary>
    public virtual void SetCustomSlots(Skeleton skeleton, Level.UnitOverrides overrides)
    {
        var gear = overrides.GearOn(GameSaveData.Difficulty);
        SetSlot(skeleton, SLOT_ARROW, gear.slot_arrow);
        SetSlot(skeleton, SLOT_HELMET, gear.slot_helm);
        SetSlot(skeleton, SLOT_WEAPON, gear.slot_weapon);
        SetSlot(skeleton, SLOT_BAG, gear.slot_bag);
        SetSlot(skeleton, SLOT_QUIVER, gear.slot_quiver);
    }

    /// <summary>The gear of the unit's skin, at the player's upgrade levels or else at the enemy's.</summary>
    public virtual void SetSlotsFromCampaignData(Skeleton skeleton, bool shouldUseCampaignUpgradeLevel)
    {
        var worn = GetCurrentSkin();
        if (worn == SkinShopController.Instance.None) return;

        foreach (var piece in Gear)
        {
            Wear(skeleton, piece, worn, shouldUseCampaignUpgradeLevel ? UpgradeLevel(piece.Upgrade) : GetEnemyTeamUpgradeLevel());
        }
    }

    /// <summary>The gear of some skin at some level, for a preview.</summary>
    public virtual void SetSlotsForSkinSelect(Skeleton skeleton, Skin skinToShow, int level)
    {
        foreach (var piece in Gear) Wear(skeleton, piece, skinToShow, level);
    }

    /// <summary>Dresses a figure in a menu from head to foot, by default in a skin's finest gear.</summary>
    public void ShowSkinOn(Skeleton figure, Skin skinToShow, int level = HighestUpgradeLevel)
    {
        figure.ResetSlots();
        figure.Skin = skin;
        figure.Palette = skinToShow.palette;
        SetSlotsForSkinSelect(figure, skinToShow, level);
    }

    /// <summary>An empty name leaves the slot as it is.</summary>
    public virtual void SetSlot(Skeleton skeleton, string slot, string? attachment)
    {
        if (string.IsNullOrEmpty(attachment)) return;

        try
        {
            skeleton.GetSlot(slot).Show(attachment);
        }
        catch (AssetException missing)
        {
            Log.Error($"Can't find skin: {missing.Message}");
        }
    }

    public void SetStar(bool isSelected) =>
        skeletonAnimation?.FindSlot(StarSlot)?.Show(!isSelected ? null : IsFriendly ? "Starwdropshadow" : "StarEnemy");

    /// <summary>The player has just taken control of this unit.</summary>
    public void SelectedUnit()
    {
        OnSelectedAudio();
        var ring = Pools.GetEffect(type is Type.GIANT_BOSS or Type.GIANT_LEADER ? "UnitSelectLarge" : "UnitSelect", Position);
        ring?.SetParent(Node);
        if (IsInStandAnimation()) PlayAnimation(unitSelectedAnimation, loop: false);
    }

    /// <summary>Keeps an effect just behind the unit, and switched on, for as long as its side has a spell running.</summary>
    protected void ShowWhileSpellLasts(Node effect, Item spell)
    {
        effect.SetActive(team is not null && team.IsSpellActive(spell));
        if (effect.ActiveSelf) RenderLayer.SetRenderLayer(effect, Node, 0.01f);
    }

    private void Wear(Skeleton skeleton, GearSlot piece, Skin from, int level) =>
        SetSlot(skeleton, piece.Slot, SkinShopController.Instance.GetAttachment(piece.Kind, from.name, piece.Slot, level));

    private void WearPalette() => skeletonAnimation.Palette = currentSkin is { palette: not "" } ? currentSkin.palette : palette;

    private void Dress()
    {
        if (IsFriendly) currentSkin = SkinShopController.Instance.GetCurrentUnitSkin(prefabType);
        WearPalette();
        SetSlots(skeletonAnimation);
        if (IsFriendly) SetSlotsFromCampaignData(skeletonAnimation, shouldUseCampaignUpgradeLevel: true);
    }

    /// <summary>A slot whose picture follows the level of an upgrade.</summary>
    protected readonly record struct GearSlot(BaseSkin.SkinableUnit Kind, string Slot, string Upgrade);
}
