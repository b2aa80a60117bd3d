using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.CompilerServices;

namespace Velkor.Engine;

/// <summary>Marks a static field that is a pure cache, and so keeps its value when the application restarts within a process.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ProcessWideAttribute : Attribute;

/// <summary>
/// Puts the static fields of an assembly back as they are in a new process, so that tests and tools can restart the application
/// without every manager having to keep a reset method in step with its fields. A played game never uses this.
/// </summary>
public static class StaticState
{
    private const BindingFlags OwnStatics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    [ProcessWide]
    private static readonly Dictionary<Assembly, Holder[]> HoldersByAssembly = [];

    public static void Reset(Assembly assembly)
    {
        if (!HoldersByAssembly.TryGetValue(assembly, out var holders)) HoldersByAssembly[assembly] = holders = FindHolders(assembly);

        foreach (var holder in holders) holder.Reset();
    }

    private static Holder[] FindHolders(Assembly assembly) =>
    [
        .. assembly.GetTypes()
            .Where(type => !type.ContainsGenericParameters && !type.FullName!.Contains('<'))
            .Select(type => new Holder(type))
            .Where(holder => holder.HasState),
    ];

    private sealed class Holder
    {
        private readonly ConstructorInfo? initialiser;
        private readonly FieldInfo[] state;
        private readonly (FieldInfo Field, Action<object?> Write)[] kept;

        public Holder(Type type)
        {
            var fields = type.GetFields(OwnStatics).Where(field => !field.IsLiteral).ToArray();
            var caches = fields.Where(field => field.IsDefined(typeof(ProcessWideAttribute))).ToArray();
            state = [.. fields.Except(caches).Where(field => !field.IsInitOnly || !field.FieldType.IsValueType)];
            kept = [.. caches.Select(field => (field, WriterFor(field)))];
            initialiser = type.TypeInitializer;
            if (HasState) RuntimeHelpers.RunClassConstructor(type.TypeHandle);
        }

        public bool HasState => state.Length > 0;

        public unsafe void Reset()
        {
            foreach (var field in state)
            {
                if (!field.IsInitOnly) field.SetValue(null, null);
            }
            if (initialiser is null) return;

            // Reflection will not run a static constructor twice; a call through its address does.
            var values = Array.ConvertAll(kept, cache => cache.Field.GetValue(null));
            ((delegate*<void>)initialiser.MethodHandle.GetFunctionPointer())();
            for (var i = 0; i < kept.Length; i++) kept[i].Write(values[i]);
        }

        /// <summary>Reflection will not write a read-only static field either.</summary>
        private static Action<object?> WriterFor(FieldInfo field)
        {
            var method = new DynamicMethod("Write", null, [typeof(object)], field.Module, skipVisibility: true);
            var code = method.GetILGenerator();
            code.Emit(OpCodes.Ldarg_0);
            code.Emit(OpCodes.Unbox_Any, field.FieldType);
            code.Emit(OpCodes.Stsfld, field);
            code.Emit(OpCodes.Ret);
            return method.CreateDelegate<Action<object?>>();
        }
    }
}
