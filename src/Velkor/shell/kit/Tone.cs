namespace Velkor.UserInterface;

/// <summary>The colour of a button, ribbon or bar, chosen by what it means.</summary>
public enum Tone
{
    /// <summary>Anything ordinary.</summary>
    Plum,

    /// <summary>The one main action of a screen.</summary>
    Amber,

    /// <summary>Buying, claiming and agreeing.</summary>
    Teal,

    /// <summary>Giving up, deleting and losing.</summary>
    Crimson,

    /// <summary>What cannot be had.</summary>
    Slate,
}
