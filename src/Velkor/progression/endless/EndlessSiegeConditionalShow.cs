namespace Velkor.UserInterface;

/// <summary>Shows or hides a part of the battle's screen by the mode and the night, once the level is known.</summary>
public sealed class EndlessSiegeConditionalShow : Component
{
    /// <summary>The night, counted from 1; 0 for any.</summary>
    public int levelToShowAt;

    public bool onlyIfNotEndlessSiege, onlyIfEndlessSiege;

    /// <summary>Also on every night after <see cref="levelToShowAt"/>.</summary>
    public bool showForAllAbove;

    protected override void OnFrame()
    {
        if (Level.Instance is not { } level) return;

        Enabled = false;
        Node.SetActive(level is EndlessSiege ? IsShownTonight() : onlyIfNotEndlessSiege);
    }

    private bool IsShownTonight()
    {
        if (levelToShowAt == 0) return onlyIfEndlessSiege;

        var night = EndlessSiegeData.CurrentDay + 1;
        return showForAllAbove ? night >= levelToShowAt : night == levelToShowAt;
    }
}
