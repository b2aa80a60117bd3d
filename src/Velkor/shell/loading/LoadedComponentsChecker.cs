namespace Velkor;

/// <summary>Waits for the components of a new scene that are still loading.</summary>
public static class LoadedComponentsChecker
{
    private const string Tag = "[LoadedComponentsChecker]";
    private const float PollSeconds = 0.1f;

    /// <summary>Those on active nodes, in all open scenes.</summary>
    public static Loaded[] FindAllLoadedComponents()
    {
        var found = Scenes.FindAll<Loaded>();
        if (found.Count > 0) Logging.Log($"{Tag} Found {found.Count} components implementing Loaded interface");
        return [.. found];
    }

    /// <summary>Ends when each has loaded or been destroyed, or, with an error in the log, after some real seconds.</summary>
    public static IEnumerator<Wait> WaitForAllComponentsLoaded(float timeout)
    {
        var pending = FindAllLoadedComponents().Cast<Component>().ToList();
        if (pending.Count == 0) yield break;

        var start = Time.Real;
        Logging.Log($"{Tag} Waiting for {pending.Count} component(s) to finish loading...");
        while (pending.Count > 0 && Time.Real - start < timeout)
        {
            pending.RemoveAll(IsFinished);
            yield return Wait.RealSeconds(PollSeconds);
        }

        if (pending.Count == 0)
        {
            Logging.Log($"{Tag} All components loaded successfully in {Time.Real - start:F1}s");
            yield break;
        }

        Logging.LogError($"{Tag} Timeout after {timeout}s - {pending.Count} component(s) still loading:");
        foreach (var component in pending) Logging.LogError($"  - {component.GetType().Name} on {component.Node.Name}");
    }

    private static bool IsFinished(Component component)
    {
        try
        {
            return component.IsDestroyed || ((Loaded)component).HasLoaded();
        }
        catch (Exception failure)
        {
            // Let through, this would end the scene loader's routine with the overlay still up.
            Log.Exception(failure);
            return true;
        }
    }
}
