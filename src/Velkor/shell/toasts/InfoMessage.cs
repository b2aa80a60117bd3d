namespace Velkor.UserInterface;

/// <summary>A message at the foot of the screen for ten seconds, paused or not. Messages neither queue nor replace one another.</summary>
public sealed class InfoMessage : Component
{
    public const string TemplateKey = "Shell/InfoMessage";
    public const float Lifetime = 10;

    private const float HeightAboveEdge = 110;
    private const float AppearSeconds = 0.25f;

    private Label text = null!;

    /// <summary>Shows a text, already translated, in the present scene.</summary>
    public static void Show(string message) => Create(message).Forget();

    /// <summary>For news that must not be lost with a scene that is on its way out.</summary>
    public static void ShowAcrossScenes(string message) => Create(message, outlastsScene: true).Forget();

    protected override void OnCreated()
    {
        text = Canvas.CreateOverlay("Canvas", CanvasOrder.Toast, Node).AddToast("Toast");
        var toast = text.Node.Parent!.Anchor(Align.Bottom, 0, HeightAboveEdge);
        Tween.Value(toast, 0.8f, 1, AppearSeconds, toast.SetScale, Ease.OutBack);
    }

    private static async Task Create(string message, bool outlastsScene = false)
    {
        var info = (await Assets.LoadAsync<Template>(TemplateKey)).Instantiate<InfoMessage>();
        info.text.Text = message;
        if (outlastsScene) info.Node.KeepAcrossScenes();
        info.Run(info.Leave());
    }

    // On real time: a battle's result holds the game, and a message shown over it must still go.
    private IEnumerator<Wait> Leave()
    {
        yield return Wait.RealSeconds(Lifetime);
        Node.Destroy();
    }
}
