/*
 * Brings units onto the field as the level's frame update calls UpdateSpawnGroups. Timed groups
 * are compared with spawnGroupTimer, which UpdateLevel advances beforehand, while the two
 * desperation groups wait for a statue's health to fall below a fraction of its maximum. Every
 * group carries a hasSpawned flag that is set on arrival, so it comes once. The win condition is
 * judged before the groups are updated, so it reads hasMoreSpawnGroupsToSpawn as the previous
 * frame left it.
 */
using static Velkor.Game.Modes.GameSaveData;

namespace Velkor.Game.Levels;

// Units that the level brings onto the field: by the clock, and when a statue is in distress.
public partial class Level
{
    /// <summary>Risers of one group come up within this many seconds of each other.</summary>
    private const float RiserSpread = 2;

    /// <summary>
    /// Chance that a riser from a timed group comes up at the other side's defend position instead
    /// of around its own army.
    /// </summary>
    private const float RiserAmbushChance = 0.35f;

    /// <summary>Game seconds since the battle was ready, less any for which it was held.</summary>
    public float spawnGroupTimer;

    /// <summary>
    /// Stops only the clock. Groups already due and the desperation groups, which depend on statue
    /// health, still arrive.
    /// </summary>
    public bool pauseSpawnGroups;

    /// <summary>Whether an enemy group is still to come on this difficulty.</summary>
    public bool hasMoreSpawnGroupsToSpawn = true;

    /// <summary>
    /// Fraction of the statue's maximum health, used for both sides. At 0.3, a statue with a
    /// maximum of 1000 is in distress below 300, not at 300 itself.
    /// </summary>
    public float castleHealthPercentageToSpawnDesperationSpawnGroup = 0.3f;
    public SpawnGroup desperationSpawnGroup = new();

    /// <summary>Joins the desperation group on hard and on insane.</summary>
    public SpawnGroup hardAdditionalDesperationSpawnGroup = new();

    /// <summary>
    /// Comes on top of the other two desperation groups, so insane difficulty brings all three.
    /// </summary>
    public SpawnGroup insaneAdditionalDesperationSpawnGroup = new();
    public SpawnGroup userDesperationSpawnGroup = new();
    public bool useLazerOnDesperation;

    /// <summary>For enemy groups: one marked for both harder difficulties comes on either.</summary>
    public static bool ShouldSpawnForThisDifficulty(SpawnGroup group) =>
        !group.onlyOnHard && !group.onlyOnInsane
        || group.onlyOnHard && Difficulty == DIFFICULTY.HARD
        || group.onlyOnInsane && Difficulty == DIFFICULTY.INSANE;

    /// <summary>
    /// The first entry for the type wins and later duplicates are ignored. The result is null when
    /// the group has none for it.
    /// </summary>
    public static UnitOverrides? GetOverridesFromSpawnGroup(SpawnGroup group, Unit.Type type) =>
        Array.Find(group.spawnGroupOverrides, overrides => overrides.unit == type);

    /// <summary>Raises a riser near its own army, among the defenders of the other, or beside some unit.</summary>
    public Unit RiserSpawn(Team team, bool insideFriendlyArmy, Unit? unitToSpawnAround = null)
    {
        var riser = SpawnUnit(team, Unit.Type.ZOMBIE_RISER);
        // A given unit takes precedence over the flag. Otherwise true anchors the riser on the
        // opposing team's defend position, and false on the average position of its own army.
        var anchor = unitToSpawnAround?.X ?? (insideFriendlyArmy ? team.enemyTeam.GetDefendPositionX() : team.AverageMilitaryPositionX);
        // The random offset of up to 4 either way could carry a riser past a wall, so the result
        // is held between the two.
        var x = Maths.Clamp(anchor + Rng.Range(-4, 4), Friends.wall.X, Enemies.wall.X);
        riser.SetPosition(new Vector3(x, BattlefieldPresenter.PercentDownBattleField(Rng.Value), riser.Position.Z));
        riser.FaceDirection(team.direction);

        Pools.GetEffect("DirtRise", riser.Position + new Vector3(0, 0.1f, riser.Y - 0.1f));
        SoundManager.PlayRandomSound("UndeadRiseDirt", Node.Position, 1, false, 128, SoundManager.MIXER_GROUP.DEFAULT);
        (riser as Zombie)?.KnockBackAroundRise();
        return riser;
    }

    protected virtual void UpdateSpawnGroups()
    {
        foreach (var group in friendlyTeam.spawnGroups) UpdateFriendlyGroup(group);

        // Cleared each frame and set again by any enemy group still waiting. It starts out true
        // because the win check runs before the first update here, and a defence could otherwise
        // be won before its first enemies came.
        hasMoreSpawnGroupsToSpawn = false;
        foreach (var group in enemyTeam.spawnGroups) UpdateEnemyGroup(group);

        if (!desperationSpawnGroup.hasSpawned && IsInDistress(Enemies)) SendEnemyLastStand();
        // Relief needs at least one unit, so an empty group brings neither the message nor the
        // shield. The enemy's last stand has no such condition and raises its shield even with no
        // units listed.
        if (userDesperationSpawnGroup is { hasSpawned: false, units.Length: > 0 } && IsInDistress(Friends)) SendFriendlyRelief();
    }

    protected void DelayedRiserSpawn() => RiserSpawn(Enemies, Rng.Value < RiserAmbushChance);

    private static void BuildAll(SpawnGroup group, Team team)
    {
        foreach (var type in group.units) Build(type, group, team);
    }

    private static void Build(Unit.Type type, SpawnGroup group, Team team) => team.BuildUnit(type, true, group, GetOverridesFromSpawnGroup(group, type));

    private void UpdateFriendlyGroup(SpawnGroup group)
    {
        // Both marks must be satisfied here, unlike in the enemy's check, so a friendly group
        // carrying both does not arrive on any difficulty.
        var isAllowed = (!group.onlyOnInsane || Difficulty == DIFFICULTY.INSANE) && (!group.onlyOnHard || Difficulty == DIFFICULTY.HARD);
        if (group.hasSpawned || spawnGroupTimer <= group.time || !isAllowed) return;

        Arrive(group, Friends, DelayedRiserSpawnFriendly);
        // The stock line stands in only for a group without a message, since Arrive has announced
        // any other. Groups due within the first second count as part of the starting army and
        // come without it.
        if (string.IsNullOrEmpty(group.message) && group.time > 1) Announce("Here are some reinforcements! Good luck!");
        if (group.spawnSound is { } sound) SoundManager.PlaySoundUserInterface(sound, 1);
    }

    private void UpdateEnemyGroup(SpawnGroup group)
    {
        if (group.hasSpawned || !ShouldSpawnForThisDifficulty(group)) return;

        // With a time of 60 and 10 warning seconds, the warning comes once the clock passes 50 and
        // the group once it passes 60.
        if (group is { hasWarning: true, hasGivenWarning: false } && spawnGroupTimer > group.time - group.warningSeconds)
        {
            group.hasGivenWarning = true;
            Announce(group.warningMessage);
        }

        // A group meant for another difficulty has already returned above, so it cannot hold up a
        // victory that waits for the last group.
        if (spawnGroupTimer > group.time) Arrive(group, Enemies, DelayedRiserSpawn);
        else hasMoreSpawnGroupsToSpawn = true;
    }

    private void Arrive(SpawnGroup group, Team team, Action raiseRiser)
    {
        group.hasSpawned = true;
        foreach (var type in group.units)
        {
            // Risers are raised singly after a random delay of up to RiserSpread seconds. They go
            // through RiserSpawn, which chooses their place, and so do not receive the group or
            // its overrides.
            if (type == Unit.Type.ZOMBIE_RISER) After(RiserSpread * Rng.Value, raiseRiser);
            else Build(type, group, team);
        }
        if (!string.IsNullOrEmpty(group.message)) Announce(group.message);
    }

    private void DelayedRiserSpawnFriendly() => RiserSpawn(Friends, Rng.Value < RiserAmbushChance);

    /// <summary>
    /// A missing statue counts as not in distress, so its loss alone triggers no desperation group.
    /// </summary>
    private bool IsInDistress(Team team) =>
        team.statue.OrNull() is { } statue && statue.health < castleHealthPercentageToSpawnDesperationSpawnGroup * statue.MaxHealth;

    private void SendEnemyLastStand()
    {
        desperationSpawnGroup.hasSpawned = true;
        if (!IsInTournamentMode()) ShowReinforcementsTip();

        BuildAll(desperationSpawnGroup, Enemies);
        // Relies on the order of the enum: INSANE has to rank above HARD for this group to join on
        // both.
        if (Difficulty >= DIFFICULTY.HARD) BuildAll(hardAdditionalDesperationSpawnGroup, Enemies);
        if (Difficulty == DIFFICULTY.INSANE) BuildAll(insaneAdditionalDesperationSpawnGroup, Enemies);
        if (useLazerOnDesperation) Spell.Cast(Item.STATUE_TURRET, Enemies);
        Enemies.statue?.ActivateShield();
    }

    private void SendFriendlyRelief()
    {
        userDesperationSpawnGroup.hasSpawned = true;
        Announce("We are here to help!");
        foreach (var type in userDesperationSpawnGroup.units) Friends.BuildUnit(type, true, userDesperationSpawnGroup).SetAsReinforcement();
        Friends.statue?.ActivateShield();
    }

    /// <summary>Each level of a statue or castle upgrade also buys one unit of relief.</summary>
    private void AddToFriendlySpawnGroupBasedOnCampaignUpgrades() => userDesperationSpawnGroup.units =
    [
        .. userDesperationSpawnGroup.units,
        .. Enumerable.Repeat(Unit.Type.DARIVIVA, GetUpgradeLevel(ArmoryUpgrade.StatueIncome)),
        .. Enumerable.Repeat(Unit.Type.VIVEDEDUVO, GetUpgradeLevel(ArmoryUpgrade.StatueHealth)),
        .. Enumerable.Repeat(Unit.Type.MINER, GetUpgradeLevel(ArmoryUpgrade.CastleArcher)),
    ];
}
