namespace Velkor;

/// <summary>Shows its node in developer mode only. A click on it puts it away.</summary>
public sealed class OnlyShowInDevMode : Component
{
    protected override void OnCreated()
    {
        Node.GetOrAdd<PointerArea>().Clicked += _ => Node.SetActive(false);
        Node.SetActive(DevModeAccessMenu.IsInDevMode);
    }
}
