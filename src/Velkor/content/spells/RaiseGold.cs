namespace Velkor.Game.Spells;

/// <summary>Breaks a new mine out of the ground, to the right of the caster's wall: so it is a spell for the player alone.</summary>
public sealed class RaiseGold : Spell
{
    /// <summary>After so many other tries, a crowded spot will do.</summary>
    private const int MostRetries = 30;

    private const float MinDistanceFromOtherGoldMines = 0.4f;

    /// <summary>Mines behind one another overlap sooner than mines side by side.</summary>
    private const float DepthWeight = 0.5f;

    private static readonly Vector2 StatueFootprint = new(3, 2);

    public float minDistanceFromBase = 3;
    public float maxDistanceFromBase = 15;
    public AudioClip? sound;

    private Vector2 _position;

    private static Mines Mines => GameController.Instance.Mines;

    protected override void OnCast()
    {
        _position = PickSpot();
        for (var retry = 0; retry < MostRetries && !IsClear(_position); retry++) _position = PickSpot();

        Pools.GetEffect("Crack", _position.WithZ(_position.Y));
        SoundManager.PlaySoundUserInterface(sound);
        After(0, CreateGold);
    }

    private Vector2 PickSpot() => new(
        Team.wall.X + Rng.Range(minDistanceFromBase, maxDistanceFromBase),
        BattlefieldPresenter.PercentDownBattleField(Rng.Value));

    private bool IsClear(Vector2 spot)
    {
        if (Team.statue.Exists())
        {
            var away = Vector2.Abs(spot - Team.statue.Node.XY);
            if (away.X < StatueFootprint.X / 2 && away.Y < StatueFootprint.Y / 2) return false;
        }
        var weights = new Vector2(1, DepthWeight);
        return Mines.mines.TrueForAll(mine => ((spot - mine.Node.XY) * weights).Length() >= MinDistanceFromOtherGoldMines);
    }

    private void CreateGold() => Mines.CreateMine(_position.WithZ(0)).Node.Add<MineRiseAnimation>();
}
