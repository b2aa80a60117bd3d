namespace Velkor.Game.Spells;

/// <summary>The team's build queue runs many times faster.</summary>
public sealed class TrainingHaste : Spell
{
    protected override bool IsFavouredBy(StatueSkin statue) => statue.hasMinerHustleAndTrainingHasteBonus;

    protected override void OnCast() => SoundManager.PlaySoundUserInterface("MinerGoldRush", 0.7f);
}
