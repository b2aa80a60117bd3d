namespace Velkor.Store.Skins;

/// <summary>A statue to fight for, and the blessing that it gives its side.</summary>
[AssetFolder("skins/statues")]
public sealed class StatueSkin : BaseSkin
{
    /// <summary>The bonus in one line, for the shop.</summary>
    public string statueColorBonusDescription = "";

    /// <summary>Stands in place of the level's statue. With none, the level's own stays.</summary>
    public AssetReference<Template>? statuePrefabReference;

    public Sprite? icon;

    // These strengthen spells.
    public bool hasMinerHustleAndTrainingHasteBonus;
    public bool hasVivededuvoRageBonus;
    public bool hasDarivivaMadnessBonus;
    public bool hasZedovuraRainBonus;
    public bool hasMagicSpellsBonus;
    public bool hasDeadUnitsBonus;
    public bool hasGoldenUnitsBonus;
    public bool hasDovidUnitsBonus;

    // These hold for the whole battle.
    public bool hasGiantBonus;
    public bool hasHealthBonus;
    public bool hasBurnDamageRadiusBonus;
    public bool hasGlacialRadiusBonus;
    public bool hasGoldDropOffBonus;

    public StatueSkin() => unit = SkinableUnit.STATUE;
}
