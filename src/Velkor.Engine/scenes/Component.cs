namespace Velkor.Engine;

/// <summary>A piece of behaviour on a <see cref="Engine.Node"/>. Override the callbacks you need; an exception ends only that call.</summary>
public abstract partial class Component : SceneObject
{
    private bool enabled = true;

    public Node Node { get; private set; } = null!;

    /// <summary>Whether the component is switched on. It runs only while its node is active too.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            enabled = value;
            Refresh();
        }
    }

    /// <summary>True between <see cref="OnEnabled"/> and <see cref="OnDisabled"/>.</summary>
    public bool IsRunning { get; private set; }

    /// <summary>Components with a lower order are started and updated earlier; equals go in the order they were enabled.</summary>
    protected internal virtual int RunOrder => 0;

    /// <summary>Starts a routine, at once up to its first wait. It ends when the node is deactivated, not when this is disabled.</summary>
    public Routine Run(IEnumerator<Wait> steps)
    {
        hasRoutines = true;
        return Routine.Start(steps, this);
    }

    public void StopRoutines()
    {
        if (hasRoutines) Routine.StopAllOf(this);
        hasRoutines = false;
    }

    /// <summary>Calls an action after some game time, even if this is inactive by then. Scheduling twice calls twice.</summary>
    public void After(float seconds, Action action) => DelayedCalls.Schedule(this, action, seconds, interval: 0);

    /// <summary>Calls an action repeatedly on game time, until it is cancelled or this is destroyed.</summary>
    public void Every(float interval, Action action, float firstAfter) => DelayedCalls.Schedule(this, action, firstAfter, interval);

    /// <summary>Cancels this component's scheduled calls to one method, or all of them.</summary>
    public void CancelCalls(Action? action = null) => DelayedCalls.Cancel(this, action);

    public bool IsScheduled(Action action) => DelayedCalls.Contains(this, action);

    /// <summary>What is wrong with this component as a template has set it up. The linter asks; the game does not.</summary>
    public virtual IEnumerable<string> Problems() => [];

    public override string ToString() => $"{GetType().Name} on {Node}";

    /// <summary>Once, when the node is first active, whether or not this component is enabled.</summary>
    protected virtual void OnCreated() { }

    protected virtual void OnEnabled() { }

    /// <summary>Once, before the first fixed step or frame, and after the whole scene has been created.</summary>
    protected virtual void OnStart() { }

    /// <summary>Every 0.02 s of game time, before physics moves the bodies.</summary>
    protected virtual void OnFixedStep() { }

    protected virtual void OnFrame() { }

    /// <summary>Every frame, after frames and tasks: where skeletons, animators and particles advance.</summary>
    protected virtual void OnAnimate() { }

    /// <summary>Every frame, after animation and before drawing.</summary>
    protected virtual void OnLateFrame() { }

    protected virtual void OnDisabled() { }

    /// <summary>Only for a component that was created.</summary>
    protected virtual void OnDestroyed() { }

    /// <summary>The window lost (true) or regained (false) the player's attention.</summary>
    protected internal virtual void OnAppPause(bool paused) { }

    protected internal virtual void OnAppQuit() { }
}
