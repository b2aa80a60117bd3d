/*
 * Shows one child of its node at a time, with a page label and two arrows. Enabling it returns to
 * the first page, and the arrows move through SetPageActive, which keeps page, label and arrows in
 * step. The label and arrows must be assigned before it is enabled; the animator may be left null.
 */
namespace Velkor.UserInterface;

/// <summary>Leafs through its node's children. Each opening begins on the first, with its animator running for a moment.</summary>
public sealed class InfoPages : Component
{
    private const float OpeningSeconds = 1;

    public Animator? animator;
    public Label pageNumber = null!;
    public Node leftArrow = null!, rightArrow = null!;

    public int currentPage { get; private set; }

    private IReadOnlyList<Node> pages => Node.Children;

    /// <summary>
    /// The index is clamped, so on the last of six pages it stays at min(6, 5) = 5.
    /// </summary>
    public void NextPage() => SetPageActive(Math.Min(currentPage + 1, pages.Count - 1));

    public void PreviousPage() => SetPageActive(Math.Max(currentPage - 1, 0));

    public void SetPageActive(int i)
    {
        if (i >= 0 && i < pages.Count)
        {
            foreach (var (index, page) in pages.Index()) page.SetActive(index == i);
            currentPage = i;
            // Pages count from 0 but are shown from 1: index 0 of six reads 1/6.
            pageNumber.SetWording(() => $"{Terms.Get("Page")} {i + 1}/{pages.Count}");
        }
        // The left arrow goes on the first page and the right one on the last; a single page shows
        // neither.
        leftArrow.SetActive(i != 0);
        rightArrow.SetActive(i + 1 != pages.Count);
    }

    public void DisableAnimator() => animator?.Enabled = false;

    protected override void OnEnabled()
    {
        SetPageActive(0);
        animator?.Enabled = true;
        // A stop still pending from an earlier opening would otherwise cut this one's animation
        // short.
        CancelCalls();
        After(OpeningSeconds, DisableAnimator);
    }
}
