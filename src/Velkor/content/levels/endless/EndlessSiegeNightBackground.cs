namespace Velkor.Game.Levels;

/// <summary>The parts of a night's sky that change: its stars, and the light that lightning and the dawn add to it.</summary>
public sealed class EndlessSiegeNightBackground(List<SpriteRenderer> stars, SpriteRenderer glow) : Component
{
    public static EndlessSiegeNightBackground AddTo(Node background)
    {
        var stars = background.GetAllInChildren<SpriteRenderer>(includeInactive: true).Where(IsStars).ToList();
        var sky = background.Find("Sky")!.Require<SpriteRenderer>();
        var glow = sky.Node.AddChild("Glow").Add(new SpriteRenderer("landscape/sky-glow")
        {
            SortingLayer = sky.SortingLayer,
            Order = sky.Order + 1,
            Size = sky.Size,
            Blend = Blend.Additive,
            Enabled = false,
        });
        return background.Add(new EndlessSiegeNightBackground(stars, glow));
    }

    public static bool IsStars(SpriteRenderer piece) => piece.Node.Name.StartsWith("landscape/stars", StringComparison.Ordinal);

    public void FadeStars(float alpha)
    {
        foreach (var star in stars) star.Tint = Color.White.WithAlpha(alpha);
    }

    /// <summary>Adds a colour to the sky's own. Its alpha plays no part.</summary>
    public void Glow(Color light)
    {
        const float faintest = 1 / 255f;
        glow.Tint = light.WithAlpha(1);
        glow.Enabled = light.R + light.G + light.B > faintest;
    }
}
