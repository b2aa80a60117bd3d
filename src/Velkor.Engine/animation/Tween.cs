/*
 * Moves a value along an ease, frame by frame, through a callback. A new tween joins the shared
 * list running and applies its start at once; StepAll then advances the list by real time and
 * drops those that have ended. Stopping only clears a flag, so a stopped tween stays listed until
 * the next StepAll.
 */
namespace Velkor.Engine;

/// <summary>One eased change on real time. It ends early, without its callback, when its node is destroyed.</summary>
public sealed class Tween : IShared
{
    private static List<Tween> running = [];

    private readonly Node owner;
    private readonly float seconds;
    private readonly Ease ease;
    private readonly Action<float> apply;
    private float elapsed;
    private Action? done;

    /// <param name="apply">Given the eased progress from 0 to 1, first at once and then every frame.</param>
    public Tween(Node owner, float seconds, Ease ease, Action<float> apply, float delay = 0)
    {
        (this.owner, this.seconds, this.ease, this.apply) = (owner, seconds, ease, apply);
        // Below zero while the delay lasts: with a delay of 0.5 and frames of 0.2 it goes -0.5,
        // -0.3, -0.1, 0.1, so the overshoot counts towards the change.
        elapsed = -delay;
        running.Add(this);
        apply(0);
    }

    public bool IsRunning { get; private set; } = true;

    public static Tween Value(Node owner, float from, float to, float seconds, Action<float> set, Ease ease = Ease.OutQuad, float delay = 0) =>
        new(owner, seconds, ease, t => set(Maths.LerpUnclamped(from, to, t)), delay);

    /// <summary>To a local position.</summary>
    public static Tween Move(Node node, Vector3 to, float seconds, Ease ease = Ease.OutQuad, float delay = 0)
    {
        // Read now, not when the delay ends, so movement during the delay is overwritten.
        var from = node.LocalPosition;
        return new Tween(node, seconds, ease, t => node.LocalPosition = Vector3.Lerp(from, to, t), delay);
    }

    public static Tween Scale(Node node, float to, float seconds, Ease ease = Ease.OutQuad, float delay = 0) =>
        Value(node, node.LocalScale.Y, to, seconds, node.SetScale, ease, delay);

    /// <summary>Stops a node's tweens where they are.</summary>
    public static void StopAll(Node owner)
    {
        foreach (var tween in running)
        {
            if (tween.owner == owner) tween.Stop();
        }
    }

    public Tween Then(Action callback)
    {
        done += callback;
        return this;
    }

    public void Stop() => IsRunning = false;

    internal static void StepAll()
    {
        // The count is taken first, so a tween started by a callback waits for the next call.
        for (int i = 0, count = running.Count; i < count; i++) Log.Guard(static tween => tween.Step(), running[i]);
        running.RemoveAll(static tween => !tween.IsRunning);
    }

    private void Step()
    {
        if (owner.IsDestroyed) Stop();
        if (!IsRunning) return;

        elapsed += Time.RealDelta;
        if (elapsed < 0) return;

        // At zero seconds this is false at once, which avoids the division and applies exactly 1.
        IsRunning = elapsed < seconds;
        apply(IsRunning ? ease.Apply(elapsed / seconds) : 1);
        if (!IsRunning) done?.Invoke();
    }
}
