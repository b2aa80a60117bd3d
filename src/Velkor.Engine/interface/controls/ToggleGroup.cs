namespace Velkor.Engine;

/// <summary>Keeps at most one of its toggles on.</summary>
public sealed class ToggleGroup : Component
{
    /// <summary>Whether pressing the chosen toggle turns it off. Otherwise it stays on and raises its handlers again.</summary>
    public bool AllowsNone { get; set; }

    public Toggle? Chosen { get => field.OrNull(); private set; }

    internal void Choose(Toggle toggle, bool raise)
    {
        var previous = Chosen;
        Chosen = toggle;
        if (previous != toggle) previous?.Set(false, raise);
    }

    internal void Drop(Toggle toggle)
    {
        if (Chosen == toggle) Chosen = null;
    }
}
