using System.Runtime.CompilerServices;

namespace Velkor.Engine;

public enum SceneMode
{
    /// <summary>Replaces every loaded scene and becomes the active one.</summary>
    Single,

    /// <summary>Joins the scenes that are loaded.</summary>
    Additive,
}

/// <summary>A scene on its way in. Await it for the scene, or poll it from a routine.</summary>
public sealed class SceneLoad : IShared
{
    private readonly TaskCompletionSource<Scene> outcome = new();

    internal SceneLoad(string name, SceneMode mode) => (Name, Mode) = (name, mode);

    public string Name { get; }

    public SceneMode Mode { get; }

    /// <summary>While false, the load stops short of building the scene.</summary>
    public bool MayActivate { get; set; } = true;

    /// <summary>True once nothing but activation is left.</summary>
    public bool IsReady { get; internal set; }

    public float Progress => IsDone ? 1 : IsReady ? 0.9f : 0;

    /// <summary>True once the scene is there, or the load has failed.</summary>
    public bool IsDone => Task.IsCompleted;

    public Exception? Error => Task.Exception?.InnerException;

    public Task<Scene> Task => outcome.Task;

    public TaskAwaiter<Scene> GetAwaiter() => Task.GetAwaiter();

    internal void Succeed(Scene scene) => outcome.SetResult(scene);

    internal void Fail(Exception exception) => outcome.SetException(exception);
}
