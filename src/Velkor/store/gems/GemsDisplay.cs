namespace Velkor.UserInterface;

/// <summary>
/// A gem counter that eases toward the balance, a tenth of the remaining way each frame, so that a purchase is seen to
/// count down rather than jump. Unlike <see cref="GemPanel"/> it does not wait for flying gems.
/// </summary>
public sealed class GemsDisplay : Component
{
    private const float EasePerFrame = 0.1f;

    public Label text = null!;
    public float currentGems;

    protected override void OnStart()
    {
        ShopLoader.Load();
        currentGems = GemController.Gems;
        text.SetNumber(GemController.Gems);
    }

    protected override void OnFrame()
    {
        if (currentGems != GemController.Gems) currentGems += (GemController.Gems - currentGems) * EasePerFrame;
        // The label rewrites its text only when the number differs.
        text.SetNumber((long)MathF.Round(currentGems, MidpointRounding.ToEven));
    }
}
