/*
 * Works out a giant's size and dresses him, in battle and in previews. SetSlotsFromCampaignData
 * computes the size, then either passes it to Grow for the live figure or scales a preview
 * skeleton directly. Grow stores it in growth, which UpdateBattleFieldScale applies on top of the
 * base scale, and fits the collision box to match.
 */
namespace Velkor.Game.Entities;

// A giant grows with his upgrade, and wears his helmet in a slot of its own.
public partial class Giant
{
    private float growth = 1;
    /// <summary>
    /// Captured at the first Grow that finds a box. Later sizes start from it, so growing to 1.2
    /// and then 1.3 ends at 1.3 times the box, not 1.56.
    /// </summary>
    private (Vector2 Size, Vector2 Offset)? ungrownBox;

    public override void UpdateBattleFieldScale()
    {
        base.UpdateBattleFieldScale();
        skeletonAnimation.Node.LocalScale *= growth;
    }

    public override void SetCustomSlots(Skeleton skeleton, Level.UnitOverrides overrides)
    {
        var gear = overrides.GearOn(GameSaveData.Difficulty);
        SetSlot(skeleton, SLOT_GIANT_HELMET, gear.slot_giant_helm);
        SetSlot(skeleton, SLOT_WEAPON, gear.slot_weapon);
    }

    /// <summary>Sizes the figure too: in battle on top of its depth, and in a preview outright.</summary>
    public override void SetSlotsFromCampaignData(Skeleton skeleton, bool shouldUseCampaignUpgradeLevel)
    {
        var level = shouldUseCampaignUpgradeLevel ? UpgradeLevel(ArmoryUpgrade.GiantHealth) : GetEnemyTeamUpgradeLevel();
        var size = 1 + (shouldUseCampaignUpgradeLevel ? scaleIncreasePerLevel * level : 0);
        // Divided by the original scale because the preview multiplies by it again. With an
        // original X scale of 0.5 the bonus adds 0.4 here and 0.2 to the final scale.
        if (HasStatueBonus) size += StatueBonus / originalScale.X;

        // The sign of X is kept, so a mirrored preview stays mirrored.
        if (skeleton == skeletonAnimation) Grow(size);
        else skeleton.Node.LocalScale = new Vector3(Maths.Sign(skeleton.Node.LocalScale.X), 1, 1) * originalScale * size;

        var worn = GetCurrentSkin();
        if (worn == SkinShopController.Instance.None) return;

        SetSlot(skeleton, SLOT_GIANT_HELMET, AttachmentOf(worn, SLOT_HELMET, level));
        SetSlot(skeleton, SLOT_WEAPON, AttachmentOf(worn, SLOT_WEAPON, level));
    }

    public override void SetSlotsForSkinSelect(Skeleton skeleton, Skin skinToShow, int level)
    {
        if (AttachmentOf(skinToShow, SLOT_HELMET, level) is { Length: > 0 } helmet) SetSlot(skeleton, SLOT_GIANT_HELMET, helmet);
        else SetSlot(skeleton, SLOT_HELMET, slotHelm);

        SetSlot(skeleton, SLOT_WEAPON, AttachmentOf(skinToShow, SLOT_WEAPON, level) is { Length: > 0 } weapon ? weapon : slotWeapon);
    }

    protected virtual void Grow(float size)
    {
        growth = size;
        if (boxCollider2d is not { } box) return;

        var ungrown = ungrownBox ??= (box.Size, box.Offset);
        box.Size = ungrown.Size * size;
        box.Offset = ungrown.Offset * size;
        // Follows the resizing of the box, so that the bar is placed for the new size.
        SetHealthBarPosition(isFirst: true);
    }

    private static string? AttachmentOf(Skin skin, string slot, int level) =>
        SkinShopController.Instance.GetAttachment(BaseSkin.SkinableUnit.GIANT, skin.name, slot, level);
}
