namespace Velkor.Game.Spells;

/// <summary>Lightning strikes every enemy in the open, in turn and ever faster, and leaves each burning at about half health.</summary>
public sealed class LightningStorm : Spell
{
    /// <summary>The seconds between strikes shrink from the first to the last over so many of them.</summary>
    private const float FirstGap = 0.8f, LastGap = 0.2f, StrikesToFullPace = 20;

    private const float GapScatter = 0.1f;

    /// <summary>Real seconds from the start of the sound to its crack.</summary>
    private const float SoundLead = 0.95f;

    /// <summary>A strike leaves this many seconds of burning on top of the health that it spares.</summary>
    private const float BurnAllowance = 12;

    private const float CloudHeight = 15, CloudScatter = 5;
    private const float BranchChance = 0.5f, BranchLife = 0.5f;
    private const float MarkDepth = 0.05f;
    private const float ShakeStrength = 0.07f, ShakeSeconds = 0.2f;
    private const float AiCastDistance = 30;

    public float percentHealthToReduceToOnStrike = 0.5f;
    public float burnDamagePerSecond = 2;

    /// <summary>The darkened sky, if the template has one.</summary>
    public StormSky? sky;

    private float _timeOfLastLightning;

    /// <summary>Brings a bolt down from the sky onto a unit.</summary>
    public static void SetupLightning(Bolt lightning, Unit unitHit)
    {
        var scatter = Rng.Cosmetic;
        var cloud = unitHit.Node.XY + new Vector2(scatter.Range(-CloudScatter, CloudScatter), CloudHeight);
        var ground = unitHit.Node.XY + new Vector2(scatter.Range(-0.5f, 0.5f), scatter.Range(-0.1f, 0.1f));
        Discharge(lightning, cloud, ground, unitHit);
        Pools.GetEffect<LightningOnUnit>("LightningOnUnit", unitHit.Position)?.Setup(unitHit);
    }

    /// <summary>Makes a bolt jump from one unit's chest to another's.</summary>
    public static void SetupLightningArc(Bolt lightning, Unit from, Unit to) =>
        Discharge(lightning, from.UnitCenter().XY(), to.UnitCenter().XY(), from);

    public override bool IsFinishedCasting() => Time.Now >= _timeOfLastLightning && base.IsFinishedCasting();

    public override bool AiShouldCast(Team team) => IsStatueThreatened(team, AiCastDistance);

    protected override void OnCast()
    {
        var exposed = Team.enemyTeam.units.FindAll(unit => !unit.IsGarrisoned());
        var delay = 0f;
        for (var i = 0; i < exposed.Count; i++)
        {
            delay += Maths.Lerp(FirstGap, LastGap, i / StrikesToFullPace) + Rng.Range(-GapScatter, GapScatter);
            Run(Strike(exposed[i], delay));
        }
        _timeOfLastLightning = Time.Now + delay;
        sky?.Gather(delay + SoundLead);
        SoundManager.PlaySoundUserInterface("backgroundthunder");
    }

    private static void Discharge(Bolt lightning, Vector2 from, Vector2 to, Unit scorched)
    {
        var place = scorched.Node.XY.WithZ(scorched.Y + MarkDepth);
        lightning.Node.Position = place;
        (lightning.BranchChance, lightning.BranchLife) = (BranchChance, BranchLife);
        lightning.Strike(from, to);
        Pools.GetEffect("LightningGroundScorch", place);
        Pools.GetEffect("LightningSpark", place);
    }

    private IEnumerator<Wait> Strike(Unit unit, float delay)
    {
        var life = new UnitLife(unit);
        yield return Wait.Seconds(delay);
        if (!life.GoesOn || unit.type == Unit.Type.STATUE) yield break;

        SoundManager.PlayRandomSound("lightningspell", unit.Position, 0.4f, spatialize: true, priority: 50, SoundManager.MIXER_GROUP.DUCK2);
        yield return Wait.RealSeconds(SoundLead);

        ShowStrike(unit);
        var spared = BurnAllowance * burnDamagePerSecond + unit.MaxHealth * percentHealthToReduceToOnStrike;
        unit.Damage(MathF.Max(unit.health - spared, 0), Team.direction, inflictor: null, isBlockable: false);
        unit.Burn(burnDamagePerSecond);
    }

    private void ShowStrike(Unit unit)
    {
        if (Pools.GetEffect<Bolt>("StormBolt") is { } bolt) SetupLightning(bolt, unit);
        sky?.Flash();

        var view = GameController.Instance.GameCamera;
        if (view.IsOnScreen(unit.Position)) view.Shake(ShakeStrength, ShakeSeconds);
    }
}
