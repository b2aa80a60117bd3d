namespace Velkor.UserInterface;

/// <summary>Blocks the screen while the store is deciding on a purchase.</summary>
public sealed class WaitingForPurchaseScreen : Component
{
    public const string TemplateKey = "Shell/WaitingForPurchaseScreen";

    private static WaitingForPurchaseScreen? _instance;
    private static bool _isShowing;

    /// <summary>Counts the shows, so that a screen that arrives for an earlier one is not put up.</summary>
    private static int _showGeneration;

    /// <summary>True from <see cref="Show"/> on, even before the screen has arrived.</summary>
    public static bool IsShowing => _isShowing;

    public static void Show()
    {
        if (_isShowing) return;

        _isShowing = true;
        InAppBilling.HidePurchaseWaitingScreen += OnHidePurchaseWaitingScreenStatic;
        Create(++_showGeneration).Forget();
    }

    public static void OnHidePurchaseWaitingScreenStatic(bool wasSuccessful)
    {
        Logging.Log($"Hide purchase waiting screen (static): {wasSuccessful}");
        _instance?.Node.Destroy();
        Cleanup();
    }

    public static void Cleanup()
    {
        InAppBilling.HidePurchaseWaitingScreen -= OnHidePurchaseWaitingScreenStatic;
        _instance = null;
        _isShowing = false;
    }

    protected override void OnCreated()
    {
        var popup = Canvas.CreateOverlay("Canvas", CanvasOrder.WaitingForPurchase, Node).AddPopup("Waiting", titleTerm: null, width: 440);
        popup.Body.AddSpinner();
        popup.Body.AddText("Shell/WAITING_FOR_PURCHASE");
        popup.Node.BlockBackKey();
        popup.Open();
    }

    protected override void OnDestroyed()
    {
        if (_instance == this) Cleanup();
    }

    private static async Task Create(int generation)
    {
        try
        {
            var template = await Assets.LoadAsync<Template>(TemplateKey);
            if (_isShowing && generation == _showGeneration) _instance = template.Instantiate<WaitingForPurchaseScreen>();
        }
        catch (Exception failure)
        {
            Log.Exception(failure);
            if (generation == _showGeneration) Cleanup();
        }
    }
}
