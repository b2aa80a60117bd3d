namespace Velkor.Game.Spells;

/// <summary>One shot of a statue's eye: two rays that sweep the ground across their target. It burns on after they have gone out.</summary>
public sealed class LazerBeam : Component
{
    private const float SecondRayAhead = 0.14f;
    private const float InFrontOfStatue = 0.1f;

    /// <summary>The closing sound starts this long before the rays go out.</summary>
    private const float EndSoundLead = 0.26f;

    /// <summary>The seconds that the rays show. The beam lasts twice as long.</summary>
    public float lazerLifeTime = 1.5f;

    /// <summary>The seconds between hits.</summary>
    public float damageFrequency = 0.1f;

    public LineRenderer lazerRenderer = null!, lazerRenderer2 = null!;
    public AudioSource lazerRepeatingSound = null!, lazerEndSound = null!;
    public Particles groundSmoke = null!;

    private Unit? target;
    private Team team = null!;
    private float damagePerSecond;
    private Vector2 lazerOrigin, lazerOrigin2;
    private Vector2 lazerEndpointA, lazerEndpointB;
    private float lastDamageTime;
    private float t;
    private bool endSoundPlayed;

    /// <summary>Where the rays meet the ground.</summary>
    public Vector2 EndPoint => Maths.Lerp(lazerEndpointA, lazerEndpointB, t / lazerLifeTime);

    public void Init(Unit unit, float damagePerSecond, Team team)
    {
        (target, this.damagePerSecond, this.team) = (unit, damagePerSecond, team);
        (lastDamageTime, t, endSoundPlayed) = (Time.Now, 0, false);

        var statue = team.statue!;
        lazerOrigin = statue.towerPowerAnimator.Node.XY + new Vector2(0, 0.01f);
        lazerOrigin2 = lazerOrigin + new Vector2(team.direction * SecondRayAhead, 0);
        Node.Position = lazerOrigin.WithZ(statue.Y - InFrontOfStatue);

        var sweep = Rng.Cosmetic.InsideUnitCircle;
        (lazerEndpointA, lazerEndpointB) = (unit.Node.XY + sweep, unit.Node.XY - sweep);
        ShowRays();
        groundSmoke.Clear();
        groundSmoke.Play();
    }

    protected override void OnFrame()
    {
        t += Time.Delta;
        if (target.Exists()) lazerEndpointB += target.Velocity * Time.Delta;
        ShowRays();

        if (!endSoundPlayed && t > lazerLifeTime - EndSoundLead)
        {
            endSoundPlayed = true;
            lazerEndSound.Play();
        }
        if (t > 2 * lazerLifeTime) Node.SetActive(false);
    }

    protected override void OnFixedStep()
    {
        if (Time.Now - lastDamageTime <= damageFrequency || !target.Exists()) return;

        target.Damage(damagePerSecond * damageFrequency, team.direction, inflictor: null);
        lastDamageTime = Time.Now;
    }

    private void ShowRays()
    {
        var isLit = t <= lazerLifeTime;
        lazerRenderer.Enabled = lazerRenderer2.Enabled = isLit;

        // Sounds keep real time, so the hum would go on through a pause.
        lazerRepeatingSound.Enabled = isLit && Maths.RoundToInt(Time.Scale - 1) == 0;

        var end = EndPoint;
        lazerRenderer.SetPoints(lazerOrigin, end);
        lazerRenderer2.SetPoints(lazerOrigin2, end);
        groundSmoke.Node.Position = end.WithZ(end.Y);
    }
}
