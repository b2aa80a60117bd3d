namespace Velkor.Game.Entities;

// The flinch, laid over whatever the body is doing and fading out within a second.
public partial class Unit
{
    /// <summary>A new flinch does not cut off one younger than this.</summary>
    private const float ShortestFlinch = 0.3f;

    private const float FlinchStrength = 0.9f;

    public float hitAnimationAlpha = 1;
    public string[] hitFrontHeadSmall = [];
    public string[] hitFrontHeadBig = [];
    public string[] hitBackHeadSmall = [];
    public string[] hitBackHeadBig = [];
    public string[] hitFrontMidSmall = [];
    public string[] hitFrontMidBig = [];
    public string[] hitBackMidSmall = [];
    public string[] hitBackMidBig = [];

    public TrackEntry? CurrentHitAnimation { get; private set; }

    /// <summary>A fifth power, whatever the name says: flinches were tuned to it.</summary>
    public static float EaseOutCubic(float x) => 1 - MathF.Pow(1 - x, 5);

    public virtual bool CanApplyHitAnimation() => true;

    /// <param name="isFront">The blow throws the unit to its front: it came from behind.</param>
    public virtual void ApplyHitAnimation(float damagePercentOfHealth, bool isFront, bool isHead)
    {
        if (!CanApplyHitAnimation() || SelectHitAnimation(damagePercentOfHealth, isFront, isHead) is not { } reaction) return;
        if (CurrentHitAnimation is { TrackTime: <= ShortestFlinch }) return;

        skeletonAnimation.PlayEmpty(HitTrack, mixDuration: 0);
        var entry = CurrentHitAnimation = skeletonAnimation.Play(HitTrack, reaction);
        entry.MixDuration = 0.05f;
        HitAnimationAlphaUpdate(entry);
        skeletonAnimation.QueueEmpty(HitTrack, mixDuration: 0.1f, at: entry.Duration);
    }

    public virtual string? SelectHitAnimation(float damagePercentOfHealth, bool isFront, bool isHead)
    {
        var (small, big) = (isFront, isHead) switch
        {
            (true, true) => (hitFrontHeadSmall, hitFrontHeadBig),
            (true, false) => (hitFrontMidSmall, hitFrontMidBig),
            (false, true) => (hitBackHeadSmall, hitBackHeadBig),
            (false, false) => (hitBackMidSmall, hitBackMidBig),
        };
        return PickAnimationFromArray(damagePercentOfHealth > 0.5f ? big : small);
    }

    private void HitAnimationAlphaUpdate(TrackEntry entry) =>
        entry.Alpha = hitAnimationAlpha * FlinchStrength * (1 - EaseOutCubic(Maths.Clamp01(entry.TrackTime)));

    protected void UpdateHitAnimation()
    {
        if (CurrentHitAnimation is not { } entry) return;

        HitAnimationAlphaUpdate(entry);
        if (entry.IsComplete || IsDead()) StopFlinching();
    }

    protected void StopFlinching()
    {
        skeletonAnimation.PlayEmpty(HitTrack, mixDuration: 0);
        CurrentHitAnimation = null;
    }
}
