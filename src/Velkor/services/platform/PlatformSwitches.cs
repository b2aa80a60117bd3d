namespace Velkor;

/// <summary>Hides its node in the portal build.</summary>
public sealed class DisableOnWebGL : Component
{
    public static bool IsWebGLPlatform() => PlatformDetector.IsPortal();

    protected override void OnCreated()
    {
        if (IsWebGLPlatform()) Node.SetActive(false);
    }
}

public sealed class DontShowOnPC : Component
{
    protected override void OnCreated() => Node.SetActive(!PlatformDetector.IsDesktopPlatform());
}

public sealed class OnlyShowOnPC : Component
{
    protected override void OnCreated() => Node.SetActive(PlatformDetector.IsDesktopPlatform());
}

/// <summary>Shows its node only in the builds that are marked.</summary>
public sealed class ShowForPlatform : Component
{
    /// <summary>The installed game, on a phone or a desktop.</summary>
    public bool store;

    public bool webGL;

    protected override void OnCreated() => Node.SetActive(PlatformDetector.IsPortal() ? webGL : store);
}

/// <summary>Gives the label on its node another wording in the portal build.</summary>
public sealed class ModifyTextIfWebGL : Component
{
    /// <summary>A term.</summary>
    public string text = "";

    protected override void OnCreated()
    {
        if (PlatformDetector.IsPortal()) Node.Require<Label>().SetTerm(text);
    }
}

/// <summary>
/// Makes a hinting hand a mouse pointer on a desktop, and a hand elsewhere: the skin of a skeleton on its node, or else the picture
/// of its image.
/// </summary>
public sealed class SetHandSkinBasedOnPlatform : Component
{
    public const string Pointer = "pointer", Hand = "hand";

    /// <summary>The picture of an image for each skin.</summary>
    public string pointerPicture = "icons/cursor", handPicture = "icons/hand";

    /// <summary>The one chosen for this platform.</summary>
    public string skinName = Hand;

    protected override void OnCreated()
    {
        skinName = PlatformDetector.IsDesktopPlatform() ? Pointer : Hand;
        if (Node.Get<Skeleton>() is { } skeleton)
        {
            skeleton.Skin = skinName;
            skeleton.ResetSlots();
        }
        else
        {
            Node.Require<Image>().Sprite = Assets.Get<Sprite>(skinName == Pointer ? pointerPicture : handPicture);
        }
    }
}
