/*
 * Keeps one count in memory, changed only by amounts that pass NotNegative.
 */
namespace Velkor.CloudSync.Distributed;

/// <summary>A counter that holds a single value.</summary>
public sealed class ObfuscatedCounter(int value = 0) : ICounter
{
    public int Count() => value;

    /// <summary>
    /// A rejected amount throws before the assignment, so the count stays unchanged.
    /// </summary>
    public void Add(int amount) => value += NotNegative(amount);

    public void Subtract(int amount) => value -= NotNegative(amount);

    private static int NotNegative(int amount) => amount >= 0 ? amount : throw new CanNotUseNegativeValuesAsInputToCounter();
}
