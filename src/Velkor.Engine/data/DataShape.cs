/*
 * Works out by reflection how a type can be filled from data and keeps the result for each type in
 * a process-wide cache. Of is the way in; on a miss the private constructor collects the members,
 * picks a constructor and, for a type that implements IDataReadable of itself, builds a delegate
 * to its Read. DataMember wraps a field or property so that both are read and written alike.
 */
using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Velkor.Engine;

/// <summary>What a data file can say about a type: its constructor and its public fields and settable properties.</summary>
internal sealed class DataShape
{
    private const BindingFlags Public = BindingFlags.Instance | BindingFlags.Public;

    [ProcessWide]
    private static readonly ConcurrentDictionary<Type, DataShape> Shapes = [];

    private readonly Dictionary<string, DataMember> members = [];

    private DataShape(Type type)
    {
        MemberInfo[] settable =
        [
            .. type.GetFields(Public),
            .. type.GetProperties(Public)
                .Where(property => property.SetMethod?.IsPublic == true && property.GetIndexParameters().Length == 0),
        ];
        // Fields are listed first and TryAdd keeps the first, so a field wins over a property with
        // the same loose name.
        foreach (var member in settable) members.TryAdd(DataNames.Loose(member.Name), new DataMember(member));

        Names = [.. settable.Select(member => char.ToLowerInvariant(member.Name[0]) + member.Name[1..])];
        Required = [.. settable.Where(member => member.IsDefined(typeof(RequiredMemberAttribute))).Select(member => member.Name)];
        // A public constructor without parameters is preferred, else the one with the most. The
        // result is null where none is public, as in a struct that declares none.
        Constructor = type.GetConstructor([]) ?? type.GetConstructors().MaxBy(constructor => constructor.GetParameters().Length);
        Parameters = Constructor?.GetParameters() ?? [];

        if (type.GetInterfaces().Any(face => face.Name == typeof(IDataReadable<>).Name && face.GenericTypeArguments[0] == type))
        {
            // A static abstract method can be called only through a type parameter, so
            // ReadOwnFormat is closed over the type here.
            var read = typeof(DataShape).GetMethod(nameof(ReadOwnFormat), BindingFlags.Static | BindingFlags.NonPublic)!;
            OwnReader = read.MakeGenericMethod(type).CreateDelegate<Func<DataNode, object>>();
        }
    }

    public string[] Names { get; }

    public string[] Required { get; }

    public ConstructorInfo? Constructor { get; }

    public ParameterInfo[] Parameters { get; }

    public Func<DataNode, object>? OwnReader { get; }

    public static DataShape Of(Type type) => Shapes.GetOrAdd(type, static type => new DataShape(type));

    public DataMember? Find(string name) => members.GetValueOrDefault(DataNames.Loose(name));

    private static object ReadOwnFormat<T>(DataNode data) where T : IDataReadable<T> => T.Read(data);
}

/// <summary>A field or a property.</summary>
internal sealed class DataMember(MemberInfo member)
{
    public string Name => member.Name;

    public Type Type => member is FieldInfo info ? info.FieldType : ((PropertyInfo)member).PropertyType;

    /// <summary>
    /// True for float? and string?, but false for a reference type compiled without nullable
    /// annotations, whose state is Unknown.
    /// </summary>
    public bool AllowsNull
    {
        get
        {
            var context = new NullabilityInfoContext();
            var nullability = member is FieldInfo info ? context.Create(info) : context.Create((PropertyInfo)member);
            return nullability.WriteState == NullabilityState.Nullable;
        }
    }

    public object? Get(object target) => member is FieldInfo field ? field.GetValue(target) : ((PropertyInfo)member).GetValue(target);

    /// <summary>Returns the target.</summary>
    public object Set(object target, object? value)
    {
        if (member is FieldInfo field) field.SetValue(target, value);
        else ((PropertyInfo)member).SetValue(target, value);
        // A struct arrives boxed and is changed inside its box, so the caller must go on with this
        // object: the value that was boxed stays as it was.
        return target;
    }
}
