using System.Reflection;
using System.Runtime.CompilerServices;

namespace Velkor.Dev;

/// <summary>
/// Counts the objects that the static fields of some assemblies hold, by the field that first reaches them and by their type, so that
/// two counts taken some battles apart say what grew and who holds it. Slow, as it reads every field by reflection: for finding a
/// leak, not for every run.
/// </summary>
internal sealed class HeapCensus
{
    private const BindingFlags Instance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    private const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    // Held by the census alone, so that they are gone with it and do not swell the memory that the drill measures next.
    private readonly Dictionary<Type, FieldInfo[]> fieldsOf = [];
    private readonly Dictionary<Type, bool> holdsReferences = [];
    private readonly Dictionary<(string Root, string Type), (int Count, long Bytes)> counts = [];

    /// <summary>The runtime's own measure of an object, less its header; not public, so looked up.</summary>
    private static readonly Func<object, nuint>? DataSize = typeof(RuntimeHelpers)
        .GetMethod("GetRawObjectDataSize", BindingFlags.Static | BindingFlags.NonPublic)
        ?.CreateDelegate<Func<object, nuint>>();

    public IReadOnlyDictionary<(string Root, string Type), (int Count, long Bytes)> Counts => counts;

    public long Bytes => counts.Values.Sum(each => each.Bytes);

    public static HeapCensus Take(IEnumerable<Assembly> assemblies, params (string Name, object Value)[] more)
    {
        var census = new HeapCensus();
        census.Walk(assemblies, more);
        return census;
    }

    private void Walk(IEnumerable<Assembly> assemblies, (string Name, object Value)[] more)
    {
        var roots = new List<(string Name, object Value)>(more);
        foreach (var type in assemblies.Distinct().SelectMany(assembly => assembly.GetTypes()))
        {
            if (type.ContainsGenericParameters) continue;

            foreach (var field in type.GetFields(Statics))
            {
                if (field.IsLiteral || !MayHoldReferences(field.FieldType)) continue;
                if (field.GetValue(null) is { } value) roots.Add(($"{Name(type)}.{field.Name}", value));
            }
        }

        var seen = new HashSet<object>(ReferenceEqualityComparer.Instance);
        var pending = new Stack<object>();
        foreach (var (name, value) in roots)
        {
            pending.Push(value);
            while (pending.TryPop(out var item))
            {
                var type = item.GetType();
                if (IsSkipped(type)) continue;
                // A struct here is a boxed copy, made afresh for each holder: walked through, but not counted.
                if (!type.IsValueType)
                {
                    if (!seen.Add(item)) continue;
                    var key = (name, Name(type));
                    var (count, bytes) = counts.GetValueOrDefault(key);
                    counts[key] = (count + 1, bytes + SizeOf(item));
                }
                if (item is string) continue;

                if (item is Array array)
                {
                    if (!MayHoldReferences(type.GetElementType()!)) continue;
                    foreach (var element in array)
                    {
                        if (element is not null) pending.Push(element);
                    }
                    continue;
                }

                foreach (var field in Fields(type))
                {
                    if (field.GetValue(item) is { } held) pending.Push(held);
                }
            }
        }
    }

    /// <summary>What grew most, in bytes, from an earlier census to this one.</summary>
    public IEnumerable<string> GrowthSince(HeapCensus earlier, int most) =>
        counts.Keys
            .Union(earlier.counts.Keys)
            .Select(key => (key, Now: counts.GetValueOrDefault(key), Then: earlier.counts.GetValueOrDefault(key)))
            .Select(entry => (entry.key, Objects: entry.Now.Count - entry.Then.Count, Bytes: entry.Now.Bytes - entry.Then.Bytes))
            .Where(entry => entry.Objects != 0 || entry.Bytes != 0)
            .OrderByDescending(entry => Math.Abs(entry.Bytes))
            .Take(most)
            .Select(entry => $"{entry.Bytes,9:+#;-#;0} B {entry.Objects,6:+#;-#;0}  {entry.key.Type}  held by {entry.key.Root}");

    /// <summary>An object's bytes on the heap, with the header and the pointer to its type; near enough where the runtime will not say.</summary>
    private static long SizeOf(object item) => 16 + (long)(DataSize?.Invoke(item) ?? 8);

    /// <summary>Types whose objects belong to the runtime rather than to the game, and hold its vast caches.</summary>
    private static bool IsSkipped(Type type) =>
        typeof(MemberInfo).IsAssignableFrom(type) || typeof(Assembly).IsAssignableFrom(type) || typeof(Module).IsAssignableFrom(type) ||
        type.IsPointer || type == typeof(Pointer) || type.FullName?.StartsWith("System.Reflection.", StringComparison.Ordinal) == true;

    private FieldInfo[] Fields(Type type)
    {
        if (fieldsOf.TryGetValue(type, out var known)) return known;

        var fields = new List<FieldInfo>();
        for (var level = type; level is not null; level = level.BaseType)
        {
            fields.AddRange(level.GetFields(Instance | BindingFlags.DeclaredOnly).Where(field => MayHoldReferences(field.FieldType)));
        }
        return fieldsOf[type] = [.. fields];
    }

    private bool MayHoldReferences(Type type)
    {
        if (!type.IsValueType) return !type.IsPointer;
        if (type.IsPrimitive || type.IsEnum || type.IsByRefLike) return false;
        if (holdsReferences.TryGetValue(type, out var known)) return known;

        holdsReferences[type] = false;
        var holds = (bool)typeof(RuntimeHelpers).GetMethod(nameof(RuntimeHelpers.IsReferenceOrContainsReferences))!.MakeGenericMethod(type).Invoke(null, null)!;
        return holdsReferences[type] = holds;
    }

    private static string Name(Type type)
    {
        var name = type.Name.Split('`')[0];
        if (type.DeclaringType is { } outer && !type.IsGenericParameter) name = $"{outer.Name.Split('`')[0]}.{name}";
        return type.IsGenericType ? $"{name}<{string.Join(", ", type.GetGenericArguments().Select(Name))}>" : name;
    }
}
