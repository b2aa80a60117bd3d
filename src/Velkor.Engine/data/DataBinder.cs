/*
 * Picks how a node becomes a value of a requested type. Read tries the special cases in order,
 * from raw nodes and simple values to assets, scene objects and collections, and leaves what
 * remains to ReadRecord. Elements, map keys and map values go back through Read, so nesting needs
 * no code of its own. Guarded wraps calls into a type's own code to give their errors a place in
 * the file.
 */
using System.Collections;
using System.Reflection;

namespace Velkor.Engine;

/// <summary>Converts <see cref="DataNode"/>s to objects. Only a template's binder has a way to find nodes and components.</summary>
internal sealed partial class DataBinder(Func<DataNode, Type, SceneObject>? findInTree = null)
{
    public static DataBinder Plain => new();

    /// <summary>A record starts from <paramref name="defaults"/>, the value that its field holds already.</summary>
    public object? Read(DataNode data, Type type, object? defaults = null)
    {
        // Comes first, so that even a field of type DataNode refuses a drop with nothing to
        // remove.
        if (data.Kind == DataKind.Drop) throw data.Expected(type.Name);
        if (type == typeof(DataNode)) return data;
        // Must precede the simple values, so that an empty entry gives null rather than an attempt
        // to convert it.
        if (Nullable.GetUnderlyingType(type) is { } inner) return data.IsEmpty ? null : Read(data, inner, defaults);
        if (DataValues.Read(data, type) is { } simple) return simple;
        if (DataShape.Of(type).OwnReader is { } reader) return Guarded(data, () => reader(data));
        if (type.IsAssignableTo(typeof(Asset))) return ReadAsset(data, type);
        if (type.IsAssignableTo(typeof(SceneObject))) return findInTree?.Invoke(data, type) ?? Template.Part(data, type);
        if (type.IsArray) return ReadArray(data, type.GetElementType()!);
        // Arrays were handled above, so this takes lists, sets and maps. A collection class that
        // is not generic is read as a record.
        if (type.IsGenericType && type.IsAssignableTo(typeof(IEnumerable))) return ReadCollection(data, type);

        return ReadRecord(data, type, defaults);
    }

    public static Asset ReadAsset(DataNode key, Type kind)
    {
        RequireAsset(key, kind);
        try
        {
            // An error that has a line already points at the fault, perhaps inside the asset's own
            // file. One without a line gets that of the key which asked for it.
            return Assets.Get(kind, key.Text);
        }
        catch (AssetException failure) when (!failure.HasLine)
        {
            throw key.Error(failure.Message, failure);
        }
    }

    public static void RequireAsset(DataNode key, Type kind)
    {
        if (Assets.Exists(kind, key.Text)) return;

        throw key.Error($"there is no {kind.Name} '{key.Text}' ({Assets.FolderOf(kind).PathOf(key.Text)})");
    }

    /// <summary>Runs a type's own constructor, setter or reader, so that what it refuses is reported with the file and line.</summary>
    private static object? Guarded(DataNode data, Func<object?> code)
    {
        try
        {
            return code();
        }
        catch (Exception failure) when (failure is not AssetException { HasLine: true })
        {
            // Reflection wraps what a constructor throws, so the inner exception is the one with a
            // useful message.
            var cause = failure is TargetInvocationException { InnerException: { } inner } ? inner : failure;
            throw cause is AssetException { HasLine: true } located ? located : data.Error(cause.Message, cause);
        }
    }

    private Array ReadArray(DataNode data, Type element)
    {
        var array = Array.CreateInstance(element, data.Items.Count);
        for (var i = 0; i < array.Length; i++) array.SetValue(Read(data.Items[i], element), i);
        return array;
    }

    private object ReadCollection(DataNode data, Type type)
    {
        var arguments = type.GetGenericArguments();
        if (arguments is [var element])
        {
            var items = ReadArray(data, element);
            // A concrete collection must have a constructor that accepts the array of items.
            if (!type.IsInterface) return Guarded(data, () => Activator.CreateInstance(type, [items]))!;

            var list = typeof(List<>).MakeGenericType(element);
            // A List suits interfaces such as IReadOnlyList; one that it does not implement, such
            // as ISet, gets a HashSet.
            return Activator.CreateInstance(list.IsAssignableTo(type) ? list : typeof(HashSet<>).MakeGenericType(element), [items])!;
        }

        // For an interface, an OrderedDictionary keeps the entries in the order written.
        var map = (IDictionary)Activator.CreateInstance(type.IsInterface ? typeof(OrderedDictionary<,>).MakeGenericType(arguments) : type)!;
        foreach (var (name, value) in data.Entries)
        {
            // The name is wrapped as a scalar, so keys convert by the same rules as values and
            // their errors carry the entry's line.
            var key = Read(new DataNode(DataKind.Scalar, name, value.Path, value.Line), arguments[0])!;
            // Checked after conversion, since two different names can become equal keys, and the
            // second would silently replace the first.
            if (map.Contains(key)) throw value.Error($"'{name}' is given twice");
            map[key] = Read(value, arguments[1]);
        }
        return map;
    }
}
