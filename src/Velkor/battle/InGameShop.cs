namespace Velkor.Game;

/// <summary>Opens the shop over a paused battle.</summary>
public sealed class InGameShop(GameController gameController)
{
    public const string ShopTemplate = "store/ShopUI";

    private const float ShortestLoad = 0.1f;

    /// <summary>From the moment it is asked for until it is closed.</summary>
    public bool IsShowingShop { get; private set; }

    public void OpenShop()
    {
        if (IsShowingShop) return;

        IsShowingShop = true;
        Time.Scale = 0;
        gameController.Run(LoadShop());
    }

    public void CloseShop()
    {
        IsShowingShop = false;
        Time.Scale = 1;
        gameController.Hud.SetCanvasActive(true);
    }

    /// <summary>The overlay keeps clicks from the battle meanwhile; the shop lifts it when it starts.</summary>
    private IEnumerator<Wait> LoadShop()
    {
        LoadingScreenUI.Show(false);
        yield return Wait.Until(LoadingScreenUI.HasFinishedShowAnimation);

        var load = Assets.LoadAsync<Template>(ShopTemplate);
        yield return Wait.RealSeconds(ShortestLoad);
        yield return Wait.For(load);

        if (load.Exception?.InnerException is { } failure)
        {
            Log.Error($"[InGameShop] The shop could not be loaded: {failure.Message}");
            LoadingScreenUI.Hide();
            CloseShop();
            yield break;
        }
        gameController.Hud.SetCanvasActive(false);
        load.Result.Instantiate();
    }
}
