/*
 * Tests the testers' mode, which a code from the config file opens and a button of its own ends.
 * OpenSettings restarts the game and builds the menu afresh, so both tests write the config before
 * calling it.
 */
using Velkor.Desktop;

namespace Velkor.Tests;

public sealed class TesterModeTests : GameTest
{
    [Fact]
    public void The_code_opens_the_testers_mode_until_it_is_left()
    {
        Sim.Profile.WriteText(LocalServices.ConfigFile, """{ "testerCode": "owl-1234" }""");
        OpenSettings();
        Sim.Click("Tester Key");
        Sim.Click("Access Code");
        Sim.Type("owl-123");
        Assert.False(DevModeAccessMenu.IsInLimitedMode || Sim.Shows("FPS"));

        // The last matching character opens the mode with no key to confirm it, and the 5 typed
        // afterwards must not shut it again.
        Sim.Type("4");
        Sim.Type("5");
        Assert.True(DevModeAccessMenu.AllowFutureMissions);

        Sim.Kill();
        OpenSettings();
        Sim.RunFor(2);
        Assert.True(Sim.Shows("60 FPS"));

        Sim.Click("Leave Tester Mode");
        Sim.Frame();
        Assert.False(DevModeAccessMenu.IsInLimitedMode || Sim.Shows("FPS"));
    }

    [Theory]
    [InlineData("{}")]
    [InlineData("""{ "testerCode": "" }""")]
    public void With_no_code_set_nothing_matches(string config)
    {
        Sim.Profile.WriteText(LocalServices.ConfigFile, config);
        OpenSettings();

        // In the second row the input equals the configured code, both being empty, so a plain
        // comparison would open the mode.
        DevModeAccessMenu.CheckPassword("");

        Assert.False(DevModeAccessMenu.IsInLimitedMode || Sim.CanClick("Tester Key"));
    }

    private void OpenSettings()
    {
        Restart();
        DevModeFPSCounter.Init();
        DevModeAccessMenu.AddTo(Canvas.CreateOverlay("Settings"));
    }
}
