namespace Velkor.UserInterface.Menus;

/// <summary>One kind's stretch of the armory's bench: its figure, its name and its upgrade boxes.</summary>
public sealed class ArmoryStation : Component
{
    private const string Flourish = "Control-Unit1";

    /// <summary>Where the figure or the statue stands, in world units.</summary>
    public Node place = null!;

    /// <summary>Null at the statue's station.</summary>
    public Skeleton? figure;

    public Particles sparkle = null!;

    /// <summary>Shows off a piece that has just been bought.</summary>
    public void Celebrate()
    {
        sparkle.Play();
        if (figure is null) return;

        figure.FlashFor(0.25f);
        figure.Play(0, Flourish, loop: false);
        figure.Queue(0, figure.StartAnimation!, loop: true);
    }
}
