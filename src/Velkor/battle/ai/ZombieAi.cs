/*
 * Chooses what a zombie does on each update. Update first refreshes the target, since most of what
 * follows depends on it, and tries a pounce and a summoning. It then takes the first choice that
 * fits: attack, run to the target, go to the middle as a giant lich, hold a waypoint on defence
 * levels, or march on the enemy wall. CanAttack, InAgroRange and AiDistance decide whom he notices
 * and from how near.
 */
using System.Diagnostics.CodeAnalysis;

namespace Velkor.Game.Entities;

/// <summary>The undead shamble straight ahead and fall on whatever they meet. They never block, keep ranks or retreat.</summary>
public sealed class ZombieAi(Zombie zombie) : Ai(zombie)
{
    private const float CrawlingRange = 1.5f;
    private const float PounceDistance = 3;
    private const float PounceLeadSeconds = 1.2f;
    private const float PouncePowerPerDistance = 40;

    private bool HoldsTheLine => Level.Instance.levelType == Level.LEVEL_TYPE.DEFENCE && Team.stance == Team.Stance.DEFEND;

    private bool WasSentToAttack => zombie.doesAlwaysAttack || zombie.doesAlwaysAttackStatue;

    public override void Update()
    {
        UpdateTarget();
        UpdatePounce();
        if (zombie.CanGiantLichSummon()) zombie.GiantLichSummon();

        if (CanAttack(target)) Attack();
        else if (InAgroRange(target)) RunToTarget();
        else if (ShouldStandAsCasterInMiddleOfTheMap()) MoveToMiddleOfTheMap();
        else if (HoldsTheLine && !WasSentToAttack) DefendModeForZombies();
        else RunToPosition(new Vector2(Enemy.wall.X, zombie.Y));
    }

    public override bool AlwaysAttacks() => zombie.IsFriendly || WasSentToAttack;

    public override bool NeedsToRunAway() => false;

    public override bool ShouldStandAsCasterInMiddleOfTheMap() => zombie.type == Unit.Type.ZOMBIE_LICH_GIANT;

    public override bool InAgroRange([NotNullWhen(true)] Unit? other)
    {
        if (other is null || Disdains(other)) return false;

        var reach = zombie.isRangedZombie ? zombie.attackRange * 0.7f : AGRO_RANGE;
        // Has no lower limit, so anyone behind him is in range as well. Forward makes one test
        // serve both directions: with -1, a zombie at 20 with a reach of 5 notices everything
        // beyond 15.
        return other.X * Forward < zombie.X * Forward + reach;
    }

    public override float AttackFromRange() =>
        zombie.isInCrawlMode ? 0.7f * CrawlingRange * zombie.attackRangeMultiplier : base.AttackFromRange();

    public override bool CanAttack([NotNullWhen(true)] Unit? other)
    {
        // Nobody can be attacked while his own wall still lies ahead of him.
        if (other is null || Disdains(other) || Team.wall.X * Forward > zombie.X * Forward) return false;

        var range = zombie.isInCrawlMode ? CrawlingRange : zombie.attackRange * zombie.attackRangeMultiplier;
        // With a range of 4 he strikes from under 3.2, but must come within 1 of someone fleeing.
        // Their depths must nearly match, except for summoners and against barricades.
        return DistanceToNearSide(other) < range * (IsFleeing(other) ? 0.25f : 0.8f)
            && (MathF.Abs(other.Y - zombie.Y) < 0.2f || zombie.isSummoner || other is Barricade);
    }

    /// <summary>Runners and liches hunt archers and miners, and little else.</summary>
    public override float AiDistance(Unit other)
    {
        var isHunter = zombie.prefabType is Unit.Type.ZOMBIE_RUNNER or Unit.Type.ZOMBIE_LICH;
        var isBeneathNotice = isHunter && other.type is not (Unit.Type.ARCHER or Unit.Type.MINER or Unit.Type.STATUE);
        var across = (isBeneathNotice ? 20 : Unattractiveness(other)) * (other.X - zombie.X);
        var deep = 10 * (other.Y - formationY);
        // Both directions are weighted before they are combined: 20 * 0.3 across and 10 * 0.8 in
        // depth give 6 and 8, so the result is 10 when BackLinePreference is 1.
        return MathF.Sqrt((across * across + deep * deep) * BackLinePreference(other));
    }

    private bool Disdains(Unit other) => zombie.type == Unit.Type.ZOMBIE_LICH && other is Barricade;

    private void UpdatePounce()
    {
        if (target is null || zombie.isInCrawlMode || !zombie.canPounce) return;

        var landing = GetTargetAttackSpot().X + PounceLeadSeconds * target.Velocity.X;
        var reach = zombie.X + zombie.directionFacing * PounceDistance;
        if (MathF.Abs(landing - reach) >= 0.5f || MathF.Abs(zombie.Y - target.Y) >= 0.3f) return;

        // The check above leaves a landing between 2.5 and 3.5 ahead, so the power lies between
        // 100 and 140.
        zombie.pouncePower = PouncePowerPerDistance * MathF.Abs(landing - zombie.X);
        zombie.PounceAttack();
    }

    private void DefendModeForZombies()
    {
        if (!AtWaypoint(zombie, waypoint)) MoveToWaypoint(avoidStatue: false);
    }
}
