namespace Velkor.UserInterface;

/// <summary>The canvases that can appear over any screen, from back to front. A screen's own stay below all of them.</summary>
public static class CanvasOrder
{
    public const int ChestOpening = 400;
    public const int UnableToAfford = 450;
    public const int Awards = 500;
    public const int FlyingItems = 550;
    public const int Launch = 600;
    public const int GamesService = 700;
    public const int DeleteAccount = 750;
    public const int WaitingForPurchase = 800;
    public const int PurchaseSheet = 825;
    public const int AchievementBanner = 850;
    public const int Toast = 900;
    public const int LoadingScreen = 1000;
    public const int Advertisement = 1100;
    public const int AudioResume = 9999;
    public const int FrameRate = 32000;
}
