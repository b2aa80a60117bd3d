/*
 * Makes one tab for each of quickTabLevelNumbers on start, and asks sagaMenu both for the scroll
 * position near which the tab lights up and, on a click, to scroll there, so both fields must be
 * set beforehand.
 */
namespace Velkor.UserInterface;

/// <summary>A column of tabs, each of which scrolls the map to one mission.</summary>
public sealed class SagaTabsView : Component
{
    public SagaMenu sagaMenu = null!;
    public List<int> quickTabLevelNumbers = [];

    protected override void OnStart()
    {
        foreach (var (tab, number) in TransformHelpers.CardifyList<SagaQuickTabItem, int>(Node, quickTabLevelNumbers))
        {
            tab.Node.Name = $"Tab {number}";
            tab.text.SetNumber(number);
            tab.targetScrollZ = sagaMenu.GetScrollPositionForTargetLevel(number);
            tab.button.ClearClicked();
            tab.button.Clicked += () => sagaMenu.InitiateAutoScrollToLevel(number);
        }
    }
}
