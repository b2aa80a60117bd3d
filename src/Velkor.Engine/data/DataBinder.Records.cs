using System.Reflection;

namespace Velkor.Engine;

internal sealed partial class DataBinder
{
    private const string TypeField = "type";

    public object ReadRecord(DataNode data, Type type, object? defaults)
    {
        if (data.IsScalar) throw data.Expected($"the fields of a {type.Name}");
        if (data.IsList) data = NameByPosition(data, type);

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

        return Build(data, type, defaults?.GetType() == type ? defaults : null);
    }

    public void Fill(DataNode data, object target)
    {
        var shape = DataShape.Of(target.GetType());
        foreach (var (name, value) in data.Entries)
        {
            var member = shape.Find(name) ?? throw value.Error($"{target.GetType().Name} has no field '{name}'{DataNames.Hint(shape.Names)}");
            var defaults = value.IsMap ? Guarded(value, () => member.Get(target)) : null;
            var converted = value.IsEmpty && member.AllowsNull ? null : Read(value, member.Type, defaults);
            Guarded(value, () => member.Set(target, converted));
        }
    }

    /// <summary>A list stands for a record's constructor arguments in order.</summary>
    private static DataNode NameByPosition(DataNode list, Type type)
    {
        var parameters = DataShape.Of(type).Parameters;
        if (list.Items.Count > parameters.Length) throw list.Expected($"the fields of a {type.Name}");

        return list.WithEntries(list.Items.Select((item, index) => KeyValuePair.Create(parameters[index].Name!, item)));
    }

    private object Build(DataNode data, Type type, object? defaults)
    {
        var shape = DataShape.Of(type);

        // Copied, because a field's default may be an object that others share.
        if (defaults is not null && !type.IsValueType && data.Entries.Keys.All(name => shape.Find(name) is not null))
        {
            var copy = TreeCopier.ShallowCopy(defaults);
            Fill(data, copy);
            return copy;
        }

        var fields = data.WithEntries(data.Entries.Where(entry => !shape.Parameters.Any(parameter => Names(parameter, entry.Key))));
        var record = Construct(data, type, defaults);
        Fill(fields, record);
        foreach (var name in shape.Required)
        {
            if (defaults is null && !data.Entries.Keys.Any(key => shape.Find(key)?.Name == name)) throw data.Error($"'{name}' is missing");
        }
        return record;
    }

    private object Construct(DataNode data, Type type, object? defaults)
    {
        var shape = DataShape.Of(type);
        if (shape.Constructor is not { } constructor)
        {
            return type.IsValueType
                ? TreeCopier.ShallowCopy(defaults ?? Activator.CreateInstance(type)!)
                : throw data.Error($"a {type.Name} cannot be written in a data file");
        }
        if (defaults is not null && shape.Parameters.Length == 0) return TreeCopier.ShallowCopy(defaults);

        var arguments = Array.ConvertAll(shape.Parameters, parameter => ReadArgument(data, parameter, shape, defaults));
        return Guarded(data, () => constructor.Invoke(arguments))!;
    }

    private object? ReadArgument(DataNode data, ParameterInfo parameter, DataShape shape, object? defaults)
    {
        var member = shape.Find(parameter.Name!);
        if (data.Entries.FirstOrDefault(entry => Names(parameter, entry.Key)).Value is { } given)
        {
            return given.IsEmpty && member?.AllowsNull == true ? null : Read(given, parameter.ParameterType);
        }
        if (defaults is not null && member is not null) return member.Get(defaults);

        return parameter.HasDefaultValue ? Type.Missing : throw data.Error($"'{parameter.Name}' is missing");
    }

    private static bool Names(ParameterInfo parameter, string name) => DataNames.Loose(parameter.Name!) == DataNames.Loose(name);
}
