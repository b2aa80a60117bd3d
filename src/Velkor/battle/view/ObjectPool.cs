namespace Velkor.Game;

/// <summary>Copies of one template. A copy is free while it is inactive, so its user returns it by deactivating it.</summary>
public sealed class ObjectPool(Node prefab)
{
    private readonly List<Node> pool = [];

    /// <summary>An active copy: the first free one, or else a new one.</summary>
    public Node Get(Vector3? position = null)
    {
        foreach (var copy in pool)
        {
            if (copy.IsActive || copy.IsDestroyed) continue;

            // It may have been riding on a unit that has since left the field.
            copy.SetActive(false);
            if (copy.Parent is not null) Detach(copy);
            if (position is { } place) copy.Position = place;
            copy.SetActive(true);
            return copy;
        }
        return Grow(position);
    }

    private void Detach(Node copy)
    {
        copy.SetParent(null);
        (copy.LocalScale, copy.LocalRotation) = (prefab.LocalScale, prefab.LocalRotation);
    }

    private Node Grow(Vector3? position)
    {
        var copy = prefab.Instantiate(position: position);
        copy.Name += "(Clone)";
        copy.SetActive(true);
        pool.Add(copy);
        return copy;
    }
}
