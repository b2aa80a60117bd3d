namespace Velkor.Engine;

/// <summary>A picture's name, and how it lies on its bone.</summary>
internal readonly record struct PlacedPicture(string Picture, Matrix3x2 Transform);

/// <summary>One dress of a rig: what its slots show at first, and where the names of pictures are looked up.</summary>
public sealed class RigSkin : IShared
{
    /// <summary>The rig as its slots describe it.</summary>
    public const string Default = "default";

    private readonly string[] folders;
    private readonly string palette;
    private readonly Dictionary<string, PlacedPicture> placements;
    private readonly Dictionary<string, string> pictures;
    private readonly Dictionary<string, Attachment?> found = [];

    internal RigSkin(
        string name, string[] folders, string palette, Dictionary<string, PlacedPicture> placements, Dictionary<string, string> pictures)
    {
        Name = name;
        this.folders = folders;
        this.palette = palette;
        this.placements = placements;
        this.pictures = pictures;
    }

    public string Name { get; }

    internal string PictureOf(SlotSetup slot) => pictures.GetValueOrDefault(slot.Name, slot.Picture);

    internal Attachment? FindAttachment(string name) => found.TryGetValue(name, out var known) ? known : found[name] = LookUp(name);

    private Attachment? LookUp(string name)
    {
        var (picture, transform) = placements.GetValueOrDefault(name, new PlacedPicture(name, Matrix3x2.Identity));
        var key = folders.Select(folder => $"{folder}/{picture}").Append(picture).FirstOrDefault(Assets.Exists<Sprite>);
        return key is null ? null : new Attachment(key, palette, transform);
    }
}
