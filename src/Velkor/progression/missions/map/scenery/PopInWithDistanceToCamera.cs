namespace Velkor.UserInterface;

/// <summary>Scenery that springs up like a page of a pop-up book. Some waits for missions to be won.</summary>
public sealed class PopInWithDistanceToCamera : PopinOnMissionsMap
{
    /// <summary>The animator's number, 0 or 1, by which neighbours differ.</summary>
    public const string RandomParameter = "random";

    /// <summary>Long enough for the crown that earned it to land first.</summary>
    private const float UnlockSeconds = 3;

    public Animator? animator;

    /// <summary>States of the animator. Without a <see cref="popupAnimation"/>, one of these is picked.</summary>
    public List<string> animations = [];
    public string? popupAnimation, hideAnimation;
    public List<MissionCard> onlyIfTheseMissionsHaveBeenCompleted = [];

    protected override void OnStart()
    {
        animator?.SetInt(RandomParameter, Rng.Cosmetic.Range(0, 2));
        if (animations.Count > 0) popupAnimation ??= Rng.Cosmetic.Pick(animations);

        var missions = MissionsController.Instance!;
        var wanted = onlyIfTheseMissionsHaveBeenCompleted;
        isUnlocked = wanted.TrueForAll(card => missions.GetMissionCompletion(card.lvl).HasBeenCompleted);
        if (isUnlocked && wanted.Exists(card => card.lvl == missions.LevelLastCompletedWithAnUnlockedCrown()))
        {
            isUnlocked = false;
            After(UnlockSeconds, DelayedUnlock);
        }

        Popdown();
        OnFrame();
    }

    protected override void Popup()
    {
        base.Popup();
        if (popupAnimation is not null) animator?.Play(popupAnimation);
    }

    protected override void Popdown()
    {
        if (hideAnimation is not null) animator?.Play(hideAnimation);
        base.Popdown();
    }

    private void DelayedUnlock() => isUnlocked = true;
}
