namespace Velkor.Game.Spells;

/// <summary>Arrows, shot from far behind the caster's castle, rain on everything between the walls.</summary>
public sealed class ArrowVolley : Spell
{
    /// <summary>The horn sounds alone until this share of the time is left.</summary>
    private const float FirstArrowAt = 0.88f;

    /// <summary>An arrow starts this high, and this far short of where it will come down.</summary>
    private const float LaunchHeight = 10, FlightLength = 40;

    /// <summary>The share of the field's depth at each edge that is left clear.</summary>
    private const float EdgeMargin = 0.05f;

    /// <summary>Only for show: so many fall beyond the field for each one that can hit.</summary>
    public const int FarArrowsEach = 9;

    private const float BowSoundChance = 0.8f;
    private const float AiCastDistance = 30;

    public float arrowSpawnChancePerFixedUpdate = 0.1f;

    /// <summary>The chance that an arrow is alight.</summary>
    public float arrowEffectChance = 0.33f;

    public float damage = 10;

    private Particles? farArrows;

    public float ArrowSpawnChancePerFixedUpdate => arrowSpawnChancePerFixedUpdate * (IsFavoured ? StatueBonus : 1);

    public override bool AiShouldCast(Team team) => IsStatueThreatened(team, AiCastDistance);

    protected override bool IsFavouredBy(StatueSkin statue) => statue.hasZedovuraRainBonus;

    protected override void OnCast()
    {
        SoundManager.PlaySoundUserInterface("ArrowVolley");
        if (IsFavoured) SpawnUnit(Unit.Type.ARCHER);
    }

    protected override void OnFixedStep()
    {
        if (GetCooldownRatioRemaining() < FirstArrowAt && Rng.Value < ArrowSpawnChancePerFixedUpdate) SpawnArrow();
    }

    private void SpawnArrow()
    {
        var landingX = Maths.Lerp(Team.wall.X, Team.enemyTeam.wall.X, Rng.Value);
        var start = new Vector3(landingX - FlightLength * Team.direction, LaunchHeight, 0);
        if (Pools.GetEffect<Arrow>("VolleyArrow", start) is not { } arrow) return;

        arrow.damage = damage * DamageShare;
        arrow.team = Team;
        arrow.launchY = BattlefieldPresenter.PercentDownBattleField(Rng.Range(EdgeMargin, 1 - EdgeMargin));
        arrow.Init(new Vector2(Team.direction, 1), drawPower: 1, inflictor: null);
        if (Rng.Value < arrowEffectChance) arrow.Ignite();

        if (Rng.Cosmetic.Value < BowSoundChance) SoundManager.PlayRandomSound("ShootBow", Team.GetGarrisonPosition());
        Team.lastProjectileLaunchTime = Time.Now;
        ShowFarArrows();
    }

    private void ShowFarArrows()
    {
        if (farArrows is not { IsAlive: true })
        {
            farArrows = Pools.GetEffect<Particles>("FarArrows", new Vector3((Team.wall.X + Team.enemyTeam.wall.X) / 2, 0, 0));
            farArrows?.Node.LocalScale = new Vector3(Team.direction, 1, 1);
        }
        farArrows?.Emit(FarArrowsEach);
    }
}
