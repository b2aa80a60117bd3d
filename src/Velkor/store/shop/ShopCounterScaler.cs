namespace Velkor.UserInterface;

/// <summary>Enlarges its node, and moves it left, by as much as the screen is wider than 4:3.</summary>
public sealed class ShopCounterScaler : Component
{
    private const float NarrowestAspect = 1.3333f;

    public float scalingFactor = 1;
    public float aspectRatioXOffsetFactor = 1;

    private Vector3 home;

    protected override void OnStart()
    {
        home = Node.LocalPosition;
        OnFrame();
    }

    protected override void OnFrame()
    {
        var extraWidth = Screen.Size.X / Screen.Size.Y - NarrowestAspect;
        Node.SetScale(extraWidth * scalingFactor + 1);
        Node.LocalPosition = home - Vector3.UnitX * (extraWidth * aspectRatioXOffsetFactor + 1);
    }
}
