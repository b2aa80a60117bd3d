namespace Velkor.Game.Modes.Missions;

/// <summary>Beside the <see cref="Level"/> in a mission's file: what only the start panel and the armory need to know.</summary>
public sealed class MissionBriefing : Component
{
    /// <summary>A term.</summary>
    public string objective = "";

    /// <summary>With none, the battle starts without the armory.</summary>
    public int upgradePoints;
}
