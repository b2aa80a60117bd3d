/*
 * Runs the story scenes that come before a battle, checking what a skip reports and leads to, and
 * that no cloud rises out of the picture. Both tests go by the time since the scene loaded.
 */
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

        // 4.2 seconds are reported as the text "4", not as a number or a fraction.
        Assert.Equal(["""{"detail":"4"}"""], Events("SkipIntro"));
    }

    /// <summary>The stories raise their stages to clear the subtitles; the sky must not go up with them.</summary>
    [Theory]
    [InlineData(SceneNames.Intro, 46)]
    [InlineData(SceneNames.EndlessSiegeIntro, 17)]
    public void No_cloud_of_a_story_reaches_past_the_top_of_the_picture(string scene, float seconds)
    {
        Sim.LaunchGame();
        Sim.GoToScene(scene);
        // Looks at 0.5, 2, 3.5 seconds and so on through the story.
        for (var moment = 0.5f; moment < seconds; moment += 1.5f)
        {
            Sim.RunUntil(() => Time.SinceSceneLoad >= moment);
            var camera = Camera.Main!;
            var top = camera.Node.Y + camera.OrthographicSize;
            // Without any cloud the highest point equals the top, which fails the strict
            // comparison below, so a scene that has lost its clouds does not pass unnoticed.
            var highest = Scenes.FindAll<Cloud>().Select(cloud => cloud.Node.Get<SpriteRenderer>()!.Bounds.Top).DefaultIfEmpty(top).Max();
            Assert.True(highest < top, $"a cloud reaches {highest} over a top of {top} at {moment} s");
        }
    }
}
