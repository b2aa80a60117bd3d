/*
 * Chooses between garrison, defend and attack for a computer team. StanceUpdate asks
 * ShouldGarrison first, whatever the present stance, and only then ShouldAttack or ShouldDefend,
 * so shelter outranks both. The three questions compare army sizes through BalanceOfPowersRatio
 * and use other limits while IsUnderFire holds. They change nothing themselves: StanceUpdate gives
 * the orders and stamps _lastGarrisonTime on going in, which ShouldGarrison reads to keep the
 * stance from flickering.
 */
using static Velkor.Game.Levels.Level;

namespace Velkor.Game.Entities;

public sealed partial class TeamAi
{
    private const float NearTheWall = 16;
    private const float ShootingDistance = 30;
    private const float RecentSeconds = 10;

    /// <summary>With a statue this weak there is nothing left to hide for.</summary>
    private const float LowStatueHealth = 400;

    private const float AttackRatio = 0.8f;
    private const float AttackRatioUnderFire = 0.7f;
    private const float RetreatRatioUnderFire = 0.3f;

    /// <summary>An attack is called off once the army has shrunk to this share of the size it set out with.</summary>
    private const float SpentArmyShare = 0.6f;

    private float _lastGarrisonTime;

    private Team Enemy => _team.enemyTeam;

    private int AttackPopulation => _team.teamVariables.aiAttackMilitaryPopulationTarget;

    private static int BarricadeCount => GameController.Instance.Barricades.barricades.Count;

    private static bool BasesAreBarricaded => Instance.goldDistrubtionType == GOLD_DISTRIBUTION_TYPE.BASE_BARRICADES && BarricadeCount > 1;

    private static bool HasNoGoldAtHome => Instance.goldDistrubtionType is GOLD_DISTRIBUTION_TYPE.GOLD_RUSH or GOLD_DISTRIBUTION_TYPE.NONE;

    /// <summary>
    /// An enemy without an army gives 1, which avoids dividing by zero and passes as an even match.
    /// Otherwise 30 against 40 gives 0.75.
    /// </summary>
    public float BalanceOfPowersRatio() => Enemy.militaryPopulation == 0 ? 1 : (float)_team.militaryPopulation / Enemy.militaryPopulation;

    public bool ShouldGarrison()
    {
        if (TeamHasAGiant() || BarricadeCount > 0 || HasDesperationGroupThatSpawned() || StatueIsLowHealth()) return false;
        if (Enemy.mostForwardUnit is not { } vanguard) return false;
        // Comes before the timer, so a team with no army left shelters without waiting for it when
        // the enemy is at the wall.
        if (Enemy.militaryPopulation > 0 && _team.militaryPopulation == 0 && DistanceFromWall(vanguard.X) < NearTheWall) return true;

        // A decision to go in holds for a while, and so does having come out.
        if (Time.Now - _lastGarrisonTime < _teamAIVariables.minTimeBetweenGarrisons) return _team.stance == Team.Stance.GARRISON;
        if (Enemy.militaryPopulation > _teamAIVariables.doNotGarrisonWhenAboveThisPopulation) return false;

        var outmatchedBelow = _teamAIVariables.balanceOfPowerRatioForWhichToGarrison;
        var distance = DistanceFromWall(Enemy.AverageMilitaryPositionX);
        // Under fire the enemy may be up to 30 away, but the odds must be worse by 0.05. With a
        // limit of 0.5, a ratio of 0.47 garrisons at distance 10 but not at 25.
        return IsUnderFire() && distance < ShootingDistance && BalanceOfPowersRatio() < outmatchedBelow - 0.05f
            || distance < NearTheWall && BalanceOfPowersRatio() < outmatchedBelow;
    }

    public bool ShouldAttack()
    {
        if (!Instance.EnemyAllowedToAttack() || Instance.levelType == LEVEL_TYPE.ATTACK) return false;

        var isMustered = _team.militaryPopulation >= AttackPopulation;
        if (isMustered && BasesAreBarricaded || HasNoGoldAtHome || HasTheBoss()) return true;
        // At 0.75 an army under fire attacks, even short of its target size, while one left in
        // peace waits for more than 0.8.
        return IsUnderFire() ? BalanceOfPowersRatio() > AttackRatioUnderFire : isMustered && BalanceOfPowersRatio() > AttackRatio;
    }

    public bool ShouldDefend()
    {
        if (Instance.levelType != LEVEL_TYPE.ATTACK && HasNoGoldAtHome) return false;

        var isSpent = _team.militaryPopulation < SpentArmyShare * AttackPopulation;
        if (isSpent && BasesAreBarricaded || HasTheBoss()) return false;
        // Under fire a shrunken army presses on until the ratio falls below 0.3; otherwise being
        // spent or below 0.8 is enough.
        return IsUnderFire() ? BalanceOfPowersRatio() < RetreatRatioUnderFire : isSpent || BalanceOfPowersRatio() < AttackRatio;
    }

    private static bool HasDesperationGroupThatSpawned() =>
        Instance.desperationSpawnGroup.hasSpawned
        && Instance.desperationSpawnGroup.units.Length + Instance.hardAdditionalDesperationSpawnGroup.units.Length
            + Instance.insaneAdditionalDesperationSpawnGroup.units.Length > 0;

    /// <summary>A garrison always comes out to defend first, and attacks start only from there.</summary>
    private void StanceUpdate()
    {
        var shouldGarrison = ShouldGarrison();
        if (_team.stance == Team.Stance.GARRISON)
        {
            if (!shouldGarrison) _team.Defend();
        }
        else if (shouldGarrison)
        {
            _team.Garrison();
            _lastGarrisonTime = Time.Now;
        }
        else if (_team.stance == Team.Stance.DEFEND)
        {
            if (ShouldAttack()) _team.Attack();
        }
        else if (ShouldDefend())
        {
            _team.Defend();
        }
    }

    private bool HasTheBoss() => _team.NumberOfUnitsOfType(Unit.Type.GIANT_BOSS) > 0;

    private bool TeamHasAGiant() => _team.NumberOfUnitsOfType(Unit.Type.GIANT) > 0 || HasTheBoss();

    /// <summary>
    /// A missing statue counts as low too, while a health of exactly 400 does not.
    /// </summary>
    private bool StatueIsLowHealth() => _team.statue is not { health: >= LowStatueHealth };

    private bool IsUnderFire() =>
        Time.SinceSceneLoad > RecentSeconds
        && Time.Now - Enemy.lastProjectileLaunchTime < RecentSeconds
        && Time.Now - _team.lastTeamDamagedTime < RecentSeconds;

    private float DistanceFromWall(float x) => MathF.Abs(x - _team.wall.X);
}
