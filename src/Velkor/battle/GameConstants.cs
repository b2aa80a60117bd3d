namespace Velkor.Game;

public static class GameConstants
{
    /// <summary>Pulls on things that hop above the flat field, such as coins and leaping units.</summary>
    public const float FakeGravity = -5;

    public const int PopulationLimit = 50;
    public const int StartingGold = 500;
}
