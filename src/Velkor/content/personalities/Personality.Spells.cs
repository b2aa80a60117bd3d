namespace Velkor.Game.Personalities;

// An opponent pays nothing for its spells: each has a clock, and waits for a moment that suits it.
public sealed partial class Personality
{
    public SpecialAbilityConfig[] specialAbilities = [];

    public bool AiShouldCast(SpecialAbilityConfig ability)
    {
        if (ability.onlyCastOnInsane && GameSaveData.Difficulty != GameSaveData.DIFFICULTY.INSANE) return false;
        if (ability.maxTimesCanCast > 0 && ability.currentTimesCast >= ability.maxTimesCanCast) return false;
        if (Time.Now < ability.timeToWaitBeforeFirstCasting) return false;
        if (Time.Now - ability.lastCastTime <= ability.timeToWaitBetweenCasts) return false;

        return !Army.IsSpellActive(ability.spell) && AssetCache.GetSpellPrefab(ability.spell) is { } spell && spell.AiShouldCast(Army);
    }

    private void StartAbilityClocks()
    {
        foreach (var ability in specialAbilities)
        {
            ability.lastCastTime = Time.Now - (AssetCache.GetSpellPrefab(ability.spell)?.Cooldown ?? 0);
            ability.timeToWaitBeforeFirstCasting += Time.Now;
        }
    }

    private void UpdateAbilities()
    {
        foreach (var ability in specialAbilities)
        {
            if (!AiShouldCast(ability)) continue;

            Spell.Cast(ability.spell, Army);
            ability.lastCastTime = Time.Now;
            ability.currentTimesCast++;
            SayLocalized(whenUsingGlobalSpells, "SPELL");
        }
    }

    /// <summary>One spell that an opponent may cast.</summary>
    public sealed class SpecialAbilityConfig
    {
        public Item spell;
        public float timeToWaitBetweenCasts;
        public float lastCastTime;
        public bool onlyCastOnInsane;

        /// <summary>0 for no limit.</summary>
        public int maxTimesCanCast;

        public int currentTimesCast;

        /// <summary>Written as seconds into the battle; <see cref="Init"/> turns it into a time on the game's clock.</summary>
        public float timeToWaitBeforeFirstCasting;
    }
}
