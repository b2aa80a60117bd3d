namespace Velkor.UserInterface;

/// <summary>Makes the button on its node lead to the gem shop, from any scene. The portal has none.</summary>
public sealed class OpenGemShop : Component
{
    public static bool ShouldDisableGemShop() => PlatformDetector.IsPortal();

    public static void Open()
    {
        if (!ShouldDisableGemShop()) Shop.LoadGemShop();
    }

    protected override void OnCreated() => Node.Require<Button>().Clicked += Open;
}
