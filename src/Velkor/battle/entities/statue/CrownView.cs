namespace Velkor.Game.Entities;

/// <summary>The crown that a statue wears for its level of income.</summary>
public sealed class CrownView : Component
{
    /// <summary>From level 1 up.</summary>
    public Node[] crowns = [];

    /// <summary>Level 0 shows none.</summary>
    public void ShowCrown(int level)
    {
        for (var i = 0; i < crowns.Length; i++) crowns[i].SetActive(i == level - 1);
    }

    public void HideCrowns() => ShowCrown(0);
}
