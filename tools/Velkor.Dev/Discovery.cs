namespace Velkor.Dev;

internal static class Discovery
{
    /// <summary>One of each class in this tool that implements an interface, by name, so that adding one touches no list.</summary>
    public static IEnumerable<T> All<T>() => typeof(Discovery).Assembly.GetTypes()
        .Where(type => !type.IsAbstract && type.IsAssignableTo(typeof(T)))
        .OrderBy(type => type.Name, StringComparer.Ordinal)
        .Select(type => (T)Activator.CreateInstance(type)!);
}
