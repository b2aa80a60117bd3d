using System.Collections.Concurrent;
using System.Reflection;

namespace Velkor.Engine;

/// <summary>The classes that data files can name: the engine's and those of the assemblies that the host handed over.</summary>
internal static class TypeCatalog
{
    [ProcessWide]
    private static readonly ConcurrentDictionary<(Assembly Assembly, Type Family), Type[]> Families = [];

    /// <summary>A class or interface and all that derives from it.</summary>
    public static IEnumerable<Type> Family(Type family) =>
        App.Host.GameAssemblies.Append(typeof(App).Assembly).Append(family.Assembly).Distinct().SelectMany(assembly =>
            Families.GetOrAdd((assembly, family), static key => [.. key.Assembly.GetTypes().Where(key.Family.IsAssignableFrom)]));

    /// <summary>The member of a family with a name. Where two share one, the namespace tells them apart.</summary>
    public static Type Find(string name, Type family, DataNode place) => Family(family).Where(type => IsCalled(type, name)).ToArray() switch
    {
        [var only] => only,
        [] => throw place.Error($"there is no {family.Name} called '{name}'"),
        var several => throw place.Error($"'{name}' could be {string.Join(" or ", several.Select(type => type.FullName))}"),
    };

    private static bool IsCalled(Type type, string name) =>
        type.Name.Equals(name, StringComparison.OrdinalIgnoreCase) || type.FullName == name;
}
