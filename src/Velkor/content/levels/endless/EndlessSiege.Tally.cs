namespace Velkor.Game.Levels;

public sealed partial class EndlessSiege : Level
{
    /// <summary>The run's kills when this night began.</summary>
    public static int zombiesKilledBefore;
}
