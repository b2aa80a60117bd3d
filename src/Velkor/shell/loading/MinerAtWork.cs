namespace Velkor;

/// <summary>A miner swinging at a seam of gold, on a ledge in the lamplight: something to watch while a battle loads.</summary>
internal static class MinerAtWork
{
    /// <summary>Canvas units to a world unit.</summary>
    private const float Zoom = 135;

    /// <summary>Builds him under a canvas, standing on the node.</summary>
    public static void Create(Node parent)
    {
        parent.AddImage("Lamplight", "ui/glow").Tinted(Theme.Amber.WithAlpha(0.35f)).Anchor(Align.Center, 20, 110, 860, 760);
        parent.AddImage("Ledge", "loading/ledge").Anchor(Align.Center, 0, -32);

        var stage = parent.AddChild("Stage");
        stage.SetScale(Zoom);
        stage.AddChild("Rock").At(0.8f, 0).Add(new SpriteRenderer("buildings/mine-rock"));
        stage.AddChild("Gold").At(0.8f, 0).Add(new SpriteRenderer("buildings/mine-gold"));

        var miner = new Skeleton("miner") { StartAnimation = "Miner-Mine", Unscaled = true };
        stage.AddChild("Miner").At(-0.85f, -0.05f).Add(miner);

        var point = stage.AddChild("Strike").At(0.45f, 0.55f);
        var chips = point.Add(new Particles("rock-chips") { PlayOnEnable = false, Unscaled = true });
        var glints = point.Add(new Particles("gold-sparkle") { PlayOnEnable = false, Unscaled = true });
        miner.EventReached += (_, moment) =>
        {
            if (moment.Name != "Mine") return;

            chips.Play();
            glints.Play();
        };
    }
}
