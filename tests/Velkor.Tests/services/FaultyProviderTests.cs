using System.Reflection;
using Velkor.Desktop;

namespace Velkor.Tests;

public sealed class FaultyProviderTests : OutsideServiceTest
{
    public enum Fault { Throws, NeverAnswers, AnswersGarbage }

    public static TheoryData<string, Fault> Cases()
    {
        string[] services =
            ["Online", "Analytics", "Attribution", "Ads", "Web", "Notifications", "ShareSheet", "LinkOpener", "InputMapping"];
        var cases = new TheoryData<string, Fault>();
        foreach (var service in services)
        {
            foreach (var fault in Enum.GetValues<Fault>()) cases.Add(service, fault);
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_game_plays_on_and_loses_nothing(string service, Fault fault)
    {
        if (service == "Web") Configure("""{ "clockSites": ["a", "b"] }""");
        var provider = Replace(service, fault);
        StartSystems();
        var gems = GemController.Gems;

        GemController.GiveGems(70);
        LootBoxUnlockData.Instance.AddLootBox(Item.BASIC_LOOT_BOX);
        var isUnlocking = LootBoxUnlockData.Instance.StartUnlockingLootBox(0);
        FunnelEvent.ReportFunnelEvent(VelkorAnalytics.Event.TutorialStep, "tutorial_start");
        VelkorAnalytics.ReportTransaction("t1", 1, 1, "USD", "gems");
        VelkorAnalytics.TrackUserProperty(VelkorAnalytics.UserProperty.NumberOfAppOpens, "1");
        OpenUrl.OpenURL("https://example.org/");
        Routine.Run(ShareOnMobile.ShareImageOnMobileDevice(new Bitmap(2, 2)));
        AdvertisementManager.ShowRewarded();
        Sim.RunFor(2.5 * ServerTimeManager.TimeoutSeconds);

        Assert.True(provider.Calls >= (service == "Web" ? 3 : 1));
        Assert.Equal(service != "Web", isUnlocking);
        Assert.Equal(1, Time.Scale);
        Assert.True(service == "Ads" || AdvertisementManager.IsRewardedReady());
        Assert.True(service == "Online" || Events("GiveGems", "online").Count == 1);
        Assert.True(service == "Analytics" || Events("GiveGems").Count == 1);

        Sim.Errors.Clear();
        Sim.Kill();
        Sim.Profile.Delete(LocalServices.ConfigFile);
        Restart();
        StartSystems();
        Assert.Equal((gems + 70, 1), (GemController.Gems, LootBoxUnlockData.Instance.SlotsUsed()));
    }

    private static FaultyProvider Replace(string service, Fault fault)
    {
        var property = typeof(GameServices).GetProperty(service)!;
        var provider = FaultyProvider.For(property.PropertyType, fault);
        property.SetValue(Services, provider);
        return provider;
    }

    /// <summary>Stands for any service's interface, and gets every call wrong in one way.</summary>
    public class FaultyProvider : DispatchProxy
    {
        private static readonly string[] BadDates = ["? ? ? ? ?", "31 Dec 9999 23:59:59"];

        private Fault fault;

        public int Calls { get; private set; }

        public static FaultyProvider For(Type service, Fault fault)
        {
            var provider = (FaultyProvider)Create(service, typeof(FaultyProvider));
            provider.fault = fault;
            return provider;
        }

        protected override object? Invoke(MethodInfo? targetMethod, object?[]? args)
        {
            Calls++;
            if (fault == Fault.Throws) throw new IOException("out of order");

            var type = targetMethod!.ReturnType;
            if (type == typeof(Task)) return Answer(0);
            if (type == typeof(Task<DependencyStatus>)) return Answer((DependencyStatus)99);
            if (type == typeof(Task<ShareResult>)) return Answer((ShareResult)99);
            if (type == typeof(Task<HeadAnswer>)) return Answer(new HeadAnswer(true, BadDates[Calls % BadDates.Length]));
            if (type == typeof(bool)) return fault == Fault.AnswersGarbage;
            return type == typeof(IAttributionSession) && fault == Fault.AnswersGarbage ? For(type, Fault.Throws) : null;
        }

        private Task<T> Answer<T>(T garbage) => fault == Fault.NeverAnswers ? new TaskCompletionSource<T>().Task : Task.FromResult(garbage);
    }
}
