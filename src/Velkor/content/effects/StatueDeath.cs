namespace Velkor.Game.Effects;

/// <summary>The fall of a statue: it trembles while light opens its seams, then bursts and leaves a ruin.</summary>
public sealed class StatueDeath : Component
{
    /// <summary>Long enough for the view to arrive, and short enough for the dust to settle before the result.</summary>
    private const float StrainSeconds = 1.2f;

    private const float TrembleReach = 0.07f;
    private const float TrembleRate = 55;
    private const float Rumble = 0.06f;

    /// <summary>The statue is hung below this, and moves with it.</summary>
    public Node statueParent = null!;

    public StatueShards shards = null!;
    public SpriteRenderer ruin = null!;
    public Node burst = null!;

    protected override void OnStart()
    {
        if (statueParent.GetInChildren<Statue>() is not { renderer: SpriteRenderer { Sprite: { } stone } picture } statue) return;

        TeamColours.Paint(ruin.Node, statue.team.direction);
        Run(Fall(picture.Node, stone));
    }

    private IEnumerator<Wait> Fall(Node picture, Sprite stone)
    {
        shards.Cut(picture, stone);
        for (var age = 0f; age < StrainSeconds; age += Time.Delta)
        {
            shards.Strain = age / StrainSeconds;
            statueParent.LocalPosition = new Vector3(TrembleReach * shards.Strain * MathF.Sin(TrembleRate * age), 0, 0);
            GameController.Instance.GameCamera.Shake(Rumble * shards.Strain, StrainSeconds - age);
            yield return Wait.NextFrame;
        }

        statueParent.LocalPosition = Vector3.Zero;
        foreach (var part in statueParent.GetAllInChildren<Renderer>(includeInactive: true)) part.Enabled = false;
        ShowRuin(picture, stone);
        shards.Burst();
        burst.SetActive(true);
        SoundManager.PlayRandomSound("EndExplosion", Node.Position, priority: 10);
    }

    /// <summary>Of the statue's own stone, size and facing.</summary>
    private void ShowRuin(Node picture, Sprite stone)
    {
        if (stone.Key.Split('@') is [_, var palettes]) ruin.Sprite = ruin.Sprite?.Recolored(palettes);
        ruin.Node.LocalScale = picture.WorldScale;
        ruin.Node.X = picture.X;
        ruin.Node.SetActive(true);
    }
}
