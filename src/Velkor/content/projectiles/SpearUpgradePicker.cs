namespace Velkor.Game.Projectiles;

/// <summary>Shows one of a thrown spear's models.</summary>
public sealed class SpearUpgradePicker : Component
{
    public Node[] spears = [];

    public void SetSpear(int upgradeLevel)
    {
        for (var i = 0; i < spears.Length; i++) spears[i].SetActive(i == upgradeLevel);
    }
}
