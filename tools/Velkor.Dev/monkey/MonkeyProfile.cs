namespace Velkor.Dev;

/// <summary>Whose save the monkey plays on.</summary>
public enum MonkeyProfile
{
    /// <summary>A first launch.</summary>
    Empty,

    /// <summary>A player some weeks in: gems, chests, skins, campaigns, missions won and an endless run under way.</summary>
    Rich,
}
