/*
 * Turns maps and lists into objects with named members. ReadRecord settles the concrete type, then
 * either amends a copy of the value already there or builds a new object through its constructor.
 * Both paths end in Fill, which sets members by name and calls Read for each value, so nested
 * records come back through here.
 */
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Velkor.Engine;

internal sealed partial class DataBinder
{
    private const string TypeField = "type";

    public object ReadRecord(DataNode data, Type type, object? defaults)
    {
        if (data.IsScalar) throw data.Expected($"the fields of a {type.Name}");
        if (data.IsList) data = NameByPosition(data, type);

        // A class with a member called "type" keeps that entry for itself, and a sealed one has no
        // subclass to choose.
        if (!type.IsSealed && DataShape.Of(type).Find(TypeField) is null && data.Find(TypeField) is { } subclass)
        {
            type = TypeCatalog.Find(subclass.Text, type, subclass);
            data = data.Without(TypeField);
        }
        else if (defaults is not null)
        {
            type = defaults.GetType();
        }
        if (type.IsAbstract) throw data.Error($"'{TypeField}' must say which {type.Name} this is");

        // A struct that nobody set holds zeroes, which are not the defaults that its constructor has in mind.
        var isUnset = type.IsValueType && RuntimeHelpers.GetUninitializedObject(type).Equals(defaults);
        // Defaults serve only if their type is the one chosen: a file that names another subclass
        // gets a fresh object, with nothing carried over.
        return defaults?.GetType() == type && !isUnset ? Amend(data, defaults) : Build(data, type);
    }

    public void Fill(DataNode data, object target)
    {
        var shape = DataShape.Of(target.GetType());
        foreach (var (name, value) in data.Entries)
        {
            var member = shape.Find(name)
                ?? throw value.Error($"{target.GetType().Name} has no field '{name}'{DataNames.Hint(shape.Names)}");
            // Only a map can change part of a value, so the current one is fetched for maps alone.
            var defaults = value.IsMap ? Guarded(value, () => member.Get(target)) : null;
            var converted = value.IsEmpty && member.AllowsNull ? null : Read(value, member.Type, defaults);
            Guarded(value, () => member.Set(target, converted));
        }
    }

    /// <summary>A list stands for a record's constructor arguments in order.</summary>
    private static DataNode NameByPosition(DataNode list, Type type)
    {
        var parameters = DataShape.Of(type).Parameters;
        // A shorter list is allowed: [1, 2] for parameters x, y and z gives x and y, and z is
        // treated as left out.
        if (list.Items.Count > parameters.Length) throw list.Expected($"the fields of a {type.Name}");

        return list.WithEntries(list.Items.Select((item, index) => KeyValuePair.Create(parameters[index].Name!, item)));
    }

    private object Amend(DataNode data, object defaults)
    {
        var shape = DataShape.Of(defaults.GetType());
        // A parameter with no matching member could not be set on a copy, so such a type goes
        // through its constructor again.
        var needsConstructor = shape.Parameters.Any(parameter => shape.Find(parameter.Name!) is null);
        if (needsConstructor) return Build(data, defaults.GetType());

        // Copied, because a field's default may be an object that others share.
        var copy = TreeCopier.ShallowCopy(defaults);
        Fill(data, copy);
        return copy;
    }

    private object Build(DataNode data, Type type)
    {
        var shape = DataShape.Of(type);
        if (shape.Constructor is null && !type.IsValueType) throw data.Error($"a {type.Name} cannot be written in a data file");

        var arguments = Array.ConvertAll(shape.Parameters, parameter => ReadArgument(data, parameter, shape));
        var record = Guarded(data, () => shape.Constructor?.Invoke(arguments) ?? Activator.CreateInstance(type))!;
        // Entries that the constructor took are left out, as they may have no member to go to and
        // would be refused as unknown.
        Fill(data.WithEntries(data.Entries.Where(entry => !shape.Parameters.Any(parameter => Names(parameter, entry.Key)))), record);

        // Checks against all the entries, including those used as arguments, and looks each up in
        // the shape so that its spelling matches the member's.
        var missing = shape.Required.Except(data.Entries.Keys.Select(name => shape.Find(name)?.Name)).FirstOrDefault();
        return missing is null ? record : throw data.Error($"'{missing}' is missing");
    }

    private object? ReadArgument(DataNode data, ParameterInfo parameter, DataShape shape)
    {
        if (data.Entries.FirstOrDefault(entry => Names(parameter, entry.Key)).Value is not { } given)
        {
            // Reflection replaces Type.Missing with the parameter's declared default.
            return parameter.HasDefaultValue ? Type.Missing : throw data.Error($"'{parameter.Name}' is missing");
        }
        return given.IsEmpty && shape.Find(parameter.Name!)?.AllowsNull == true ? null : Read(given, parameter.ParameterType);
    }

    private static bool Names(ParameterInfo parameter, string name) => DataNames.Loose(parameter.Name!) == DataNames.Loose(name);
}
