namespace Velkor.Game.Spells;

/// <summary>The rain cloud that hangs over the view while a storm strikes. It lifts a little at every bolt.</summary>
public sealed class StormSky : Component
{
    private const float FadeSeconds = 0.8f;
    private const float FlashSeconds = 0.25f;

    /// <summary>The share of the gloom that a bolt lifts. Small, because the bolts come fast and the screen must not strobe.</summary>
    private const float FlashLift = 0.2f;

    public SpriteRenderer cloud = null!;
    public Particles rain = null!;

    private float clearsAt;
    private float gloom;
    private float flash;

    public void Gather(float seconds) => clearsAt = Time.Now + seconds + FlashSeconds;

    public void Flash() => flash = 1;

    protected override void OnLateFrame()
    {
        gloom = Maths.MoveTowards(gloom, Time.Now < clearsAt ? 1 : 0, Time.Delta / FadeSeconds);
        flash = Maths.MoveTowards(flash, 0, Time.Delta / FlashSeconds);
        cloud.Enabled = rain.Enabled = gloom > 0;
        rain.Tint = Color.White.WithAlpha(gloom);
        cloud.Tint = Color.White.WithAlpha(gloom * (1 - FlashLift * flash));
        if (Camera.Main is { } camera) Node.X = camera.Node.X;
    }
}
