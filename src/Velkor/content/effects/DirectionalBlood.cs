namespace Velkor.Game.Effects;

/// <summary>The splat that a hit leaves on the ground. It is wiped in away from the blow, once the drops have had time to fall.</summary>
public sealed class DirectionalBlood : Component
{
    private const float ShortestLife = 15;

    /// <summary>With this many splats about, a new one gets only the shortest life.</summary>
    private const float Crowd = 50;

    /// <summary>Drops are flung, and land in this share of the time that a fall would take.</summary>
    private const float FallShare = 0.18f;

    private static int _numBloodsOnStage;

    public SpriteRenderer blood = null!;
    public Sprite[] bloodSprites = [];
    public Sprite[] bigBloodSprites = [];
    public float timeToAnimateOverSmallBlood = 0.18f;
    public float timeToAnimateOverBigBlood = 0.15f;
    public float timeToLive = 8;
    public float timeToFadeOver = 1;
    public float xOffsetDueToHeight;

    private float _timeToAnimateOver = 0.12f;
    private float t;

    public void Setup(bool isCrit, Color color, float hitHeight, int dir)
    {
        blood.Sprite = Rng.Cosmetic.Pick(isCrit ? bigBloodSprites : bloodSprites);
        blood.Tint = color;
        _timeToAnimateOver = isCrit ? timeToAnimateOverBigBlood : timeToAnimateOverSmallBlood;
        t = -FallShare * MathF.Sqrt(MathF.Abs(2 * hitHeight / GameConstants.FakeGravity));
        Node.X += Maths.Clamp01(xOffsetDueToHeight * hitHeight) * dir;
        Reveal();
    }

    protected override void OnEnabled()
    {
        Reveal();
        _numBloodsOnStage++;
    }

    protected override void OnDisabled() => _numBloodsOnStage--;

    protected override void OnFrame()
    {
        Reveal();
        var life = MathF.Max(ShortestLife, timeToLive * Maths.Clamp01(1 - _numBloodsOnStage / Crowd));
        var faded = (t - (life - timeToFadeOver)) / timeToFadeOver;
        if (faded > 0) blood.Tint = blood.Tint.WithAlpha(Maths.Lerp(blood.Tint.A, 0, faded * faded));
        if (t > life) Node.SetActive(false);
        t += Time.Delta;
    }

    private void Reveal() => blood.Reveal = t >= _timeToAnimateOver ? 1 : MathF.Sin(Maths.Clamp01(t / _timeToAnimateOver) * MathF.PI / 2);
}
