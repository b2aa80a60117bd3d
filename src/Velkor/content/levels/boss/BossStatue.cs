namespace Velkor.Game.Levels;

/// <summary>What the last statue does instead of falling: it strains, bursts, and lets the boss climb out of its ruin.</summary>
public sealed class BossStatue : Component
{
    public const float StrainSeconds = 5.3f;

    private const string BreakTrigger = "BreakApart";

    /// <summary>The rays are those of any statue's fall, and last as long.</summary>
    private const float RaySeconds = 1.2f;

    /// <summary>When, in his climb, the sleeper backs away to where the boss is to stand: from his roar to just before the swap.</summary>
    private const float BackAwayFrom = 4.6f, BackAwayUntil = 8.3f;

    /// <summary>The ground that his steps back cover in a second, at time scale 1, so that his feet hold where they are planted.</summary>
    private const float StrideSpeed = 2.64f;

    private const float SettleSeconds = 0.2f;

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

    /// <summary>He climbs out where the statue stood and ends his climb at the given x, where the boss takes his place.</summary>
    public void ReleaseSleeper(float gateX)
    {
        // The boss's own size, however large the statue is.
        sleeper.Node.SetScale(1 / Node.LocalScale.Y);
        sleeper.EventReached += OnSleeperEvent;
        sleeper.Node.SetActive(true);

        var (node, from) = (sleeper.Node, sleeper.Node.X);
        var pace = (gateX - from) / (BackAwayUntil - BackAwayFrom) / StrideSpeed;
        var backAway = new Motion(BackAwayUntil)
            .Call(BackAwayFrom, () => sleeper.Play(1, "Giant-Back-Away", loop: true).TimeScale = MathF.Abs(pace))
            .Value(x => node.X = x, from, gateX, Ease.Linear, BackAwayFrom, BackAwayUntil)
            .Call(BackAwayUntil, () => sleeper.PlayEmpty(1, SettleSeconds));
        node.Add(new Animator()).AddState("Climbing", backAway);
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

        // His steps back are lighter than his blows.
        var isStep = sound == "Step";
        SoundManager.PlayRandomSound(isStep ? "FootstepBossGiant" : sound, sleeper.Node.Position, priority: 10);
        GameController.Instance.GameCamera.Shake(isStep ? 0.1f : 0.3f, isStep ? 0.3f : 0.6f);
    }
}
