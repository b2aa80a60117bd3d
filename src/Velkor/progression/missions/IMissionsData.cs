namespace Velkor.Game.Modes.Missions;

/// <summary>The calendar of the weekly missions. Its dates are in the device's local time.</summary>
public interface IMissionsData
{
    /// <summary>In the order of their release.</summary>
    MissionLevelDataCache[] Levels { get; }

    DateTime GetStartDate();

    DateTime GetDateDesignedTo();

    /// <summary>When the mission at a position of <see cref="Levels"/> comes out.</summary>
    DateTime GetReleaseDate(int position);
}
