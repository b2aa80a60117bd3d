/*
 * Checks which log messages are written in which scene and mode, and which text a localization key
 * yields. Both tests look through Sim.Lines for an exact message, so a single changed character
 * counts as silence. Enter moves between scenes, since what is heard depends on the active one.
 */
namespace Velkor.Tests;

public sealed class LoggingTests : GameTest
{
    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, false, true)]
    [InlineData(false, true, true)]
    public void Only_developers_and_benchmarks_hear_from_a_battle(bool dev, bool benchmark, bool isHeard)
    {
        Restart(new LaunchOptions { Dev = dev });
        BenchmarkRunner.IsBenchmarkMode = benchmark;
        Logging.LoggingSetup();

        Enter(SceneNames.Game);
        Logging.Log("news of the battle");
        Logging.LogError("trouble in the battle");
        Assert.Equal(isHeard, WasWritten("news of the battle"));
        Assert.Equal(isHeard, WasWritten("trouble in the battle"));
        // Claimed in the silent row too, where the line above found no such message in Sim.Lines.
        ExpectError("trouble in the battle");

        // Forcing the log on does not lift the silence: the first row still expects nothing.
        Log.Enabled = true;
        Logging.Log("with the log forced on");
        Assert.Equal(isHeard, WasWritten("with the log forced on"));

        // After a new setup and a move out of the battle, all three rows are heard again.
        Logging.Setup();
        Enter("Camp");
        Logging.Log("news of the camp");
        Assert.True(WasWritten("news of the camp"));
    }

    /// <summary>
    /// Blank exists with an empty text, which Localize returns as it is and LocalizeWithFallback
    /// replaces with a warning. An empty key falls back without one.
    /// </summary>
    [Theory]
    [InlineData("Greeting", "Hail", "Hail", false)]
    [InlineData("Blank", "", "fallback", true)]
    [InlineData("Unknown", "fallback", "fallback", true)]
    [InlineData("", "fallback", "fallback", false)]
    public void A_missing_term_falls_back_and_an_empty_one_only_on_request(string key, string plain, string withFallback, bool warns)
    {
        UseAssets(("text/english/test.yaml", "Greeting: Hail\nBlank: \"\""));

        Assert.Equal(plain, Localization.Localize("fallback", key));
        Assert.Equal(withFallback, Localization.LocalizeWithFallback(key, "fallback", warnOnMissing: true));
        Assert.Equal(warns, WasWritten($"[Localization] Key not found: '{key}', using fallback: 'fallback'"));
    }

    private void Enter(string scene)
    {
        // The empty builder lets a test enter Game without building a battle.
        Scenes.Register(scene, () => { });
        Sim.Finish(Scenes.Load(scene).Task);
    }

    private bool WasWritten(string message) => Sim.Lines.Exists(line => line.Message == message);
}
