namespace Velkor.Analytics;

/// <summary>A named value of one of the three types that the analytics service takes: text, 64-bit integer or double.</summary>
public readonly record struct EventParameter
{
    public EventParameter(string name, string value) => (Name, Value) = (name, value);

    public EventParameter(string name, long value) => (Name, Value) = (name, value);

    public EventParameter(string name, double value) => (Name, Value) = (name, value);

    public string Name { get; }

    public object Value { get; }

    /// <summary>Null for a type that the service has no place for, such as an enumeration.</summary>
    public static EventParameter? From(string name, object? value) => value switch
    {
        string text => new EventParameter(name, text),
        bool truth => new EventParameter(name, truth ? 1L : 0L),
        int whole => new EventParameter(name, (long)whole),
        float number => new EventParameter(name, (double)number),
        double number => new EventParameter(name, number),
        _ => null,
    };
}
