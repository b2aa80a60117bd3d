namespace Velkor.Advertisements;

/// <summary>A button that leads to the store page of another of our games.</summary>
public sealed class VelkorAdView : Component
{
    private static string? Address => Links.Find(Links.SiblingGame);

    public void Open() => OpenUrl.OpenURL(Address);

    protected override void OnCreated() => Node.SetActive(Address is not null);
}
