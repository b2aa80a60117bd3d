namespace Velkor.Game.Personalities;

/// <summary>
/// An opponent with a face. Its template says who it is and how it plays; a copy in the battle adds its army to the level's enemy, and
/// then casts spells, steers a unit and talks.
/// </summary>
public sealed partial class Personality : Component
{
    /// <summary>How fast it trains, on each difficulty.</summary>
    public float unitBuildQueueSpeedModifier = 1, unitBuildQueueSpeedModifierHard = 1, unitBuildQueueSpeedModifierInsane = 1;

    public StatueSkin? statueSkin;

    /// <summary>The statue of an opponent without a skin for it.</summary>
    public AssetReference<Template>? statueReference;

    /// <summary>Added to the level's figures, but only after the battle has handed those out.</summary>
    public int statueHealth, startingGold;

    // Added to what the level gives.
    public Unit.Type[] startingUnits = [];
    public Level.SpawnGroup[] spawnGroups = [];

    /// <summary>Only their units count; they join the level's groups of the same names.</summary>
    public Level.SpawnGroup desperationSpawnGroup = new(),
        hardAdditionalDesperationSpawnGroup = new(),
        insaneAdditionalDesperationSpawnGroup = new();

    // In place of what the level gives.
    public int aiAttackMilitaryPopulationTarget;
    public Unit.Type[] unitsAvailable = [.. Hud.Slots];
    public Level.UnitOverrides[] customUnits = [];
    public Level.AiBuildTarget[] buildTargets = [];
    public bool hasStatueTurretDesperation;

    private static Team Army => GameController.Instance.EnemyTeam;

    /// <summary>On the hardest difficulty, each of its overrides replaces the ordinary one for that type, or joins them.</summary>
    public static Level.UnitOverrides[] BuildCustomUnitsWithInsane(
        GameSaveData.DIFFICULTY difficulty, Level.UnitOverrides[] overridesArray, Level.UnitOverrides[] insaneUnitOverrides)
    {
        if (difficulty != GameSaveData.DIFFICULTY.INSANE) return overridesArray;

        var merged = overridesArray.ToList();
        foreach (var harder in insaneUnitOverrides)
        {
            var place = merged.FindIndex(ordinary => ordinary.unit == harder.unit);
            if (place < 0) merged.Add(harder);
            else merged[place] = harder;
        }
        return [.. merged];
    }

    /// <summary>Takes command of the level's enemy. For the battle's copy only.</summary>
    public void Init(Level level)
    {
        Log.Info("Init the personality");
        MergeArmyInto(level.enemyTeam);
        MergeDesperationInto(level);
        StartAbilityClocks();
        timeBetweenUnitSelections = SecondsBetweenPicks(userControlSkill);

        Army.castleArchers?.ApplyCustomLevelOverrides();
        Army.BuildTimeModifier = GetBuildModifier();
        if (statueSkin is null) return;

        level.enemyTeam.statueReference = statueSkin.statuePrefabReference;
        Army.statueSkin = statueSkin;
    }

    public float GetBuildModifier() => GameSaveData.Difficulty switch
    {
        GameSaveData.DIFFICULTY.NORMAL => unitBuildQueueSpeedModifier,
        GameSaveData.DIFFICULTY.HARD => unitBuildQueueSpeedModifierHard,
        GameSaveData.DIFFICULTY.INSANE => unitBuildQueueSpeedModifierInsane,
        _ => 1,
    };

    public override IEnumerable<string> Problems()
    {
        foreach (var ability in specialAbilities)
        {
            if (ability.spell == Item.RAISE_GOLD) yield return "an opponent's raised gold would come up behind its own wall";
            if (LootBox.LootBoxTypes.Contains(ability.spell)) yield return $"{ability.spell} is not a spell";
        }

        // The player's own seat only lends the ladder a name.
        if (type == Type.PLAYER) yield break;
        if (statueSkin is null && statueReference is null) yield return "an opponent needs a statue or a statue skin";
        foreach (var problem in SayingProblems()) yield return problem;
        foreach (var group in spawnGroups.Where(group => group.message is { Length: > 0 } && Terms.Find(group.message) is null))
        {
            yield return $"'{group.message}' is not a term";
        }
    }

    protected override void OnFrame()
    {
        if (GameController.IsPaused() || !GameController.IsReady() || !GameController.Instance.GameStillInProgress()) return;

        UpdateUserControl();
        UpdateSayings();
        UpdateAbilities();
    }

    private void MergeArmyInto(Level.TeamVariables enemy)
    {
        enemy.statueHealth += statueHealth;
        enemy.startingGold += startingGold;
        enemy.startingUnits = [.. enemy.startingUnits, .. startingUnits];
        enemy.spawnGroups = [.. enemy.spawnGroups, .. spawnGroups];
        enemy.aiAttackMilitaryPopulationTarget = aiAttackMilitaryPopulationTarget;
        enemy.unitTypes = unitsAvailable;
        enemy.customUnits = customUnits;
        enemy.buildTargets = buildTargets;
    }

    private void MergeDesperationInto(Level level)
    {
        Join(level.desperationSpawnGroup, desperationSpawnGroup);
        Join(level.hardAdditionalDesperationSpawnGroup, hardAdditionalDesperationSpawnGroup);
        Join(level.insaneAdditionalDesperationSpawnGroup, insaneAdditionalDesperationSpawnGroup);
        level.useLazerOnDesperation = hasStatueTurretDesperation;

        static void Join(Level.SpawnGroup group, Level.SpawnGroup more) => group.units = [.. group.units, .. more.units];
    }
}
