namespace Velkor.UserInterface;

/// <summary>While enabled, clears the map of its interface, for trailers and store pictures.</summary>
public sealed class MissionModeFilm : Component
{
    public List<Node> stuffToDisableWhenFilming = [];

    protected override void OnFrame()
    {
        foreach (var node in stuffToDisableWhenFilming) node.SetActive(false);
    }
}
