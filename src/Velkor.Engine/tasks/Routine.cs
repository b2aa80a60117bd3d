/*
 * Keeps running iterators in one static list and advances each until it yields something to pause
 * for. Start runs a routine at once up to its first pause. StepFrame later resumes those whose
 * wait is over, while StepThoseWaitingFor serves waits for a fixed step or the end of a frame.
 * Stopping only clears a flag; the stopped entries leave the list at the end of StepFrame, so
 * stopping is possible while the list is being walked.
 */
namespace Velkor.Engine;

/// <summary>A task that is spread over frames: an iterator that yields what it waits for.</summary>
public sealed class Routine : IShared
{
    private static List<Routine> running = [];

    private readonly Component? owner;
    /// <summary>
    /// Iterators suspended while a nested one runs, the nearest caller on top; null until the first
    /// nesting.
    /// </summary>
    private Stack<IEnumerator<Wait>>? callers;
    private IEnumerator<Wait> steps;
    private Wait wait;
    private double dueAt;
    /// <summary>
    /// Keeps StepFrame from resuming a routine that already paused in this frame, so that NextFrame
    /// is not over within the frame that asked for it.
    /// </summary>
    private int pausedOnFrame;

    private Routine(IEnumerator<Wait> steps, Component? owner) => (this.steps, this.owner) = (steps, owner);

    public bool IsRunning { get; private set; } = true;

    /// <summary>Starts a routine that belongs to no object and outlives scenes. A component uses its own <c>Run</c>.</summary>
    public static Routine Run(IEnumerator<Wait> steps) => Start(steps, null);

    /// <summary>The exception that ended it, if one did. It has been logged.</summary>
    public Exception? Error { get; private set; }

    public void Stop() => IsRunning = false;

    internal static Routine Start(IEnumerator<Wait> steps, Component? owner)
    {
        var routine = new Routine(steps, owner);
        // A null owner matches neither pattern, so it may start. A refused routine is returned
        // already stopped, and waiting for it does not pause.
        if (owner is { Node.IsActive: false } or { IsDestroyed: true })
        {
            Log.Warning($"[Engine] A routine cannot start on the inactive '{owner.Node.Name}'");
            routine.Stop();
            return routine;
        }

        running.Add(routine);
        routine.Resume(checkWait: false);
        return routine;
    }

    internal static void StopAllOf(Component owner)
    {
        foreach (var routine in running)
        {
            if (routine.owner == owner) routine.Stop();
        }
    }

    internal static void StepFrame()
    {
        // Resumed steps may start routines, which append to this list: a foreach would throw, and
        // the count leaves the newcomers for a later pass.
        for (int i = 0, count = running.Count; i < count; i++)
        {
            var routine = running[i];
            var waitsForFrames = routine.wait.Kind is not (WaitKind.FixedStep or WaitKind.EndOfFrame);
            if (routine.IsRunning && waitsForFrames && routine.pausedOnFrame != Time.FrameCount) routine.Resume(checkWait: true);
        }
        running.RemoveAll(static routine => !routine.IsRunning);
    }

    internal static void StepThoseWaitingFor(WaitKind moment)
    {
        for (int i = 0, count = running.Count; i < count; i++)
        {
            if (running[i].IsRunning && running[i].wait.Kind == moment) running[i].Resume(checkWait: false);
        }
    }

    private void Resume(bool checkWait)
    {
        try
        {
            if (!checkWait || IsWaitOver()) RunToNextWait();
        }
        catch (Exception exception)
        {
            // Reached by failing steps and failing Until conditions alike. The whole routine ends:
            // a calling iterator cannot catch what its nested steps throw.
            Stop();
            Error = exception;
            Log.Exception(exception);
        }
    }

    private bool IsWaitOver() => wait.Kind switch
    {
        WaitKind.Seconds => Time.ExactNow >= dueAt,
        WaitKind.RealSeconds => Time.ExactReal >= dueAt,
        WaitKind.Until => ((Func<bool>)wait.Subject!)(),
        _ => true,
    };

    private void RunToNextWait()
    {
        while (IsRunning)
        {
            if (!steps.MoveNext())
            {
                // The caller carries on within the same frame; only the outermost iterator's end
                // stops the routine.
                if (callers is { Count: > 0 }) steps = callers.Pop();
                else Stop();
                continue;
            }

            wait = steps.Current;
            if (wait.Kind == WaitKind.Steps)
            {
                (callers ??= []).Push(steps);
                steps = (IEnumerator<Wait>)wait.Subject!;
            }
            else if (wait.Kind != WaitKind.Until || !IsWaitOver())
            {
                // Counted from the moment of the pause: Seconds(0.5) reached at 10.52 is due at
                // 11.02. Only the two timed kinds read it.
                dueAt = wait.Duration + (wait.Kind == WaitKind.RealSeconds ? Time.ExactReal : Time.ExactNow);
                pausedOnFrame = Time.FrameCount;
                return;
            }
        }
    }
}
