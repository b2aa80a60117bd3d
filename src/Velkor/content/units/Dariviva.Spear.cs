/*
 * Handles the single spear throw and the spell of sword fighting that follows it. ThrowSpear only
 * starts the animation; Hit calls SpawnSpear while that animation plays, and there the spear
 * leaves the hand, reach shrinks and PullOutSword is scheduled. From then on OnFixedStep polls
 * CanTakeANewSpear, and TakeANewSpear restores both spear and reach.
 */
namespace Velkor.Game.Entities;

// The one throw. Afterwards he fights with a short sword until he gets another spear.
public sealed partial class Dariviva
{
    private const float ThrowElevation = 5;
    private const float SwordRangeShare = 0.85f;
    private const float DrawSwordAfter = 0.36666667f;
    private const float SpearReturnsAfter = 10;
    private const int ThrownSpearModel = 1;

    /// <summary>The sword's picture, for the weapon slot.</summary>
    public string sword = "";

    public string spearThrowAnimation = "";
    public float spearDamage = 200;

    /// <summary>
    /// Whatever the weapon slot showed when the throw began, so that the same spear comes back
    /// later.
    /// </summary>
    private string? spearToReattach;
    /// <summary>
    /// Stays false between the release and PullOutSword, which keeps a spearman already behind his
    /// wall from swapping the empty hand straight for a new spear.
    /// </summary>
    private bool isSwordDrawn;
    private float timeSpearThrown;

    public bool HasThrownSpear { get; private set; }

    private Slot WeaponSlot => skeletonAnimation.GetSlot(SLOT_WEAPON);

    public bool IsThrowingSpear() => IsPlayingBefore(AttackEnds, spearThrowAnimation);

    /// <returns>Whether the throw has begun.</returns>
    public bool ThrowSpear()
    {
        if (!CanAttack() || HasThrownSpear) return false;

        if (IsPlayersUnit) AchievementsData.Unlock(AchievementsData.AchievementType.THROW_A_SPEAR);
        // Hit does nothing while this is set, so without the reset the spear would never leave the
        // hand.
        HasHit = false;
        spearToReattach = WeaponSlot.Shown;
        PlayAnimation(spearThrowAnimation, loop: false, forcePlay: true);
        return true;
    }

    private void SpawnSpear()
    {
        var damage = IsBeingControlledByPlayer() ? spearDamage * userControlledDamageMultiplier : spearDamage;
        // The elevation is mirrored in X only, so the spear rises equally whichever way he faces.
        var direction = Maths.Direction(ThrowElevation) * new Vector2(directionFacing, 1);
        Shoot("Spear", ThrowingHandPosition(), direction, power: 1, damage)?.Node.Require<SpearUpgradePicker>().SetSpear(ThrownSpearModel);

        WeaponSlot.Hide();
        (HasThrownSpear, isSwordDrawn, timeSpearThrown, attackRangeMultiplier) = (true, false, Time.Now, SwordRangeShare);
        After(DrawSwordAfter, PullOutSword);
    }

    private void PullOutSword()
    {
        WeaponSlot.Show(sword);
        isSwordDrawn = true;
    }

    /// <summary>Anyone can fetch one from the castle; a favoured few find one in hand after a while.</summary>
    private bool CanTakeANewSpear() =>
        isSwordDrawn && X * team.direction < team.wall.X * team.direction
        || Time.Now - timeSpearThrown > SpearReturnsAfter
            && (prefabType == Type.DARIVIVA_GOLD || IsFriendly && Team.PlayerHasAvatar(TournamentData.AvatarType.DARIVIVA));

    private void TakeANewSpear()
    {
        WeaponSlot.Show(spearToReattach);
        (HasThrownSpear, attackRangeMultiplier) = (false, 1);
    }
}
