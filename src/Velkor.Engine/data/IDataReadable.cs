namespace Velkor.Engine;

/// <summary>A type with a terse format of its own, which it reads wherever a data file holds one.</summary>
public interface IDataReadable<TSelf> where TSelf : IDataReadable<TSelf>
{
    /// <summary>Reports bad content with <c>throw data.Error(...)</c>.</summary>
    static abstract TSelf Read(DataNode data);
}
