/*
 * Checks the gem ledger, which holds one signed entry per install and whose sum is the balance.
 * The first tests call the counter and its JSON factory directly. The seeded test drives the real
 * wallet through restarts between two profiles, and the generated one drives a small model of an
 * install built on the same counter. Both pass a shared cloud record back and forth, then require
 * equal balances that are not negative and that further syncs leave alone.
 */
using System.Text.Json.Nodes;
using CsCheck;

namespace Velkor.Tests;

public sealed class LedgerTests : GameTest
{
    /// <summary>
    /// Install A keeps its own 10 over the cloud's 99, but takes B's 20 over its local 50. A sum of
    /// -50 + 30 = -20 is repaired by a MakeUpGems entry of 20, which does not count as an install.
    /// An incoming entry of 5 also ends at 20, not 25, and the report gives the whole 20. Fractions
    /// are cut towards zero and text counts as 0.
    /// </summary>
    [Theory]
    [InlineData("""{"A":10,"B":50,"C":5}""", """{"A":99,"B":20,"D":1}""", """{"A":10,"B":20,"C":5,"D":1}""", null, 4)]
    [InlineData("""{"A":-50}""", """{"B":30}""", """{"A":-50,"B":30,"MakeUpGems":20}""", 20, 2)]
    [InlineData("""{"A":-50}""", """{"B":30,"MakeUpGems":5}""", """{"A":-50,"B":30,"MakeUpGems":20}""", 20, 2)]
    [InlineData("""{"A":1}""", """{"B":12.9,"C":-3.7,"D":"x"}""", """{"A":1,"B":12,"C":-3,"D":0}""", null, 4)]
    public void A_merge_keeps_our_entry_takes_the_others_and_repairs_a_debt(
        string local, string cloud, string merged, int? makeUp, int installs)
    {
        int? reportedMakeUp = null;
        var reportedInstalls = 0;
        DistributedByDeviceIdCounter.MakeUpGemsGiven += amount => reportedMakeUp = amount;
        DistributedByDeviceIdCounter.NumberOfInstallsSet += count => reportedInstalls = count;
        var counter = DistributedGemsFactory.BuildDistributedCounterFromJson(JsonNode.Parse(local), new DistributedByDeviceIdCounter("A"));

        DistributedGemsFactory.MergeJsonInto(counter, JsonNode.Parse(cloud));

        Assert.Equal(merged, DistributedGemsFactory.BuildDistributedCounterJson(counter).ToJsonString());
        Assert.Equal((makeUp, installs), (reportedMakeUp, reportedInstalls));
    }

    [Fact]
    public void A_negative_amount_is_refused_and_changes_nothing()
    {
        var counter = new DistributedByDeviceIdCounter("A");

        // The count is still 0 afterwards, so the check has to come before the entry is touched.
        Assert.Throws<CanNotUseNegativeValuesAsInputToCounter>(() => counter.Add(-1));
        Assert.Throws<CanNotUseNegativeValuesAsInputToCounter>(() => counter.Subtract(-1));
        Assert.Equal(0, counter.Count());
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Two_profiles_that_earn_spend_and_merge_agree_and_then_stay_as_they_are(int seed)
    {
        var dice = new RandomSource(seed);
        IFileStore[] profiles = [new MemoryFileStore(), new MemoryFileStore()];
        var cloud = "";

        for (var turn = 0; turn < 8; turn++)
        {
            SwitchTo(turn % 2);
            // Skipping merges lets both spend the same gems.
            var isOnline = dice.Value < 0.6f;
            if (isOnline) Sync();
            for (var action = 0; action < 4; action++) EarnOrSpend(dice);
            if (isOnline) Sync();
        }

        // The profiles alternate from 0. The first two turns carry what is outstanding both ways,
        // turns 2 and 3 compare the two profiles, and turns 2 and 4 compare the full text saved by
        // the same profile.
        var views = Enumerable.Range(0, 5).Select(turn =>
        {
            SwitchTo(turn % 2);
            Sync();
            return (GemController.Gems, Heals: InventoryController.GetNumberOfItemInInventory(Item.HEAL), Text: cloud);
        }).ToList();

        Assert.Equal((views[2].Gems, views[2].Heals), (views[3].Gems, views[3].Heals));
        Assert.Equal(views[2], views[4]);
        Assert.True(views[2].Gems >= 0 && views[2].Heals >= 0);
        Assert.Equal(2, ((DistributedByDeviceIdCounter)GemController.GemCounter).CountDevicesInLedger());

        void SwitchTo(int profile)
        {
            Sim.Seed++;
            Restart(profile: profiles[profile]);
            ShopLoader.Load();
        }

        void Sync()
        {
            // Merging comes before the upload because the upload replaces the whole cloud record;
            // the other order would drop entries this profile has not yet heard of.
            ShopSaveData.MergeInCloudSaveData(cloud);
            cloud = Prefs.GetString(ShopSaveData.Key);
        }
    }

    [Fact]
    public void Any_two_installs_that_earn_spend_and_sync_in_any_order_settle_on_one_balance_that_never_goes_below_zero()
    {
        // The bounds are inclusive: two installs, the five kinds handled by Install.Do, and
        // amounts from 1 to 300.
        var step = Gen.Select(Gen.Int[0, 1], Gen.Int[0, 4], Gen.Int[1, 300], (install, kind, amount) => new Step(install, kind, amount));

        step.Array[0, 40].Sample(steps =>
        {
            var installs = new[] { new Install("A"), new Install("B") };
            var cloud = new Cloud();
            foreach (var (install, kind, amount) in steps) installs[install].Do(kind, amount, cloud);

            // Each has heard the other once its sync has gone both ways.
            foreach (var install in new[] { 0, 1, 0 }) installs[install].Sync(cloud);
            // Once settled, another round must leave both saved texts exactly as they are, not
            // just the balances.
            var settled = installs.Select(install => install.Saved).ToArray();
            foreach (var install in new[] { 1, 0 }) installs[install].Sync(cloud);

            Assert.Equal(installs[0].Balance, installs[1].Balance);
            Assert.True(installs[0].Balance >= 0);
            Assert.Equal(settled, installs.Select(install => install.Saved));
        }, iter: 2000, threads: 1);
    }

    private readonly record struct Step(int Install, int Kind, int Amount);

    private sealed class Cloud
    {
        public JsonObject? Ledger { get; set; }
    }

    /// <summary>One install's gems as the wallet keeps them: spent only when the balance covers it, and read back from its save.</summary>
    private sealed class Install(string id)
    {
        private DistributedByDeviceIdCounter gems = new(id);

        public int Balance => gems.Count();

        public string Saved => DistributedGemsFactory.BuildDistributedCounterJson(gems).ToJsonString();

        public void Do(int kind, int amount, Cloud cloud)
        {
            // A spend of kind 1 that the balance does not cover matches no case and does nothing.
            // Kind 2 spends everything, with the floor at zero because Subtract throws on a
            // negative amount. Kind 4 reloads the ledger from its own saved text.
            switch (kind)
            {
                case 0: gems.Add(amount); break;
                case 1 when Balance >= amount: gems.Subtract(amount); break;
                case 2: gems.Subtract(Math.Max(0, Balance)); break;
                case 3: Sync(cloud); break;
                case 4: gems = DistributedGemsFactory.BuildDistributedCounterFromJson(JsonNode.Parse(Saved), new(id)); break;
            }
        }

        public void Sync(Cloud cloud)
        {
            // The ledger goes through text so that the merge works on a separate copy of the
            // cloud's nodes. The first sync finds no ledger and just uploads.
            if (cloud.Ledger is { } ledger) DistributedGemsFactory.MergeJsonInto(gems, JsonNode.Parse(ledger.ToJsonString()));
            // Debt arises when both spend the same gems offline: 100 earned by A and spent by A
            // and B sums to -100, which the merge has to make up before anything reads the
            // balance.
            Assert.True(Balance >= 0, $"{Saved} is in debt after a merge");
            cloud.Ledger = DistributedGemsFactory.BuildDistributedCounterJson(gems);
        }
    }

    private static void EarnOrSpend(RandomSource dice)
    {
        switch (dice.Range(0, 4))
        {
            case 0: GemController.GiveGems(dice.Range(1, 200)); break;
            // Spending the whole balance makes it likely that both profiles spend the same gems
            // between syncs.
            case 1: GemController.SpendGems(GemController.Gems); break;
            case 2: InventoryController.GiveItem(Item.HEAL); break;
            default: InventoryController.ConsumeItem(Item.HEAL); break;
        }
    }
}
