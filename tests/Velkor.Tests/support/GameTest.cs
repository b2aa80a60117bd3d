using Velkor.Desktop;

namespace Velkor.Tests;

/// <summary>An <see cref="EngineTest"/> in which the game has its local services and its scenes, but has not been launched.</summary>
/// <remarks><see cref="HeadlessGame"/> takes it further: <c>Sim.LaunchGame()</c>, <c>Sim.GoToScene</c>, <c>Sim.WaitForScene</c>.</remarks>
public abstract class GameTest : EngineTest
{
    protected GameTest() => Prepare(new LaunchOptions());

    protected static GameServices Services => GameApp.Services;

    /// <summary>Quits and starts again, with all that is in memory forgotten: on the same profile, or on another.</summary>
    protected void Restart(LaunchOptions? options = null, IFileStore? profile = null)
    {
        Sim.Profile = profile ?? Sim.Profile;
        Sim.Start();
        Prepare(options ?? new LaunchOptions());
    }

    private static void Prepare(LaunchOptions options) => GameApp.Prepare(options, LocalServices.Create(options));
}
