namespace Velkor.CloudSync.Distributed;

/// <summary>A count of gems or of one item. Amounts may not be negative, but the count may become so.</summary>
public interface ICounter
{
    int Count();

    void Add(int amount);

    void Subtract(int amount);
}

public sealed class CanNotUseNegativeValuesAsInputToCounter : Exception;
