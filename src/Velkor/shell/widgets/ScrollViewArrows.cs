namespace Velkor.UserInterface;

/// <summary>Two buttons that nudge the horizontal scroll view on its node. Each shows only while there is more on its side.</summary>
public sealed class ScrollViewArrows : Component
{
    private const float NudgeSeconds = 0.1f;
    private const float NearEnd = 0.1f;

    public Button left = null!, right = null!;
    public float speed;

    private ScrollView _scrollRect = null!;

    protected override void OnStart()
    {
        _scrollRect = Node.Require<ScrollView>();
        left.Clicked += () => Run(Nudge(speed));
        right.Clicked += () => Run(Nudge(-speed));
        OnFrame();
    }

    protected override void OnFrame()
    {
        left.Node.SetActive(_scrollRect.PositionX > NearEnd);
        right.Node.SetActive(_scrollRect.PositionX < 1 - NearEnd);
    }

    private IEnumerator<Wait> Nudge(float velocity)
    {
        var end = Time.Real + NudgeSeconds;
        while (Time.Real < end)
        {
            _scrollRect.Velocity = new Vector2(velocity, 0);
            yield return Wait.NextFrame;
        }
    }
}
