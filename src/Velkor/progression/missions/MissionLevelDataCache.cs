using System.Globalization;

namespace Velkor.Game.Modes.Missions;

/// <summary>A mission as the map knows it. Its level is loaded only when more than the number is asked for.</summary>
public sealed class MissionLevelDataCache(int number, string templateKey) : IShared
{
    /// <summary>The mission's number: on the map, and in the saved record.</summary>
    public int index => number;

    /// <summary>The level's name after "Saga/".</summary>
    public string levelName => number.ToString(CultureInfo.InvariantCulture);

    public string title => Read<Level>().title;

    public string description => Read<Level>().description;

    public LootBoxItem[] rewards => Read<Level>().rewards;

    /// <summary>The level's template, to be read and not changed.</summary>
    public Level Battle => Read<Level>();

    public string objective => Read<MissionBriefing>().objective;

    public int upgradePoints => Read<MissionBriefing>().upgradePoints;

    private T Read<T>() where T : Component => Assets.Get<Template>(templateKey).Require<T>();
}
