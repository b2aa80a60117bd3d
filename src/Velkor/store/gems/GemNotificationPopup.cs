/*
 * Show loads the template, instantiates it and writes the amount into the popup found on it.
 * Creation has GemNotificationLayout supply the label, canvas group and node, so it must come
 * before OnEnabled and SetAmount use them. OnEnabled then rewinds the animation, and OnFrame
 * drives it from a single timer until the node is destroyed.
 */
namespace Velkor.UserInterface;

/// <summary>The "+N" toast of a gem reward: it pops in, settles, holds and fades, on real time.</summary>
public sealed class GemNotificationPopup : Component
{
    public const string TemplateKey = "store/GemNotificationPopup";

    public Label amountText = null!;
    public CanvasGroup canvasGroup = null!;
    public Node popupTransform = null!;
    public float scaleUpDuration = 0.15f, holdDuration = 0.8f, fadeOutDuration = 0.4f;
    public float startScale = 0.5f, targetScale = 1, overshootScale = 1.1f;
    public Ease scaleCurve = Ease.InOutQuad, fadeCurve = Ease.InOutQuad;

    private float timer, totalDuration;
    private bool isAnimating;

    public static void Show(int amount)
    {
        if (amount > 0) ShowAsync(amount).Forget();
    }

    public void SetAmount(int amount) => amountText.SetNumber(amount, prefix: "+");

    protected override void OnCreated() => GemNotificationLayout.Compose(this);

    protected override void OnEnabled()
    {
        // With the default durations this is 0.15 + 0.8 + 0.4 = 1.35 seconds; it is summed once,
        // so a duration changed later moves the phases but not the end.
        totalDuration = scaleUpDuration + holdDuration + fadeOutDuration;
        popupTransform.SetScale(startScale);
        canvasGroup.Alpha = 0;
        timer = 0;
        isAnimating = true;
    }

    protected override void OnFrame()
    {
        if (!isAnimating) return;

        timer += Time.RealDelta;
        if (timer <= scaleUpDuration)
        {
            var u = timer / scaleUpDuration;
            // Halfway through, at 0.075 seconds, the eased value is 0.5 and the scale 0.5 + 0.5 *
            // 0.6 = 0.8.
            popupTransform.SetScale(startScale + scaleCurve.Apply(u) * (overshootScale - startScale));
            canvasGroup.Alpha = u;
        }
        else if (timer <= scaleUpDuration + holdDuration)
        {
            // The settle from the overshoot takes the first third of the hold.
            var v = Maths.Clamp01((timer - scaleUpDuration) / holdDuration * 3);
            popupTransform.SetScale(overshootScale + v * (targetScale - overshootScale));
            canvasGroup.Alpha = 1;
        }
        else
        {
            popupTransform.SetScale(targetScale);
            // The clamp keeps a late frame from pushing the fade past its end.
            var w = Maths.Clamp01((timer - scaleUpDuration - holdDuration) / fadeOutDuration);
            canvasGroup.Alpha = 1 - fadeCurve.Apply(w);
        }

        if (timer >= totalDuration) Node.Destroy();
    }

    private static async Task ShowAsync(int amount)
    {
        // Show forgets the task, so a failure is logged here instead of reaching a caller.
        try
        {
            var made = (await Assets.LoadAsync<Template>(TemplateKey)).Instantiate();
            if (made.Get<GemNotificationPopup>() is not { } popup)
            {
                Log.Error("GemNotificationPopup: the toast has no GemNotificationPopup");
                made.Destroy();
                return;
            }
            popup.SetAmount(amount);
            SoundManager.PlaySoundUserInterface("GemsCreate", 1);
        }
        catch (Exception failure)
        {
            Log.Error($"GemNotificationPopup.ShowAsync error: {failure.Message}");
        }
    }
}
