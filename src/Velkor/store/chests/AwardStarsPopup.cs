/*
 * Plays an award of stars onto a progress bar, one landing at a time. Init starts Build, which
 * loads the template, records the popup in the static instance and schedules one LaunchStar per
 * star. Each launched copy is given the landing point and this popup, and StarArrived is the step
 * that counts a landing and restarts the bar animation. OnFrame draws the bar from the time since
 * that restart, and the same clock decides when the popup closes.
 */
namespace Velkor.UserInterface;

/// <summary>
/// The star bar toward the next chest, onto which each star of an award flies in turn. It runs on real time, over a battle that stands
/// still, and closes three seconds after the last star lands or as soon as the player moves on.
/// </summary>
public sealed class AwardStarsPopup : Component
{
    public const string TemplateKey = "store/AwardStars";
    public const string AwardStar = "awardStar";
    public static readonly float ANIMATION_LENGTH = 0.3f;

    private const float FirstStarDelay = 1.5f, StarSpacing = 1.8f, StarJitter = 0.2f;
    private const float CloseSeconds = 3;

    public Image progressBar = null!;
    public Label progressText = null!;
    public Animator starAwardedAnimator = null!;
    public Node starLandingPoint = null!, starTemplate = null!;

    private static AwardStarsPopup? instance;

    /// <summary>
    /// The first two describe the bar step now being animated, not the whole award; currentStars is
    /// the running count that the text shows.
    /// </summary>
    private int starsBefore, amount, currentStars;
    /// <summary>
    /// The real time at which the current bar step began. While it is negative, OnFrame neither
    /// draws nor closes anything.
    /// </summary>
    private float animationStartTime = -1;
    private string startScene = "";

    private static int Threshold => LootBoxData.ChestUnlockWithStarsAmount;

    /// <summary>A second award while one is on show closes it, and shows nothing of its own.</summary>
    public static void Init(int starsBefore, int amount, Item nextLootBoxFromSchedule)
    {
        if (instance is not null)
        {
            instance.Node.DestroyNow();
            return;
        }
        Build(starsBefore, amount).Forget();
    }

    public static void Remove() => instance?.Node.Destroy();

    public void StartBarAnimation(int starsBefore, int amount)
    {
        (this.starsBefore, this.amount) = (starsBefore, amount);
        animationStartTime = Time.Real;
    }

    public void LaunchStar()
    {
        Logging.Log("Launch star");
        var star = starTemplate.Instantiate(starTemplate.Parent);
        star.SetActive(true);
        star.Require<StarEffect>().Init(starLandingPoint, this);
    }

    public void StarArrived()
    {
        // Takes the count before it is raised, so that the bar moves from the old count to one
        // more.
        StartBarAnimation(currentStars, 1);
        currentStars++;
        starAwardedAnimator.SetTrigger(AwardStar);
        if (currentStars < Threshold) return;

        Hud.Instance.OrNull()?.lockedChestRewardPanel.StarsArrived();
        SoundManager.PlaySoundUserInterface("Star_Chest_Full");
    }

    protected override void OnCreated()
    {
        AwardStarsLayout.Compose(this);
        starTemplate.SetActive(false);
    }

    protected override void OnFrame()
    {
        if (animationStartTime < 0) return;

        var t = Maths.Clamp01((Time.Real - animationStartTime) / ANIMATION_LENGTH);
        // Eases in and out: a quarter of the way through the time, the bar has covered about 0.16
        // of the step.
        var s = t * t * (3 - 2 * t);
        progressBar.FillAmount = Maths.Clamp01((s * (starsBefore + amount) + (1 - s) * starsBefore) / Threshold);
        progressText.SetNumber(currentStars, suffix: Suffix);

        // Every landing restarts this clock. The first star leaves 1.5 to 1.7 seconds after the
        // popup is set up, which leaves it at least 1.3 seconds to land before the popup would
        // close.
        if (Time.Real - animationStartTime > CloseSeconds || Scenes.Active.Name != startScene) Node.Destroy();
    }

    protected override void OnDestroyed()
    {
        // An older popup that is destroyed late must not clear a newer one's registration.
        if (instance == this) instance = null;
    }

    private string Suffix => field ??= $"/{Threshold}";

    private static async Task Build(int starsBefore, int amount)
    {
        try
        {
            Logging.Log("Stars popup animation init");
            var popup = (await Assets.LoadAsync<Template>(TemplateKey)).Instantiate<AwardStarsPopup>();
            instance = popup;
            // Has to be set before the OnFrame call below, which destroys the popup if the active
            // scene's name differs.
            popup.startScene = Scenes.Active.Name;
            popup.StartBarAnimation(starsBefore, 0);

            // However many stars there were, the award ends on a full bar.
            if (starsBefore + amount > Threshold) starsBefore = Threshold - amount;
            // With a threshold of 10, 8 stars before and 5 awarded, the count starts at 5 and the
            // last landing brings it to 10.
            popup.currentStars = starsBefore;
            for (var star = 0; star < amount; star++)
            {
                // Launches are 0.54 seconds apart, more than the 0.2 of jitter, so they keep their
                // order: the third star leaves 2.58 to 2.78 seconds in.
                var delay = star * ANIMATION_LENGTH * StarSpacing + FirstStarDelay + Rng.Cosmetic.Value * StarJitter;
                popup.Run(AfterRealSeconds(delay, popup.LaunchStar));
            }
            popup.OnFrame();
            popup.Node.KeepAcrossScenes();
        }
        catch (Exception failure)
        {
            Log.Error($"AwardStarsPopup: {failure.Message}");
        }
    }

    private static IEnumerator<Wait> AfterRealSeconds(float seconds, Action action)
    {
        yield return Wait.RealSeconds(seconds);

        action();
    }
}
