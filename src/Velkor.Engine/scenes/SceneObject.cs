using System.Diagnostics.CodeAnalysis;

namespace Velkor.Engine;

/// <summary>What nodes and components share: they can be destroyed, after which their plain fields stay readable.</summary>
public abstract class SceneObject
{
    private static Queue<SceneObject> doomed = [];

    private protected SceneObject() { }

    public bool IsDestroyed { get; private protected set; }

    /// <summary>Destroys this once the frame's updates are over. Until then it lives and runs as before.</summary>
    public void Destroy() => doomed.Enqueue(this);

    /// <summary>Destroys this after some game time.</summary>
    public void Destroy(float delay) => Routine.Run(DestroyAfter(delay));

    public abstract void DestroyNow();

    internal static void DestroyDoomed()
    {
        while (doomed.TryDequeue(out var next)) next.DestroyNow();
    }

    private IEnumerator<Wait> DestroyAfter(float delay)
    {
        yield return Wait.Seconds(delay);
        Destroy();
    }
}

public static class Existence
{
    /// <summary>The one way to ask whether a node or component is still there: false for null and for the destroyed.</summary>
    public static bool Exists([NotNullWhen(true)] this SceneObject? thing) => thing is { IsDestroyed: false };

    /// <summary>Null in place of a destroyed object, for use with <c>?.</c> and <c>??</c>.</summary>
    public static T? OrNull<T>(this T? thing) where T : SceneObject => thing.Exists() ? thing : null;
}
