namespace Velkor.Game.Spells;

/// <summary>
/// A battle spell. Casting one copies its template and binds the copy to a team, whose units and queue look it up for as long as it
/// lasts. There is no separate recharge: when the effect ends, it can be cast again.
/// </summary>
public class Spell : Component
{
    /// <summary>How much longer, or thicker, a spell is for a side whose statue favours it.</summary>
    protected const float StatueBonus = 2;

    /// <summary>The share of a spell's damage that an opponent's cast of it does.</summary>
    private const float EnemyDamageShare = 0.6f;

    /// <summary>An opponent rouses its soldiers when the foremost is this near to his target.</summary>
    private const float EngagingDistance = 10;

    /// <summary>The seconds that it lasts, before any statue's bonus.</summary>
    public float cooldown;

    public Item item;

    private float _castTime;

    /// <summary>Null in a template, and until <see cref="Init"/>.</summary>
    public Team Team { get; private set; } = null!;

    public float Cooldown => IsFavoured ? cooldown * StatueBonus : cooldown;

    /// <summary>Whether the caster's statue strengthens this spell.</summary>
    protected bool IsFavoured => Team?.statueSkin is { } statue && IsFavouredBy(statue);

    protected float DamageShare => Team.IsFriendly ? 1 : EnemyDamageShare;

    /// <summary>The player's rule: not twice at once, and not when there is nothing for it to work on.</summary>
    public static bool MayCast(Item item, Team team) => team.GetSpell(item) is null && item switch
    {
        Item.MINER_GOLD_RUSH => team.NumberOfUnitsOfType(Unit.Type.MINER) > 0,
        Item.VIVEDEDUVO_RAGE => team.NumberOfUnitsOfType(Unit.Type.VIVEDEDUVO) > 0,
        Item.DARIVIVA_MADNESS => team.NumberOfUnitsOfType(Unit.Type.DARIVIVA) > 0,
        Item.STATUE_TURRET => team.statue.Exists(),
        _ => true,
    };

    /// <summary>Casts an item's spell with no checks and at no cost. Null for an item that is no spell.</summary>
    public static Spell? Cast(Item item, Team team)
    {
        var spell = AssetCache.GetSpellPrefab(item)?.Instantiate();
        spell?.Init(team);
        return spell;
    }

    public void Init(Team team)
    {
        Team = team;
        team.spells[item] = this;
    }

    /// <summary>1 at the cast, and 0 when its time is up.</summary>
    public float GetCooldownRatioRemaining() => Maths.Clamp01(1 - (Time.Now - _castTime) / Cooldown);

    public virtual bool IsFinishedCasting() => GetCooldownRatioRemaining() <= 0;

    /// <summary>Whether this is a good moment for an opponent to cast it. Asked of the template.</summary>
    public virtual bool AiShouldCast(Team team) => true;

    public override IEnumerable<string> Problems()
    {
        if (cooldown <= 0) yield return "a spell needs a cooldown, which is how long it lasts";
    }

    /// <summary>Whether a team with soldiers of a type is attacking, and about to come to blows.</summary>
    protected static bool IsAboutToEngage(Team team, Unit.Type type) =>
        team.stance == Team.Stance.ATTACK
        && team.NumberOfUnitsOfType(type) > 0
        && team.mostForwardUnit.OrNull() is { } foremost
        && foremost.ai.target.OrNull() is { } target
        && MathF.Abs(foremost.X - target.X) < EngagingDistance;

    /// <summary>Whether the other side is attacking, with its army within a distance of this team's statue.</summary>
    protected static bool IsStatueThreatened(Team team, float distance) =>
        team.enemyTeam.stance == Team.Stance.ATTACK
        && team.statue.Exists()
        && MathF.Abs(team.enemyTeam.AverageMilitaryPositionX - team.statue.X) < distance;

    protected virtual bool IsFavouredBy(StatueSkin statue) => false;

    /// <summary>Starts the effect, on the spell's first frame.</summary>
    protected virtual void OnCast() { }

    /// <summary>Conjures a bonus unit just ahead of the army, if there is one.</summary>
    protected void SpawnUnit(Unit.Type unitType)
    {
        if (Team.mostForwardUnit.OrNull() is not { } foremost) return;

        var place = foremost.Position with { X = foremost.X + Team.direction, Y = BattlefieldPresenter.BattlefieldMiddle };
        Pools.GetEffect("SpawnMinion", place with { Z = place.Y - 1 });
        Team.BuildUnit(unitType).SetPosition(place);
    }

    protected sealed override void OnStart()
    {
        _castTime = Time.Now;
        OnCast();
    }

    protected override void OnFrame()
    {
        if (IsFinishedCasting()) Node.Destroy();
    }

    protected override void OnDestroyed() => Team?.spells.Remove(item);
}
