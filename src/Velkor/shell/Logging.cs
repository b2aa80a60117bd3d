using EngineLog = Velkor.Engine.Log;

namespace Velkor;

/// <summary>Decides when the game writes to the engine log: in ordinary play, everywhere but in battle.</summary>
public static class Logging
{
    private static bool _hasInit;

    /// <summary>Applies the gate now and after every later scene load.</summary>
    public static void LoggingSetup()
    {
        Setup();
        if (_hasInit) return;

        Scenes.Loaded += (_, _) => Setup();
        _hasInit = true;
    }

    public static void Setup() => EngineLog.Enabled = ShouldHaveLogging();

    public static bool ShouldHaveLogging() =>
        DevModeAccessMenu.IsInDevMode || BenchmarkRunner.IsBenchmarkMode || Scenes.Active.Name != SceneNames.Game;

    public static void Log(string message)
    {
        if (ShouldHaveLogging()) EngineLog.Info(message);
    }

    public static void LogError(string message) => EngineLog.Error(message);

    /// <summary>Something amiss that the game can go on from: not counted as an error.</summary>
    public static void LogWarning(string message) => EngineLog.Warning(message);

    /// <summary>Writes nothing in any mode: these messages only trace a flow for the reader of the code.</summary>
    [System.Diagnostics.Conditional("VERBOSE_LOGGING")]
    public static void LogVerbose(string message) { }
}
