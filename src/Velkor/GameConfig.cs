namespace Velkor;

/// <summary>The addresses, keys and folders in the profile's optional <c>config.json</c>. With none set, nothing leaves the machine.</summary>
public sealed record GameConfig
{
    /// <summary>Typed into the settings screen, it opens the testers' mode. Unset, nothing does.</summary>
    public string? TesterCode { get; init; }

    /// <summary>For testers: when the scripted portal flips its audio switch, in seconds after the game is ready.</summary>
    public IReadOnlyList<float> PortalAudioFlips { get; init; } = [];

    /// <summary>What the games service calls the player.</summary>
    public string? PlayerName { get; init; }

    /// <summary>The full path of a folder for the cloud save, to share it with other profiles or computers.</summary>
    public string? CloudFolder { get; init; }

    /// <summary>The file in the profile that plays the part of the remote configuration's server.</summary>
    public string RemoteConfigFile { get; init; } = "remote-config.json";

    /// <summary>For testers: what the local store does with a purchase. "accepted", "pending" or "declined".</summary>
    public string? StorePayment { get; init; }
}
