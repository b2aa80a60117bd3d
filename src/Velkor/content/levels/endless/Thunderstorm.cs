namespace Velkor.Game.Levels;

/// <summary>Far-off lightning: a flash of the sky now and then, with one to three bolts along the same line.</summary>
/// <param name="drawBolt">Shows and sounds one bolt, from the sky to the ground. Both ends are relative to the camera.</param>
public sealed class Thunderstorm(EndlessSiegeNightBackground sky, Action<Vector2, Vector2> drawBolt) : Component
{
    private const float HalfHeight = 5;
    private const int MostEchoes = 2;
    private const float LatestEcho = 0.3f;

    /// <summary>How far to either side of the camera it strikes.</summary>
    public float reach;

    public (float Least, float Most) secondsApart;
    public Color lightningColorAdd;
    public float lightningFadeFactor = 1;

    /// <summary>Left at 0, the storm begins with a pause.</summary>
    public float nextLightningStrike;

    private Vector2 skyEnd, groundEnd;
    private Color currentLightningColorAdd;

    public float timeOfLastLightningStrike { get; private set; }

    /// <summary>What the last flash still adds to the sky, and to the stage.</summary>
    public Color Glow => currentLightningColorAdd;

    /// <summary>Call every frame for as long as the storm lasts.</summary>
    public void LightningUpdate()
    {
        currentLightningColorAdd = Color.Lerp(currentLightningColorAdd, Color.Clear, Maths.Clamp01(Time.Delta * lightningFadeFactor));
        sky.Glow(currentLightningColorAdd);
        if (Time.Now <= nextLightningStrike) return;

        if (nextLightningStrike != 0) LightningMultipleStrikes();
        nextLightningStrike = Time.Now + Rng.Cosmetic.Range(secondsApart.Least, secondsApart.Most);
    }

    public void LightningMultipleStrikes()
    {
        Log.Info("Lightning strike");
        var random = Rng.Cosmetic;
        groundEnd = new Vector2(random.Range(-reach, reach), -HalfHeight);
        skyEnd = new Vector2(groundEnd.X + random.Range(-1f, 1f), HalfHeight);
        LightningStrike();

        for (var echo = 0; echo < MostEchoes; echo++)
        {
            if (random.Value > 0.5f) After(LatestEcho * random.Value, LightningStrike);
        }
    }

    private void LightningStrike()
    {
        drawBolt(skyEnd, groundEnd);
        timeOfLastLightningStrike = Time.Now;
        currentLightningColorAdd = lightningColorAdd;
    }
}
