namespace Velkor.Game.Entities;

/// <summary>A word or a sum that pops up over the field, drifts upward and fades back into its pool.</summary>
public sealed class RisingText : Component
{
    private const float PopShare = 0.15f;
    private const float FadeShare = 0.3f;

    public WorldText text = null!;

    /// <summary>What to say, unless it is a sum.</summary>
    public string term = "";

    public float lifeTime = 1.3f;
    public float rise = 0.9f;

    private List<Renderer>? parts;
    private float age;

    /// <summary>Shows "+" and an amount of gold.</summary>
    public static void ShowIncome(Vector2 place, int amount, string effect = "GoldIncome") =>
        Pools.GetEffect<RisingText>(effect, place.WithZ(place.Y))?.text.Layout.SetNumber(amount, "0", prefix: "+");

    protected override void OnEnabled()
    {
        age = 0;
        if (term != "") text.Text = Localization.Localize(term);
        Show(0);
    }

    protected override void OnFrame()
    {
        age += Time.Delta;
        if (age < lifeTime) Show(age / lifeTime);
        else Node.SetActive(false);
    }

    private void Show(float progress)
    {
        var remaining = 1 - progress;
        text.Node.LocalPosition = new Vector3(0, rise * (1 - remaining * remaining), 0);
        text.Node.SetScale(Maths.SmoothStep(0.4f, 1, progress / PopShare));
        var tint = Color.White.WithAlpha(Maths.Clamp01(remaining / FadeShare));
        foreach (var part in parts ??= Node.GetAllInChildren<Renderer>()) part.Tint = tint;
    }
}
