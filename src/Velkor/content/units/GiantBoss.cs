using static Velkor.Sound.SoundManager;

namespace Velkor.Game.Entities;

/// <summary>The giant at the end of the campaign. Neither depth nor upgrades change his size, and his body stays where it falls.</summary>
public sealed class GiantBoss : Giant
{
    public override void UpdateBattleFieldScale() =>
        skeletonAnimation.Node.LocalScale = originalScale * new Vector3(IsMirrored ? -1 : 1, 1, 1);

    public override void Kill(bool isHeadShot = false, int dir = 1, bool isSpearHeadShot = false, Unit? inflictor = null)
    {
        if (HasDied) return;

        LeaveBattle();
        skeletonAnimation.ClearTrack(BlockTrack);
        skeletonAnimation.TimeScale = 1;
        SetDrag(staticDrag);
        PlaySound(deathSound, 1.5f, priority: 128, MIXER_GROUP.DEFAULT);
        PlayDeath(isHeadShot, dir, isSpearHeadShot: false);
    }

    protected override void Grow(float size) { }
}
