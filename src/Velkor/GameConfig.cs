using System.Text;

namespace Velkor;

/// <summary>The addresses, keys and folders in the profile's optional <c>config.json</c>. With none set, nothing leaves the machine.</summary>
public sealed record GameConfig
{
    /// <summary>Typed into the settings screen, it opens the testers' mode. Unset, nothing does.</summary>
    public string? TesterCode { get; init; }

    /// <summary>The https address that feedback and snapshots are posted to. With none, they are kept in the profile.</summary>
    public string? BackendAddress { get; init; }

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

    /// <summary>Web sites whose "Date" header is trusted, tried in order. With none, the device's clock is.</summary>
    public IReadOnlyList<string> ClockSites { get; init; } = [];

    /// <summary>Web addresses by the names in <see cref="Velkor.Links"/>. The game opens no others.</summary>
    public IReadOnlyDictionary<string, string> Links { get; init; } = new Dictionary<string, string>();

    /// <summary>The game's key at the advertising service. Never to be logged.</summary>
    public string? AdAppKey { get; init; }

    /// <summary>The game's key at the attribution service. Never to be logged.</summary>
    public string? AttributionKey { get; init; }

    /// <summary>The store that this copy came from, as the attribution service names it.</summary>
    public string StoreType { get; init; } = "direct";

    /// <summary>A record would print every key it holds; the secrets are told only as set or unset.</summary>
    private bool PrintMembers(StringBuilder builder)
    {
        builder.Append($"BackendAddress = {BackendAddress}, PlayerName = {PlayerName}, CloudFolder = {CloudFolder}, ");
        builder.Append($"RemoteConfigFile = {RemoteConfigFile}, StorePayment = {StorePayment}, StoreType = {StoreType}, ");
        builder.Append($"ClockSites = {ClockSites.Count}, Links = {Links.Count}, PortalAudioFlips = {PortalAudioFlips.Count}, ");
        builder.Append($"TesterCode = {Told(TesterCode)}, AdAppKey = {Told(AdAppKey)}, AttributionKey = {Told(AttributionKey)}");
        return true;

        static string Told(string? secret) => secret is null ? "unset" : "set";
    }
}
