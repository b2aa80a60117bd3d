/*
 * Pictures the rewarded advertisement as it plays, and the panels that offer gems together with
 * the share sheet. Both stages first wait in ReadyAds until a rewarded advertisement can be shown.
 */
namespace Velkor.Dev;

internal sealed class ServiceShots : IShotSource
{
    public IEnumerable<Shot> Shots()
    {
        yield return new Shot("house-reel", studio =>
        {
            ReadyAds(studio);
            AdvertisementManager.ShowRewarded();
            // The times are steps, not moments: the pictures fall 0.8, 2.1, 3.4, 4.0 and 4.7 s
            // after the start.
            foreach (var (scene, after) in new[] { ("mine", 0.8), ("march", 1.3), ("siege", 1.3), ("blow", 0.6), ("logo", 0.7) })
            {
                studio.Sim.RunFor(after);
                studio.Snap(scene);
            }
        });

        yield return new Shot("ad-panels", studio =>
        {
            ReadyAds(studio);
            var panel = Kit.CreateScreen("Offers", titleTerm: null, onBack: null).Body.AddPanel("Offers");
            panel.AddGemBonusPanel();
            panel.AddGemsForAdPanel(gems: 10);
            GameApp.Services.ShareSheet.ComposeAsync(GameApp.Title, new([], "image/png", "VelkorHighlight.png")).Forget();
            studio.Sim.RunFor(0.5);
        });
    }

    private static void ReadyAds(Studio studio)
    {
        studio.PrepareGame();
        AdvertisementManager.Init();
        studio.Sim.RunUntil(AdvertisementManager.IsRewardedReady);
    }
}
