namespace Velkor.Store.Shop.Data;

/// <summary>Where the operating system says that the player is.</summary>
public interface IDeviceLocale
{
    /// <summary>Usually two letters, but it may be anything, or missing.</summary>
    string? Country { get; }
}
