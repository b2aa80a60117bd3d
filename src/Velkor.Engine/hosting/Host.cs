using System.Reflection;

namespace Velkor.Engine;

/// <summary>Everything that the engine takes from the machine it runs on, handed over at start.</summary>
public sealed record Host
{
    public required IClock Clock { get; init; }

    public required long Seed { get; init; }

    /// <summary>Null when nothing is to be drawn.</summary>
    public IGraphicsDevice? Graphics { get; init; }

    /// <summary>A folder, safe to use from several threads, that keeps rasterised pictures between runs.</summary>
    public IFileStore? PictureCache { get; init; }

    public required IFileStore AssetFiles { get; init; }

    /// <summary>The player's own folder.</summary>
    public required IFileStore Profile { get; init; }

    /// <summary>With none, the game runs just the same, in silence.</summary>
    public IAudioDevice? AudioDevice { get; init; }

    /// <summary>With none, the screen dims and sleeps as the machine is set to, whatever <see cref="Screen.NeverSleeps"/> says.</summary>
    public IWakeLock? WakeLock { get; init; }

    /// <summary>Where the components, records and kinds of asset that data files name are found, besides the engine.</summary>
    public required IReadOnlyList<Assembly> GameAssemblies { get; init; }
}
