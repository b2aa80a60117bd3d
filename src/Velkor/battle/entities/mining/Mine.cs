namespace Velkor.Game.Entities;

/// <summary>A seam of gold, with room for one miner on each side.</summary>
public sealed class Mine : Component
{
    public const int MAX_MINERS_PER_MINE = 2;

    /// <summary>How far from the centre a miner stands.</summary>
    public const float MINING_OFFSET = 1;

    public int gold = 2500;
    public Renderer rocksSprite = null!;
    public Renderer goldSprite = null!;

    /// <summary>The pile, which shrinks as it is mined.</summary>
    public Node goldToScale = null!;

    /// <summary>Those who hold a spot, first come first. Null until the mine has started.</summary>
    private List<Miner>? miners;

    private int _startingGold;
    private float _startingScale;

    public bool HasGold() => gold > 0;

    /// <summary>The share of its gold that is left.</summary>
    public float GoalScale() => (float)gold / _startingGold;

    public void SetGold(int amount) => gold = amount;

    /// <summary>Takes as much of an amount as there is. An empty mine leaves the field.</summary>
    public int ExtractGold(int amount)
    {
        var taken = Maths.Clamp(amount, 0, gold);
        gold -= taken;
        ScaleGold();
        if (gold == 0) Node.SetActive(false);
        return taken;
    }

    public bool HasSpaceForMiner(Miner miner)
    {
        if (miners is null) return false;

        UpdateMiners();
        return miners.Count < MAX_MINERS_PER_MINE || miners.Contains(miner);
    }

    public bool MinerAlreadyHasSpot(Miner miner) => miners is not null && miners.Contains(miner);

    public bool ReserveSpotForMiner(Miner miner)
    {
        if (!HasSpaceForMiner(miner) || MinerAlreadyHasSpot(miner)) return false;

        miners!.Add(miner);
        return true;
    }

    public void RelinquishSpotForMiner(Miner miner)
    {
        UpdateMiners();
        miners?.Remove(miner);
    }

    /// <summary>The first to come works the side towards his own castle.</summary>
    public Vector3 GetMiningSpotForMiner(Miner miner)
    {
        var side = miners is [var first, ..] && first == miner ? -1 : 1;
        return Node.Position + new Vector3(side * MINING_OFFSET * miner.team.direction, 0, 0);
    }

    protected override void OnCreated() => (_startingGold, _startingScale) = (gold, goldToScale.LocalScale.X);

    protected override void OnStart()
    {
        rocksSprite.SortingLayer = goldSprite.SortingLayer = SortingLayer.Stage;
        RenderLayer.SetRenderLayer(Node, null, 0);
        miners = [];
        Node.LocalScale *= BattlefieldPresenter.BattlefieldScale(Node.Y);
        ScaleGold();
    }

    private void ScaleGold() => goldToScale.SetScale(GoalScale() * _startingScale);

    /// <summary>Frees the spots of miners who have died or turned to another mine.</summary>
    private void UpdateMiners()
    {
        if (miners is null) return;

        for (var i = miners.Count - 1; i >= 0; i--)
        {
            var miner = miners[i];
            if (!miner.Exists() || miner.IsDead() || miner.ai is not MinerAi ai || ai.currentMine != this) miners.RemoveAt(i);
        }
    }
}
