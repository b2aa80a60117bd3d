/*
 * Hides a one-time gift behind quick tapping. Shake records each tap, and when the last five lie
 * close enough together it marks the egg as collected and gives gems or an item, as
 * EconomySettings decides. The mark is kept twice in Prefs, under the reward's own id and in a
 * JSON list, and HasReward accepts either.
 */
using System.Text.Json;

namespace Velkor.UserInterface;

/// <summary>A decoration that shakes when tapped. Five shakes within five seconds find a gift in it, once per player.</summary>
public sealed class ShakableEasterEgg : Component
{
    public const string CollectedKey = "easterEggsCollected", ShakeTrigger = "shake";

    private const int ShakesForReward = 5;
    private const float WithinSeconds = 5;

    public string easterEggRewardId = "christmas2020";
    public Item itemToGive = Item.BASIC_LOOT_BOX;
    public int count = 1;

    /// <summary>
    /// Times of the latest shakes, oldest in front and never more than five once Shake returns.
    /// </summary>
    private readonly Queue<float> shakes = new();
    private Animator? animator;

    public static bool HasReward(string eggRewardId) => Prefs.Has(eggRewardId) || CollectedList().Contains(eggRewardId);

    public static void SetHasReward(string eggRewardId)
    {
        // Flushed before the list is touched, so the claim holds even if updating the list fails.
        Prefs.SetInt(eggRewardId, 1);
        Prefs.Flush();
        var collected = CollectedList();
        if (!collected.Contains(eggRewardId)) collected.Add(eggRewardId);
        Prefs.SetString(CollectedKey, JsonSerializer.Serialize(collected));
        Prefs.Flush();
    }

    public static List<string> CollectedList()
    {
        if (!Prefs.Has(CollectedKey)) return [];

        try
        {
            return JsonSerializer.Deserialize<List<string>>(Prefs.GetString(CollectedKey)) ?? [];
        }
        catch (JsonException failure)
        {
            Log.Error($"ShakableEasterEgg: the collected eggs could not be read: {failure.Message}");
            return [];
        }
    }

    /// <summary>Counted on real time, so that a pause cannot stretch the five seconds.</summary>
    public void Shake()
    {
        animator?.SetTrigger(ShakeTrigger);
        shakes.Enqueue(Time.Real);
        if (shakes.Count > ShakesForReward) shakes.Dequeue();
        // Shakes at 0, 1, 2, 3 and 4.9 seconds qualify; with the fifth at 5.0 they do not, but the
        // window slides, so the next shake is measured from second 1.
        if (shakes.Count != ShakesForReward || Time.Real - shakes.Peek() >= WithinSeconds || HasReward(easterEggRewardId)) return;

        // Marked before anything is given, so an interruption in between cannot lead to a second
        // gift.
        SetHasReward(easterEggRewardId);
        if (EconomySettings.GiveGemsInsteadOfItemRewardForMissionEasterEggs)
        {
            GemController.GiveGems(EconomySettings.ChristmasTreeRewardGems, origin: Node);
        }
        else InventoryController.GiveItem(itemToGive, count, hasAnimation: true);
    }

    /// <summary>
    /// May find none, in which case shakes still count but nothing moves.
    /// </summary>
    protected override void OnCreated() => animator = Node.GetInChildren<Animator>(includeInactive: true);
}
