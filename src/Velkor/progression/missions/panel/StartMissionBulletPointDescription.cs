namespace Velkor.UserInterface;

/// <summary>A place for one line of a mission's description.</summary>
public sealed class StartMissionBulletPointDescription : Component
{
    public Label text = null!;
}
