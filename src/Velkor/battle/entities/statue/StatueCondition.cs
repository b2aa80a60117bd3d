namespace Velkor.Game.Entities;

/// <summary>Shows on a statue how it is faring: cracks as it weakens, and a dome while it is shielded.</summary>
public sealed class StatueCondition : Component
{
    private const float ShieldFadeSeconds = 0.3f;
    private const float ShimmerRate = 5;

    public Statue statue = null!;

    /// <summary>Each appears when another even share of the health is gone.</summary>
    public Node[] cracks = [];

    public Renderer shield = null!;

    private float shieldStrength;

    protected override void OnFrame()
    {
        if (statue.team is null) return;

        var lost = 1 - statue.health / statue.MaxHealth;
        for (var i = 0; i < cracks.Length; i++) cracks[i].SetActive(lost > (i + 1f) / (cracks.Length + 1));

        var isShielded = !statue.IsDead() && statue.IsShieldActivated();
        shieldStrength = Maths.MoveTowards(shieldStrength, isShielded ? 1 : 0, Time.Delta / ShieldFadeSeconds);
        shield.Node.SetActive(shieldStrength > 0);
        shield.Node.SetScale(Maths.SmoothStep(0.7f, 1, shieldStrength));
        shield.Tint = Color.White.WithAlpha(shieldStrength * (0.85f + 0.15f * MathF.Sin(ShimmerRate * Time.Now)));
    }
}
