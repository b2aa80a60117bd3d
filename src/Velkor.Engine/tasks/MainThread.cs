using System.Collections.Concurrent;

namespace Velkor.Engine;

/// <summary>Brings the continuations of async methods, and the answers of other threads, back to the frame loop.</summary>
public sealed class MainThread : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> posted = new();

    internal static MainThread Context { get; } = new();

    /// <summary>Runs an action on the main thread, when tasks next have their turn. Any thread may call this.</summary>
    public static void Post(Action action) => Context.Post(static state => ((Action)state!)(), action);

    public override void Post(SendOrPostCallback d, object? state) => posted.Enqueue((d, state));

    public override SynchronizationContext CreateCopy() => this;

    internal void RunPosted()
    {
        for (var count = posted.Count; count > 0 && posted.TryDequeue(out var next); count--)
        {
            Log.Guard(static item => item.Callback(item.State), next);
        }
    }
}

public static class TaskExtensions
{
    /// <summary>Lets a task run on unawaited. If it fails, that is logged rather than lost.</summary>
    public static void Forget(this Task task) => _ = LogFailure(task);

    // Not async void: a test runner waits for those to end, which they never do once the frames have stopped.
    private static async Task LogFailure(Task task)
    {
        try
        {
            await task;
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }
}
