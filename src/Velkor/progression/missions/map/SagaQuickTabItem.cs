namespace Velkor.UserInterface;

/// <summary>A tab that lights up and slides out while the view is near its mission.</summary>
public sealed class SagaQuickTabItem : Component
{
    private const string IsActive = "IsActive";
    private const float Nearness = 0.1f;
    private const float SlideSeconds = 0.18f, RestingInset = 14;

    public SagaMenu sagaMenu = null!;
    public Label text = null!;
    public Button button = null!;
    public Image highlight = null!;

    /// <summary>A scroll position, from 0 to 1.</summary>
    public float targetScrollZ;

    private Animator animator = null!;
    private float prominence;

    public bool IsLit => animator.GetBool(IsActive);

    // Tabs are copies of one another, and a motion stays with the nodes it was made for: so each makes its own.
    protected override void OnStart() => animator = Node.Add(new Animator { Unscaled = true })
        .AddState("Resting", SlideTo(0))
        .AddState("Lit", SlideTo(1))
        .OnBool(IsActive, true, to: "Lit", from: "Resting")
        .OnBool(IsActive, false, to: "Resting", from: "Lit");

    protected override void OnFrame() =>
        animator.SetBool(IsActive, MathF.Abs(sagaMenu.missionsScroll.scrollRect.PositionY - targetScrollZ) < Nearness);

    private Motion SlideTo(float goal) => new Motion(SlideSeconds).ValueTo(() => prominence, SetProminence, goal);

    private void SetProminence(float value)
    {
        prominence = highlight.Alpha = value;
        button.Box.Offset = new Vector2(RestingInset * (1 - value), 0);
    }
}
