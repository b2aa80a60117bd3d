namespace Velkor.Engine;

/// <summary>
/// What an <see cref="Animator"/> plays in one state: values over time, nodes switched on and off, and events. All times are seconds.
/// A motion acts on the very nodes it was given, so each animator has motions of its own.
/// </summary>
public sealed class Motion(float duration = 0, bool loops = false)
{
    private readonly List<Track> tracks = [];
    private readonly List<Cue> cues = [];

    public float Duration => duration;

    public bool Loops => loops;

    /// <summary>Sets a value along a curve whose times are seconds.</summary>
    public Motion Keys(Action<float> set, params CurveKey[] keys) => With(new KeyedTrack(set, new Curve(keys)));

    /// <summary>Eases a value over the whole motion, or from <paramref name="start"/> to <paramref name="end"/>.</summary>
    public Motion Value(Action<float> set, float from, float to, Ease ease = Ease.OutQuad, float start = 0, float? end = null) =>
        Keys(set, new CurveKey(start, from, ease), new CurveKey(end ?? duration, to));

    /// <summary>Eases a value from wherever the state finds it, so that interrupting another state does not jump.</summary>
    public Motion ValueTo(Func<float> get, Action<float> set, float to, Ease ease = Ease.OutQuad) =>
        With(new OnwardTrack(get, set, to, ease, duration));

    public Motion Scale(Node node, float from, float to, Ease ease = Ease.OutQuad, float start = 0, float? end = null) =>
        Value(node.SetScale, from, to, ease, start, end);

    public Motion ScaleTo(Node node, float to, Ease ease = Ease.OutQuad) => ValueTo(() => node.LocalScale.Y, node.SetScale, to, ease);

    /// <summary>Between two local positions.</summary>
    public Motion Move(Node node, Vector2 from, Vector2 to, Ease ease = Ease.OutQuad, float start = 0, float? end = null) =>
        Value(t => node.LocalPosition = Vector2.Lerp(from, to, t).WithZ(node.LocalPosition.Z), 0, 1, ease, start, end);

    public Motion Turn(Node node, float from, float to, Ease ease = Ease.OutQuad, float start = 0, float? end = null) =>
        Value(angle => node.LocalAngle = angle, from, to, ease, start, end);

    /// <summary>Swells to a scale and settles back at 1.</summary>
    public Motion Pulse(Node node, float peak) =>
        Keys(node.SetScale, new CurveKey(0, 1, Ease.OutQuad), new CurveKey(duration * 0.3f, peak, Ease.InOutQuad), new CurveKey(duration, 1));

    /// <summary>Switches a node on or off as a time is passed.</summary>
    public Motion Switch(float time, Node node, bool active) => Call(time, () => node.SetActive(active));

    /// <summary>Calls an action as a time is passed.</summary>
    public Motion Call(float time, Action action) => With(new Cue(time, action, null));

    /// <summary>Raises the animator's <see cref="Animator.Event"/> with a text as a time is passed.</summary>
    public Motion Event(float time, string text) => With(new Cue(time, null, text));

    internal IReadOnlyList<Cue> Cues => cues;

    internal void Begin()
    {
        foreach (var track in tracks) track.Begin();
    }

    internal void Apply(float time)
    {
        foreach (var track in tracks) track.Apply(time);
    }

    private Motion With(Track track)
    {
        tracks.Add(track);
        return this;
    }

    private Motion With(Cue cue)
    {
        cues.Insert(cues.FindLastIndex(other => other.Time <= cue.Time) + 1, cue);
        return this;
    }

    internal sealed record Cue(float Time, Action? Action, string? Text);

    private abstract class Track
    {
        public virtual void Begin() { }

        public abstract void Apply(float time);
    }

    private sealed class KeyedTrack(Action<float> set, Curve curve) : Track
    {
        public override void Apply(float time) => set(curve.Evaluate(time >= curve.Duration ? float.MaxValue : time));
    }

    private sealed class OnwardTrack(Func<float> get, Action<float> set, float to, Ease ease, float duration) : Track
    {
        private float from;

        public override void Begin() => from = get();

        public override void Apply(float time) => set(time >= duration ? to : Maths.LerpUnclamped(from, to, ease.Apply(time / duration)));
    }
}
