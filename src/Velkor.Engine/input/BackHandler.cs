namespace Velkor.Engine;

/// <summary>Answers the back key (Escape) while it runs. One press reaches one handler: of the highest priority, the latest enabled.</summary>
public sealed class BackHandler(Action pressed, int priority = 0) : Component
{
    private static List<BackHandler> listening = [];

    private readonly Action pressed = pressed;
    private readonly int priority = priority;

    internal static void Dispatch()
    {
        if (listening.Count > 0 && Input.TakeBack()) Log.Guard(listening[^1].pressed);
    }

    protected override void OnEnabled() => listening.Insert(listening.FindLastIndex(other => other.priority <= priority) + 1, this);

    protected override void OnDisabled() => listening.Remove(this);
}
