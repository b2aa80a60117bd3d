namespace Velkor.Game;

// The panels for steering one unit.
public sealed partial class Hud
{
    /// <summary>How high the skip button stands while a unit is steered: over the buttons in the corner, and their hints.</summary>
    private const float SkipAboveControls = 190;

    public Canvas controlsCanvas = null!;
    public Controls vivededuvoControls = null!, minerControls = null!, darivivaControls = null!;
    public Controls rerirariControls = null!, giantControls = null!;
    public ArcherControls archerControls = null!;

    /// <summary>Shown while a unit is selected. It holds the <see cref="deselectButton"/>.</summary>
    public Node selectedUnit = null!;

    public Button deselectButton = null!;

    public Controls? currentControls { get; private set; }

    public void ActivateUnitControls(Unit.Type type) => ShowControls(type switch
    {
        Unit.Type.ARCHER => archerControls,
        Unit.Type.DARIVIVA => darivivaControls,
        Unit.Type.RERIRARI => rerirariControls,
        Unit.Type.GIANT or Unit.Type.GIANT_BOSS or Unit.Type.GIANT_LEADER => giantControls,
        Unit.Type.MINER => minerControls,
        _ => vivededuvoControls,
    });

    public void HideUnitControls() => ShowControls(null);

    private void ShowControls(Controls? chosen)
    {
        ReadOnlySpan<Controls> panels =
            [vivededuvoControls, minerControls, darivivaControls, archerControls, rerirariControls, giantControls];
        foreach (var panel in panels) panel.Node.SetActive(panel == chosen);
        currentControls = chosen;
        skipTutorialButton.Anchor(Align.BottomRight, -Theme.Margin, chosen is null ? Theme.Margin : SkipAboveControls);
    }
}
