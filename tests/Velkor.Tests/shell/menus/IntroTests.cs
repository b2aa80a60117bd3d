namespace Velkor.Tests;

public sealed class IntroTests : OutsideServiceTest
{
    [Fact]
    public void Skipping_the_story_reports_the_whole_seconds_watched_as_text_and_goes_into_the_battle()
    {
        Sim.LaunchGame();
        Sim.GoToScene(SceneNames.Intro);
        Sim.RunUntil(() => Time.SinceSceneLoad >= 4.2);

        Sim.Click("Skip");
        Sim.WaitForScene(SceneNames.Game);

        Assert.Equal(["""{"detail":"4"}"""], Events("SkipIntro"));
    }
}
