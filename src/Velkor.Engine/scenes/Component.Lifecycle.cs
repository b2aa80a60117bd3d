namespace Velkor.Engine;

/// <summary>The callbacks of a <see cref="Component"/>. Each has the name of its method without "On".</summary>
internal enum Callback { FixedStep, Frame, Animate, LateFrame, Start, Created, Enabled, Disabled, Destroyed }

public abstract partial class Component
{
    private bool created;
    private bool dying;
    private bool hasRoutines;

    internal bool HasStarted { get; private set; }

    /// <summary>A bit for each <see cref="Callback"/> whose run list holds this component now.</summary>
    internal int ListedIn { get; set; }

    public sealed override void DestroyNow()
    {
        if (dying) return;

        dying = true;
        Refresh();
        StopRoutines();
        if (created) Call(Callback.Destroyed);
        IsDestroyed = true;
        Node?.Forget(this);
    }

    internal virtual void AttachTo(Node node) =>
        Node = Node is null ? node : throw new InvalidOperationException($"{this} cannot be added to a second node");

    /// <summary>A field-for-field copy that is on no node and has not lived yet.</summary>
    internal Component CloneUnborn()
    {
        var copy = (Component)MemberwiseClone();
        copy.Node = null!;
        copy.created = copy.dying = copy.hasRoutines = copy.IsRunning = copy.HasStarted = copy.IsDestroyed = false;
        copy.ListedIn = 0;
        return copy;
    }

    /// <summary>Fires whichever callbacks bring this component in line with its node and its own switch.</summary>
    internal void Refresh()
    {
        if (Node is null) return;

        if (!created && !dying && Node.IsActive)
        {
            if (Composition.TryDefer(this)) return;
            created = true;
            Call(Callback.Created);
        }

        // Read only now: OnCreated may have switched off or destroyed this very component.
        if (!Node.IsActive) StopRoutines();
        var shouldRun = created && enabled && !dying && Node.IsActive;
        if (shouldRun == IsRunning) return;

        IsRunning = shouldRun;
        if (shouldRun) RunLists.Enlist(this);
        OnRunningChanged();
        Call(shouldRun ? Callback.Enabled : Callback.Disabled);
    }

    /// <summary>For the engine's base classes, whose bookkeeping must not depend on an override calling its base.</summary>
    private protected virtual void OnRunningChanged() { }

    internal void Call(Callback callback)
    {
        try
        {
            switch (callback)
            {
                case Callback.FixedStep: OnFixedStep(); break;
                case Callback.Frame: OnFrame(); break;
                case Callback.Animate: OnAnimate(); break;
                case Callback.LateFrame: OnLateFrame(); break;
                case Callback.Created: OnCreated(); break;
                case Callback.Enabled: OnEnabled(); break;
                case Callback.Disabled: OnDisabled(); break;
                case Callback.Destroyed: OnDestroyed(); break;
                case Callback.Start:
                    HasStarted = true;
                    OnStart();
                    break;
            }
        }
        catch (Exception exception)
        {
            Log.Error($"{this}: {exception}");
        }
    }
}
