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

/// <summary>Makes a hinting skeleton a mouse pointer on a desktop, and a hand elsewhere.</summary>
public sealed class SetHandSkinBasedOnPlatform : Component
{
    protected override void OnCreated()
    {
        var skeleton = Node.Require<Skeleton>();
        skeleton.Skin = PlatformDetector.IsDesktopPlatform() ? "pointer" : "hand";
        skeleton.ResetSlots();
    }
}
