namespace Velkor.Game.Levels;

/// <summary>What the last statue does instead of falling: it strains, bursts, and lets the boss climb out of its ruin.</summary>
public sealed class BossStatue : Component
{
    public const float StrainSeconds = 5.3f;

    private const string BreakTrigger = "BreakApart";

    /// <summary>The rays are those of any statue's fall, and last as long.</summary>
    private const float RaySeconds = 1.2f;

    private const float TrembleReach = 0.08f;
    private const float TrembleRate = 55;
    private const float Rumble = 0.08f;

    public Statue statue = null!;

    /// <summary>Holds all of the following, and is off until the statue breaks.</summary>
    public Node breaking = null!;

    public StatueShards shards = null!;
    public Node rays = null!, burst = null!, ruin = null!;

    /// <summary>Plays the entrance. It is only a figure, so nothing can strike it.</summary>
    public Skeleton sleeper = null!;

    /// <summary>The statue's picture is hidden as this starts: its carving strains as shards, over the plinth left as the ruin.</summary>
    public void BreakApart()
    {
        var picture = (SpriteRenderer)statue.renderer;
        shards.Cut(picture.Node, picture.Sprite!);
        RenderLayer.SetRenderLayer(breaking, Node, 0);
        breaking.SetActive(true);
        ruin.SetActive(true);

        var strain = new Motion(StrainSeconds).Value(Strain, 0, 1, Ease.Linear).Switch(StrainSeconds - RaySeconds, rays, true);
        var animator = breaking.Add(new Animator())
            .AddState("Whole")
            .AddState("Straining", strain)
            .OnTrigger(BreakTrigger, to: "Straining");
        animator.SetTrigger(BreakTrigger);
    }

    public void Burst()
    {
        breaking.Require<Animator>().Enabled = false;
        shards.Burst();
        burst.SetActive(true);
    }

    public void ReleaseSleeper()
    {
        // The boss's own size, however large the statue is.
        sleeper.Node.SetScale(1 / Node.LocalScale.Y);
        sleeper.EventReached += OnSleeperEvent;
        sleeper.Node.SetActive(true);
    }

    private void Strain(float share)
    {
        shards.Strain = share;
        statue.renderer.Node.X = Node.X + TrembleReach * share * MathF.Sin(TrembleRate * StrainSeconds * share);
        GameController.Instance.GameCamera.Shake(Rumble * share, StrainSeconds * (1 - share) + Time.FixedDelta);
    }

    private void OnSleeperEvent(TrackEntry entry, SkeletonEvent raised)
    {
        if (raised is not { Name: "Sound", Text: { } sound }) return;

        SoundManager.PlayRandomSound(sound, Node.Position, priority: 10);
        GameController.Instance.GameCamera.Shake(0.3f, 0.6f);
    }
}
