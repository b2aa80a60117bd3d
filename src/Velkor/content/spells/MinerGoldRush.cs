namespace Velkor.Game.Spells;

/// <summary>The team's miners dig faster and carry more.</summary>
public sealed class MinerGoldRush : Spell
{
    /// <summary>Added to the usual, so that 1 doubles it.</summary>
    public float miningSpeedIncrease = 1, miningBagCapacityIncrease = 1;

    public override bool AiShouldCast(Team team) => team.stance != Team.Stance.GARRISON && team.NumberOfUnitsOfType(Unit.Type.MINER) > 0;

    protected override bool IsFavouredBy(StatueSkin statue) => statue.hasMinerHustleAndTrainingHasteBonus;

    protected override void OnCast() => SoundManager.PlaySoundUserInterface("MinerGoldRush", 0.7f);
}
