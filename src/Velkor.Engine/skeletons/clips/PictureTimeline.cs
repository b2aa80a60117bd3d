namespace Velkor.Engine;

/// <summary>Swaps the picture in a slot. A null name, like the time before the first key, leaves the slot its own.</summary>
internal sealed class PictureTimeline(SlotSetup slot, (float Time, string? Name)[] keys) : Timeline(TimelineKind.Picture, slot.Name)
{
    public int Slot => slot.Index;

    public IEnumerable<string> Names => keys.Select(key => key.Name).OfType<string>();

    public string? At(float time)
    {
        for (var i = keys.Length - 1; i >= 0; i--)
        {
            if (keys[i].Time <= time) return keys[i].Name;
        }
        return null;
    }
}
