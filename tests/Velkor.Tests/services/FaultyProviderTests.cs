/*
 * Swaps one outside service at a time for a proxy that throws, never answers or answers garbage,
 * then plays features that touch the services and checks that progress survives a restart. Cases
 * pairs service names with faults, Replace finds the property of that name and puts the proxy in
 * it, and the proxy's Invoke handles each call the game makes. Order matters: Configure and
 * Restart come before Replace, and Replace comes before the systems start, so that startup already
 * meets the fault.
 */
using System.Reflection;
using Velkor.Desktop;
using Velkor.Dev;
using Velkor.Social;
using Velkor.Store.Shop.Data;

namespace Velkor.Tests;

public sealed class FaultyProviderTests : OutsideServiceTest
{
    public enum Fault { Throws, NeverAnswers, AnswersGarbage }

    public static TheoryData<string, Fault> Cases()
    {
        // Each name must be a property of GameServices, because Replace looks it up by reflection.
        // Sixteen names with three faults each give 48 cases.
        string[] services =
        [
            "Online", "Analytics", "Attribution", "Ads", "Web", "Notifications", "ShareSheet", "LinkOpener", "InputMapping",
            "Games", "SavedGames", "Updates", "RemoteConfig", "Store", "Locale", "Backend",
        ];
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
        // The clock asks the web only when sites are configured. Configure restarts the game, so
        // it has to come before Replace.
        if (service == "Web") Configure("""{ "clockSites": ["a", "b"] }""");
        var provider = Replace(service, fault);
        StartSystems();
        // Read after startup, so that gems the startup may grant belong to the baseline.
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
        Lasting.Create<InAppUpdate>();
        Routine.Run(Backend.Post(Backend.Endpoint("/feedback"), "{}"));
        var region = RegionCodeHelper.GetDeviceRegionCode();
        // A request that is never answered ends only by its timeout, so the run spans two and a
        // half of them.
        Sim.RunFor(2.5 * ServerTimeManager.TimeoutSeconds);

        Assert.True(provider.Calls >= (service == "Web" ? 3 : 1));
        // The clock has sites to ask only in the Web case, so only there does a faulty answer
        // leave the time unvalidated and the chest locked.
        Assert.Equal(service != "Web", isUnlocking);
        Assert.Equal(1, Time.Scale);
        Assert.Matches("^[A-Z]{2}$", region);
        Assert.True(service == "Ads" || AdvertisementManager.IsRewardedReady());
        // The faulty service cannot record its own event, but its fault must not keep the event
        // from the other one.
        Assert.True(service == "Online" || Events("GiveGems", "online").Count == 1);
        Assert.True(service == "Analytics" || Events("GiveGems").Count == 1);

        Sim.Errors.Clear();
        Sim.Kill();
        // Removes the clock sites of the Web case, so that the second start runs on the plain
        // configuration.
        Sim.Profile.Delete(LocalServices.ConfigFile);
        Restart();
        StartSystems();
        Assert.Equal((gems + 70, 1), (GemController.Gems, LootBoxUnlockData.Instance.SlotsUsed()));
    }

    /// <summary>The host leads the loading scene, switches the audio, pauses the battle and keeps the cloud copy.</summary>
    [Theory]
    [InlineData(Fault.Throws)]
    [InlineData(Fault.NeverAnswers)]
    [InlineData(Fault.AnswersGarbage)]
    public void On_a_portal_the_game_plays_on_and_loses_nothing(Fault fault)
    {
        var portal = new LaunchOptions { Platform = PlatformKind.Portal };
        Restart(portal);
        // Comes after the restart on the portal platform and before the launch, so that loading
        // already runs against the faulty host.
        var host = Replace(nameof(GameServices.PortalHost), fault);
        Sim.LaunchGame();
        var heals = InventoryController.GetNumberOfItemInInventory(Item.HEAL);

        GameSaveData.SetSaveSlot(0);
        GameSaveData.Load();
        GameSaveData.Level = 4;
        GameSaveData.Save();
        InventoryController.GiveItem(Item.HEAL, 3, hasAnimation: false);
        Sim.StartBattle("Levels/Tests/Skirmish");
        Sim.RunFor(2.5 * PortalCloudDataStore.LoadTimeoutSeconds);

        Assert.True(host.Calls >= 3);
        Assert.Equal(1, Time.Scale);
        Assert.True(GameController.Instance.GameStillInProgress());

        Sim.Errors.Clear();
        Sim.Kill();
        Restart(portal);
        Sim.LaunchGame();
        // Level 4 and the three extra heals must come back although the host answered no load or
        // save properly.
        Assert.Equal((4, heals + 3), (GameSaveData.GetSaveSlotProgress(0), InventoryController.GetNumberOfItemInInventory(Item.HEAL)));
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
        /// <summary>
        /// Garbage picks by the number of calls so far. Calls is raised first, so call 1 gets index
        /// 1, the year 9999, and call 2 gets index 0, the unreadable text.
        /// </summary>
        private static readonly string[] BadDates = ["? ? ? ? ?", "31 Dec 9999 23:59:59"];

        private Fault fault;

        /// <summary>
        /// Raised before the fault acts, so calls that throw count too.
        /// </summary>
        public int Calls { get; private set; }

        public static FaultyProvider For(Type service, Fault fault)
        {
            // Create returns an object that both implements the interface and derives from this
            // class, which is why the cast works and the class cannot be sealed. The proxy is
            // built without arguments, so the fault is set afterwards.
            var provider = (FaultyProvider)Create(service, typeof(FaultyProvider));
            provider.fault = fault;
            return provider;
        }

        protected override object? Invoke(MethodInfo? targetMethod, object?[]? args)
        {
            Calls++;
            if (fault == Fault.Throws) throw new IOException("out of order");
            if (fault == Fault.AnswersGarbage)
            {
                // Callbacks are answered before the method returns. With NeverAnswers they are not
                // called at all.
                foreach (var answer in (args ?? []).OfType<Delegate>()) Call(answer);
            }

            var type = targetMethod!.ReturnType;
            if (type == typeof(void)) return null;
            if (type == typeof(Task)) return fault == Fault.NeverAnswers ? new TaskCompletionSource().Task : Task.CompletedTask;
            if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(Task<>))
            {
                var result = type.GetGenericArguments()[0];
                // The result type is known only at run time, so Answer is closed over it by
                // reflection. A Task<int> method gets Garbage's -1 and returns a finished task
                // that holds -1.
                var answer = typeof(FaultyProvider).GetMethod(nameof(Answer), BindingFlags.NonPublic | BindingFlags.Instance)!;
                return answer.MakeGenericMethod(result).Invoke(this, [Garbage(result)]);
            }
            // A plain return value cannot be withheld, so silence becomes the default: false, 0 or
            // null.
            if (fault == Fault.NeverAnswers) return type.IsValueType ? Activator.CreateInstance(type) : null;
            return Garbage(type);
        }

        /// <summary>A value of the type that no sound service would give.</summary>
        private object? Garbage(Type type) => type switch
        {
            _ when type == typeof(bool) => true,
            _ when type == typeof(int) || type == typeof(long) => Convert.ChangeType(-1, type),
            _ when type == typeof(float) || type == typeof(double) => Convert.ChangeType(double.NaN, type),
            _ when type == typeof(string) => "\0?",
            _ when type == typeof(DateTime) => DateTime.MaxValue,
            _ when type == typeof(HeadAnswer) => new HeadAnswer(true, BadDates[Calls % BadDates.Length]),
            { IsEnum: true } => Enum.ToObject(type, 99),
            { IsArray: true } => Array.CreateInstance(type.GetElementType()!, 1),
            { IsInterface: true } => For(type, Fault.Throws),
            { IsValueType: true } => Activator.CreateInstance(type),
            _ => null,
        };

        /// <summary>Answers a callback with garbage. What the game does with it is thrown back out of the call.</summary>
        private void Call(Delegate answer)
        {
            // Reads the signature of the delegate type, so an Action<bool> is called with true.
            var parameters = answer.GetType().GetMethod("Invoke")!.GetParameters();
            try
            {
                answer.DynamicInvoke([.. parameters.Select(parameter => Garbage(parameter.ParameterType))]);
            }
            catch (TargetInvocationException failure) when (failure.InnerException is { } inner)
            {
                // DynamicInvoke wraps what the callback throws. Throwing the inner exception keeps
                // its type and stack trace for the caller.
                System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(inner);
            }
        }

        private Task<T> Answer<T>(T garbage) => fault == Fault.NeverAnswers ? new TaskCompletionSource<T>().Task : Task.FromResult(garbage);
    }
}
