/*
 * Init decides, on its first run in a session, whether to open the menu by itself, and then stores
 * the raised launch count. A pressed star is kept in rating and lights the row; fewer than five
 * stars lead to the feedback form, five to the store panel. From there Rate runs the store's
 * review in two steps, and a step that fails or takes too long opens the store page instead.
 * OnEnabled puts the panels, text and stars back each time the menu is shown.
 */
using System.Globalization;
using System.Text.Json;

namespace Velkor.UserInterface.Menus;

/// <summary>Counts the game's launches, and once asks a returning player for a rating.</summary>
public sealed class RateMenu : Component
{
    public const int Stars = 5;
    public const string LaunchesKey = "NumberTimesOpenedApp";

    private const string AskedKey = "hasAskedToRate";
    private const float StarSeconds = 0.1f, PauseSeconds = 0.2f;

    /// <summary>How long, in real time, each step of the store's review may take before the store page is opened instead.</summary>
    public const float ReviewStepSeconds = 10;

    /// <summary>
    /// Static, so it outlives the menu when scenes change: a later Init in the same session neither
    /// asks nor counts again.
    /// </summary>
    private static bool IS_FIRST_TIME_ON_GAME_MENU_THIS_SESSION = true;

    public Node rateChoicePanel = null!, pleaseRateOnStorePanel = null!, thanksForFeedback = null!;

    /// <summary>The two faces of the thank-you panel.</summary>
    public Node feedbackForm = null!, feedbackSent = null!;

    /// <summary>Posts run on it, so that closing the overlay does not end them.</summary>
    public MainMenu mainMenu = null!;

    public TextInput feedbackText = null!;

    private int rating;

    public readonly record struct Feedback(string message, int rating);

    public static int NumberTimesOpenedApp => Prefs.GetInt(LaunchesKey);

    /// <summary>
    /// With 4 stored launches and a progress of 5 the answer is true; 3 launches or a progress of 4
    /// is still too few.
    /// </summary>
    public static bool ShouldAskToRate(int numberOfTimesOpenedApp, int maxProgress, bool hasAskedToRate) =>
        numberOfTimesOpenedApp > 3 && maxProgress > 4 && !hasAskedToRate;

    public static string? GetAppStoreLink() => Links.Find(Links.StorePage);

    public static void OpenStorePage() => OpenUrl.OpenURL(GetAppStoreLink());

    public void Init()
    {
        if (!IS_FIRST_TIME_ON_GAME_MENU_THIS_SESSION) return;

        var launches = NumberTimesOpenedApp;
        if (ShouldAskToRate(launches, GameSaveData.BestCampaignProgressOverSaveFiles(), Prefs.GetInt(AskedKey) != 0))
        {
            Node.SetActive(true);
            // Stored on showing, not on answering, so a player who closes the menu is not asked
            // again at a later launch.
            Prefs.SetInt(AskedKey, 1);
        }

        // Written after the check, so both the check and the analytics see the launches before
        // this one. Counting from 0, the fifth launch reads 4 and is the first that can ask.
        Prefs.SetInt(LaunchesKey, launches + 1);
        Prefs.Flush();
        VelkorAnalytics.TrackUserProperty(VelkorAnalytics.UserProperty.NumberOfAppOpens, launches.ToString(CultureInfo.InvariantCulture));
        IS_FIRST_TIME_ON_GAME_MENU_THIS_SESSION = false;
    }

    public void ButtonStar(int star)
    {
        rating = star;
        Run(LightStars(star));
    }

    public void Rate() => Run(Review());

    public void SubmitFeedback()
    {
        Logging.LogVerbose("Post feedback");
        ShowThanks(isSent: true);
        // The text is serialized here, before the post runs, so clearing the field on a later
        // showing cannot change what is sent.
        mainMenu.Run(Backend.Post(Backend.Endpoint("/feedback"), JsonSerializer.Serialize(new Feedback(feedbackText.Text, rating))));
    }

    // The settings can open it again, so every showing starts afresh.
    protected override void OnEnabled()
    {
        rateChoicePanel.SetActive(true);
        pleaseRateOnStorePanel.SetActive(false);
        thanksForFeedback.SetActive(false);
        feedbackText.Text = "";
        foreach (var star in Node.GetAllInChildren<RateStar>(includeInactive: true)) star.SetLit(false);
    }

    private IEnumerator<Wait> LightStars(int count)
    {
        // Take relies on the stars being found in the order they were added. Three stars take 3 ×
        // 0.1 s to light, and the 0.2 s pause brings the next panel after about half a second.
        foreach (var star in Node.GetAllInChildren<RateStar>(includeInactive: true).Take(count))
        {
            star.SetLit(true);
            yield return Wait.RealSeconds(StarSeconds);
        }
        yield return Wait.RealSeconds(PauseSeconds);

        if (count < Stars) ShowThanks(isSent: false);
        else pleaseRateOnStorePanel.SetActive(true);
    }

    private void ShowThanks(bool isSent)
    {
        rateChoicePanel.SetActive(false);
        pleaseRateOnStorePanel.SetActive(false);
        thanksForFeedback.SetActive(true);
        feedbackForm.SetActive(!isSent);
        feedbackSent.SetActive(isSent);
    }

    private IEnumerator<Wait> Review()
    {
        var request = Begin(GameApp.Services.Review.RequestFlowAsync);
        yield return WaitForStep(request);
        if (Succeeded(request, "request"))
        {
            // Launching only makes sense after a successful request. Otherwise Succeeded has
            // already opened the store page, and going on could open it twice.
            var launch = Begin(GameApp.Services.Review.LaunchFlowAsync);
            yield return WaitForStep(launch);
            Succeeded(launch, "launch");
        }
        Node.SetActive(false);
    }

    /// <summary>A service that throws at once has failed like one that fails later.</summary>
    private static Task<ReviewError> Begin(Func<Task<ReviewError>> step)
    {
        try
        {
            return step();
        }
        catch (Exception failure)
        {
            return Task.FromException<ReviewError>(failure);
        }
    }

    private static Wait WaitForStep(Task step)
    {
        // Only the waiting ends at the deadline; the task itself is not cancelled and may still be
        // running when Succeeded looks at it.
        var deadline = Time.Real + ReviewStepSeconds;
        return Wait.Until(() => step.IsCompleted || Time.Real >= deadline);
    }

    /// <summary>A step that failed, or is still waiting, falls back on the store's page.</summary>
    private static bool Succeeded(Task<ReviewError> step, string name)
    {
        // Result is read only from a task that ran to completion, so it can neither block the
        // frame nor throw. A faulted, cancelled or pending task counts as Failed.
        var error = step.IsCompletedSuccessfully ? step.Result : ReviewError.Failed;
        if (error == ReviewError.None) return true;

        Log.Error($"[Review] The {name} failed: {error}");
        OpenStorePage();
        return false;
    }
}
