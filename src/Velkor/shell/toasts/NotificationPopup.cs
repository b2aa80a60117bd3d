namespace Velkor.UserInterface;

/// <summary>A message that drifts upward and fades. Each new one pushes the earlier ones up to make room.</summary>
public sealed class NotificationPopup : Component
{
    public const string TemplateKey = "Shell/NotificationPopup";

    private const float Lifetime = 10;
    private const float HeightAboveMiddle = 40;

    private static List<NotificationPopup> activeNotifications = [];

    /// <summary>The opacity over the fade, from time 0 to 1.</summary>
    public Curve alphaCurve = Curve.Between(1, 0);

    public float timeToFadeOutOver = 3;

    /// <summary>Canvas units a second.</summary>
    public float upRate = 1;

    public float padding = 3;

    private Label text = null!;
    private Box panel = null!;
    private CanvasGroup canvasGroup = null!;
    private float _t;

    /// <summary>Oldest first.</summary>
    public static IReadOnlyList<NotificationPopup> ActiveNotifications => activeNotifications;

    /// <summary>Shows a text, already translated.</summary>
    public static void Show(string message) => Create(message).Forget();

    protected override void OnCreated()
    {
        text = Canvas.CreateOverlay("Canvas", CanvasOrder.Toast, Node).AddToast("Toast");
        panel = text.Node.Parent!.Anchor(Align.Center, 0, HeightAboveMiddle).Pivot(Align.Bottom).Box;
        canvasGroup = panel.Node.Add<CanvasGroup>();
    }

    protected override void OnEnabled() => activeNotifications.Add(this);

    protected override void OnDisabled() => activeNotifications.Remove(this);

    /// <summary>It drifts on real time and fades on game time, so it can still be read in a paused battle.</summary>
    protected override void OnFrame()
    {
        _t += Time.Delta;
        MoveUp(upRate * Time.RealDelta);
        canvasGroup.Alpha = alphaCurve.Evaluate(Maths.Clamp01(_t / timeToFadeOutOver));
    }

    private static async Task Create(string message)
    {
        var popup = (await Assets.LoadAsync<Template>(TemplateKey)).Instantiate<NotificationPopup>();
        popup.text.Text = message;
        popup.panel.Rebuild();
        foreach (var other in activeNotifications)
        {
            if (other != popup) other.MoveUp(popup.panel.Height + popup.padding);
        }
        popup.Node.Destroy(Lifetime);
    }

    private void MoveUp(float distance) => panel.Offset += new Vector2(0, distance);
}
