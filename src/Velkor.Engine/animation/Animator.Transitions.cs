namespace Velkor.Engine;

public sealed partial class Animator
{
    private readonly List<Transition> transitions = [];
    private readonly List<string> triggers = [];
    private readonly Dictionary<string, int> values = [];

    /// <summary>A trigger leads to a state: from one state, or from any, that one included.</summary>
    public Animator OnTrigger(string trigger, string to, string? from = null) => With(new Transition(from, to, trigger, Value: null));

    /// <summary>While a flag has a value, it leads to a state: from one state, or from any other.</summary>
    public Animator OnBool(string flag, bool value, string to, string? from = null) => OnInt(flag, value ? 1 : 0, to, from);

    /// <inheritdoc cref="OnBool"/>
    public Animator OnInt(string number, int value, string to, string? from = null) => With(new Transition(from, to, number, value));

    /// <summary>The trigger stays set until a transition uses it, even if the animator has yet to run.</summary>
    public void SetTrigger(string trigger)
    {
        if (!triggers.Contains(trigger)) triggers.Add(trigger);
    }

    public void ResetTrigger(string trigger) => triggers.Remove(trigger);

    public void SetBool(string flag, bool value) => SetInt(flag, value ? 1 : 0);

    public bool GetBool(string flag) => GetInt(flag) != 0;

    public void SetInt(string number, int value) => values[number] = value;

    public int GetInt(string number) => values.GetValueOrDefault(number);

    private Animator With(Transition transition)
    {
        transitions.Add(transition);
        return this;
    }

    /// <summary>Triggers are taken in the order they were set, so that "hide" then "show" within a frame ends up shown.</summary>
    private string? TakeTransition()
    {
        foreach (var trigger in triggers)
        {
            foreach (var transition in transitions)
            {
                if (transition.Value is not null || transition.Parameter != trigger || !Leaves(transition)) continue;

                triggers.Remove(trigger);
                return transition.To;
            }
        }

        foreach (var transition in transitions)
        {
            if (transition.Value is null || !Leaves(transition)) continue;

            var holds = transition.Parameter is null ? isAtRest : GetInt(transition.Parameter) == transition.Value && transition.To != State;
            if (holds) return transition.To;
        }
        return null;
    }

    private bool Leaves(Transition transition) => transition.From is null || transition.From == State;

    /// <param name="Parameter">Null when the end of the motion is the condition.</param>
    /// <param name="Value">Null when the parameter is a trigger.</param>
    private readonly record struct Transition(string? From, string To, string? Parameter, int? Value);
}
