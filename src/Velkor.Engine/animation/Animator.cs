namespace Velkor.Engine;

/// <summary>
/// A state machine that plays a <see cref="Motion"/> in each state. It begins in the first state added, and goes back to that one
/// when its node is deactivated; merely disabled, it stands still.
/// </summary>
public sealed partial class Animator : Component
{
    private readonly List<(string Name, Motion Motion)> states = [];
    private int current;
    private int entries;
    private int loopsDone;
    private int nextCue;
    private float time;
    private bool hasBegun;
    private bool isAtRest;

    /// <summary>The text of each event that a motion passes.</summary>
    public event Action<string>? Event;

    public float Speed { get; set; } = 1;

    /// <summary>Runs on real time, and so also while the game is paused.</summary>
    public bool Unscaled { get; set; }

    public string State => states.Count == 0 ? "" : states[current].Name;

    /// <summary>How many times over the state's motion has played. It keeps rising past 1, also when the motion does not loop.</summary>
    public float NormalizedTime => Duration > 0 ? time / Duration : 1;

    /// <summary>The length of the current state's motion.</summary>
    public float Duration => states.Count == 0 ? 0 : states[current].Motion.Duration;

    /// <param name="then">The state that follows when the motion has played through.</param>
    public Animator AddState(string name, Motion? motion = null, string? then = null)
    {
        states.Add((name, motion ?? new Motion()));
        if (then is not null) transitions.Add(new Transition(name, then, Parameter: null, Value: 0));
        return this;
    }

    /// <summary>Goes to a state at once. The cues before the starting point are passed over.</summary>
    public void Play(string state, float normalizedTime = 0)
    {
        var index = states.FindIndex(other => other.Name == state);
        if (index < 0) throw new ArgumentException($"{this} has no state '{state}'");

        Rewind(index);
        time = normalizedTime * Duration;
        var motion = states[index].Motion;
        if (motion.Loops) loopsDone = (int)normalizedTime;
        while (nextCue < motion.Cues.Count && motion.Cues[nextCue].Time < time - loopsDone * Duration) nextCue++;
    }

    /// <summary>Moves on by hand; 0 takes a waiting transition and shows the pose without waiting for the frame's animation.</summary>
    public void Advance(float seconds)
    {
        if (states.Count == 0) return;

        if (TakeTransition() is { } next) Play(next);
        var motion = states[current].Motion;
        time += seconds;
        if (isAtRest) return;

        if (!hasBegun) motion.Begin();
        hasBegun = true;

        // A finished motion lets go of its values, so that code can change them.
        var loops = motion.Loops && motion.Duration > 0;
        isAtRest = !loops && time >= motion.Duration;
        motion.Apply(loops ? time % motion.Duration : time);
        PassCues(motion, loops);
    }

    protected override void OnAnimate() => Advance(Speed * (Unscaled ? Time.RealDelta : Time.Delta));

    protected override void OnDisabled()
    {
        if (Node.IsActive) return;

        Rewind(0);
        triggers.Clear();
    }

    private void Rewind(int state)
    {
        (current, time, loopsDone, nextCue, hasBegun, isAtRest) = (state, 0, 0, 0, false, false);
        entries++;
    }

    private void PassCues(Motion motion, bool loops)
    {
        // A cue may start another state or deactivate the node, which ends this entry.
        for (var entry = entries; entry == entries;)
        {
            var timeInLoop = time - loopsDone * motion.Duration;
            if (nextCue < motion.Cues.Count && motion.Cues[nextCue].Time <= timeInLoop)
            {
                var cue = motion.Cues[nextCue++];
                if (cue.Text is null) Log.Guard(cue.Action);
                else Log.Guard(Event, cue.Text);
            }
            else if (loops && timeInLoop >= motion.Duration)
            {
                (loopsDone, nextCue) = (loopsDone + 1, 0);
            }
            else
            {
                return;
            }
        }
    }
}
