/*
 * Duplicates a node tree in two passes. CopyNode first builds the new nodes and adds a clone of
 * each component, noting every original and its counterpart in one identity map. CopyFields then
 * walks the clones' fields and swaps what they still share with the originals, by way of CopyValue
 * and, for handlers and closures, Retarget. The passes can't be merged, since a component may
 * refer to a node or component that comes later in the tree. A copier's map serves a single Copy
 * call, while the per-type plans are kept in a static cache.
 */
using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text;

namespace Velkor.Engine;

/// <summary>Marks a class whose instances a copied tree refers to, rather than copies: assets, and things with one identity.</summary>
public interface IShared;

/// <summary>Marks a field that is left at its default in a copy, such as state that <c>OnCreated</c> builds.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotCopiedAttribute : Attribute;

/// <summary>Copies a tree of nodes with the records, lists and handlers that its components hold.</summary>
internal sealed class TreeCopier
{
    /// <summary>
    /// DeclaredOnly goes with PlanFor's walk up the base types: private base fields are found at
    /// their own level, and inherited ones aren't listed twice.
    /// </summary>
    private const BindingFlags OwnFields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    [ProcessWide]
    private static readonly Dictionary<Type, Plan> Plans = [];

    /// <summary>
    /// Compares by identity, so two equal records stay two objects, while one object held in two
    /// places becomes one copy.
    /// </summary>
    private readonly Dictionary<object, object> copies = new(ReferenceEqualityComparer.Instance);
    private readonly List<Component> newComponents = [];

    public static Node Copy(Node original, Node? parent)
    {
        var copier = new TreeCopier();
        var root = copier.CopyNode(original, parent);
        foreach (var component in copier.newComponents) copier.CopyFields(component);
        return root;
    }

    private Node CopyNode(Node original, Node? parent)
    {
        // Counted first, because the copy may be going inside the original.
        var childCount = original.Children.Count;
        var copy = new Node(original.Name, parent, original.ActiveSelf)
        {
            Tag = original.Tag,
            LocalPosition = original.LocalPosition,
            LocalRotation = original.LocalRotation,
            LocalScale = original.LocalScale,
        };
        copies[original] = copy;

        foreach (var component in original.Components)
        {
            var clone = copy.Add(component.CloneUnborn());
            copies[component] = clone;
            newComponents.Add(clone);
        }
        for (var i = 0; i < childCount; i++) CopyNode(original.Children[i], copy);
        return copy;
    }

    private void CopyFields(object clone)
    {
        var plan = PlanFor(clone.GetType());
        // Through reflection, null sets a value-type field to its default as well.
        foreach (var field in plan.Cleared) field.SetValue(clone, null);
        foreach (var field in plan.Followed)
        {
            var value = field.GetValue(clone);
            field.SetValue(clone, plan.IsClosure ? Retarget(value) : CopyValue(value));
        }
    }

    private object? CopyValue(object? value)
    {
        if (value is null) return null;
        if (copies.TryGetValue(value, out var known)) return known;
        if (value is Delegate handlers) return CopyHandlers(handlers);
        // A node or component that is not in the map by now lies outside the tree, so the copy
        // refers to the same one.
        if (value is SceneObject || !PlanFor(value.GetType()).IsCopied) return value;

        // Entered in the map before its contents are followed, so that a cycle finds the copy
        // instead of recursing for ever.
        var clone = copies[value] = ShallowCopy(value);
        if (clone is Array array) CopyElements(array);
        else CopyFields(clone);
        if (clone is IDictionary map) Rehash(map);
        return clone;
    }

    private void CopyElements(Array array)
    {
        if (!CanHoldReferences(array.GetType().GetElementType()!)) return;

        for (var i = 0; i < array.Length; i++) array.SetValue(CopyValue(array.GetValue(i)), i);
    }

    /// <summary>
    /// Each handler is decided separately: with one subscriber inside the tree and one outside, the
    /// copy calls the inner one's copy and the same outer one.
    /// </summary>
    private Delegate? CopyHandlers(Delegate handlers) => Delegate.Combine([.. handlers.GetInvocationList().Select(CopyHandler)]);

    private Delegate CopyHandler(Delegate handler)
    {
        var target = Retarget(handler.Target);
        return target == handler.Target ? handler : Delegate.CreateDelegate(handler.GetType(), target, handler.Method);
    }

    /// <summary>A handler follows the tree into the copy, but whoever listens from outside it stays the same object.</summary>
    private object? Retarget(object? target) =>
        target is null or Delegate or ICollection || copies.ContainsKey(target) || PlanFor(target.GetType()).IsClosure
            ? CopyValue(target)
            : target;

    /// <summary>Keys that were themselves copied have new hash codes.</summary>
    private static void Rehash(IDictionary map)
    {
        var entries = new DictionaryEntry[map.Count];
        map.CopyTo(entries, 0);
        map.Clear();
        // The indexer lets the last entry win where two copied keys have become equal; Add would
        // throw.
        foreach (var (key, value) in entries) map[key] = value;
    }

    private static Plan PlanFor(Type type)
    {
        if (Plans.TryGetValue(type, out var plan)) return plan;

        var fields = new List<FieldInfo>();
        // The walk stops below Component, so the fields which that class declares are neither
        // cleared nor followed.
        for (var level = type; level is not null && level != typeof(Component); level = level.BaseType) fields.AddRange(level.GetFields(OwnFields));
        var cleared = fields.Where(field => field.IsDefined(typeof(NotCopiedAttribute))).ToArray();
        var followed = fields.Except(cleared).Where(field => CanHoldReferences(field.FieldType)).ToArray();

        var isFramework = type.Namespace?.StartsWith("System", StringComparison.Ordinal) == true;
        var isContainer = type.IsValueType || type == typeof(StringBuilder) || type != typeof(string) && type.IsAssignableTo(typeof(IEnumerable));
        // A List is copied as a framework container, but a System.Random stays shared; a class of
        // the program's own is copied if it has fields and isn't IShared.
        var isCopied = type.IsArray || fields.Count > 0 && !type.IsAssignableTo(typeof(IShared)) && (!isFramework || isContainer);
        return Plans[type] = new Plan(isCopied, type.IsDefined(typeof(CompilerGeneratedAttribute)), followed, cleared);
    }

    /// <summary>
    /// Judges the declared type only, so a field of type object counts, and CopyValue decides by
    /// the actual value. A struct of floats is skipped.
    /// </summary>
    private static bool CanHoldReferences(Type type) =>
        type.IsValueType
            ? !type.IsPrimitive && !type.IsEnum && type.GetFields(OwnFields).Any(field => CanHoldReferences(field.FieldType))
            : type != typeof(string) && !type.IsPointer && !type.IsAssignableTo(typeof(IShared));

    [UnsafeAccessor(UnsafeAccessorKind.Method, Name = "MemberwiseClone")]
    internal static extern object ShallowCopy(object original);

    private sealed record Plan(bool IsCopied, bool IsClosure, FieldInfo[] Followed, FieldInfo[] Cleared);
}
