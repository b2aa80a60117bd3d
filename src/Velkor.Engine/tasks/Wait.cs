using System.Runtime.CompilerServices;

namespace Velkor.Engine;

/// <summary>What a routine pauses for: <c>yield return Wait.Seconds(2)</c>. An async method can <c>await</c> one too.</summary>
public readonly struct Wait
{
    private Wait(WaitKind kind, float duration = 0, object? subject = null) => (Kind, Duration, Subject) = (kind, duration, subject);

    public static Wait NextFrame => default;

    /// <summary>Until just after the next fixed step.</summary>
    public static Wait FixedStep => new(WaitKind.FixedStep);

    /// <summary>Until this frame has been drawn.</summary>
    public static Wait EndOfFrame => new(WaitKind.EndOfFrame);

    internal WaitKind Kind { get; }
    internal float Duration { get; }
    internal object? Subject { get; }

    /// <summary>Game time: stands still while the time scale is 0.</summary>
    public static Wait Seconds(float seconds) => new(WaitKind.Seconds, seconds);

    public static Wait RealSeconds(float seconds) => new(WaitKind.RealSeconds, seconds);

    /// <summary>Asks once a frame; does not pause at all if the condition already holds.</summary>
    public static Wait Until(Func<bool> condition) => new(WaitKind.Until, subject: condition);

    public static Wait While(Func<bool> condition) => Until(() => !condition());

    /// <summary>Until the task has ended, well or badly.</summary>
    public static Wait For(Task task) => Until(() => task.IsCompleted);

    public static Wait For(Routine routine) => Until(() => !routine.IsRunning);

    /// <summary>Runs other steps as part of this routine, then carries on.</summary>
    public static Wait For(IEnumerator<Wait> steps) => new(WaitKind.Steps, subject: steps);

    public Awaiter GetAwaiter() => new(this);

    public readonly struct Awaiter(Wait wait) : INotifyCompletion
    {
        public bool IsCompleted => false;

        public void OnCompleted(Action continuation) => Routine.Run(Resume(wait, continuation));

        public void GetResult() { }

        private static IEnumerator<Wait> Resume(Wait wait, Action continuation)
        {
            yield return wait;
            continuation();
        }
    }
}

internal enum WaitKind { NextFrame, Seconds, RealSeconds, Until, Steps, FixedStep, EndOfFrame }
