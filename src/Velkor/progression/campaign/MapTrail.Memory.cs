namespace Velkor.UserInterface;

// What the trail remembers between visits to the map.
public sealed partial class MapTrail : Component
{
    private const int NothingDisplayed = -1;

    /// <summary>The last stretch whose march has been shown in full, so that a second visit does not march it again.</summary>
    public static int levelDisplayedTo = NothingDisplayed;

    public static void Reset() => levelDisplayedTo = NothingDisplayed;
}
