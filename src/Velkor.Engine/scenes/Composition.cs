namespace Velkor.Engine;

/// <summary>
/// Holds back the creation of new components until a whole tree is put together and wired:
/// <c>using (Composition.Begin()) { ... }</c>. Scenes and copies are always built inside one.
/// </summary>
public readonly struct Composition : IDisposable
{
    private static List<Component> held = [];
    private static int depth;

    public static Composition Begin()
    {
        depth++;
        return default;
    }

    public void Dispose()
    {
        if (--depth > 0 || held.Count == 0) return;

        var waiting = held.OrderBy(component => component.RunOrder).ToArray();
        held.Clear();
        foreach (var component in waiting) component.Refresh();
    }

    internal static bool TryDefer(Component component)
    {
        if (depth > 0) held.Add(component);
        return depth > 0;
    }
}
