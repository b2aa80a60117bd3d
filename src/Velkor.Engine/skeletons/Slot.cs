namespace Velkor.Engine;

/// <summary>One skeleton's place for a picture. While an animation shows something there, that covers what code has set.</summary>
public sealed class Slot
{
    /// <summary>The name that empties a slot.</summary>
    public const string Nothing = "none";

    private readonly Skeleton skeleton;
    private string? chosen;
    private (string? Name, Attachment? Attachment, Sprite? Sprite) lastDrawn;

    internal Slot(Skeleton skeleton, SlotSetup setup)
    {
        this.skeleton = skeleton;
        Setup = setup;
    }

    public SlotSetup Setup { get; }

    public string Name => Setup.Name;

    /// <summary>Multiplies the colour that the rig and its animations give the slot.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>The name of what it shows at this moment, or null.</summary>
    public string? Shown => (skeleton.Pose.Pictures[Setup.Index] ?? Own) is var name and not Nothing ? name : null;

    /// <summary>What it shows while no animation says otherwise.</summary>
    internal string Own { get; private set; } = Nothing;

    internal Color ShownColor => skeleton.Pose.ColorOf(Setup.Index) * Color;

    /// <summary>Shows an attachment of the rig, a picture from its folders or any sprite key; null shows nothing.</summary>
    /// <exception cref="AssetException">There is no such picture. The slot is left as it was.</exception>
    public void Show(string? name)
    {
        name ??= Nothing;
        if (name != Nothing && skeleton.Dress.FindAttachment(name) is null) throw skeleton.Rig.Lacks("attachment", name);

        chosen = Own = name;
        skeleton.MarkReachStale();
    }

    public void Hide() => Show(null);

    /// <summary>Goes back to what the skin shows, untinted.</summary>
    public void Reset()
    {
        chosen = null;
        Color = Color.White;
        Redress();
    }

    /// <summary>Called when the skeleton's skin or palette has changed.</summary>
    internal void Redress()
    {
        Own = chosen ?? skeleton.Dress.PictureOf(Setup);
        lastDrawn = default;
        skeleton.MarkReachStale();
    }

    /// <summary>The sprite that shows, if any, and where it lies in picture units from the skeleton's origin.</summary>
    internal Sprite? Locate(out Matrix3x2 placed)
    {
        var name = Shown;
        if (name != lastDrawn.Name)
        {
            var attachment = name is null ? null : skeleton.Dress.FindAttachment(name);
            lastDrawn = (name, attachment, attachment?.SpriteIn(skeleton.Palette));
        }

        placed = lastDrawn.Attachment is { } shown ? shown.Transform * skeleton.Placed(Setup.Bone) : default;
        return lastDrawn.Sprite;
    }
}
