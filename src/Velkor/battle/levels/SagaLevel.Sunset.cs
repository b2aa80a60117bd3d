/*
 * Runs the sun, the countdown and the change of stance in defence and attack missions.
 * PostBackgroundLoad creates the view, and then UpdateSun, called each frame after timeElapsed has
 * advanced, sinks it and orders the armies for the level type. Both types share one countdown
 * panel through ShowCountdown, and HasSunSet also decides when an attack is lost.
 */
namespace Velkor.Game.Levels;

public partial class SagaLevel
{
    /// <summary>An attacker sees the countdown only in its last minute, and only when looking this near the statue.</summary>
    private const float StatueInSight = 10;

    public float timeForSunToSet = 145;

    /// <summary>Where the sun ends up, relative to the camera.</summary>
    public float sunSetPositionY = -1.65f;

    public float sunMoonScale = 1;

    /// <summary>On a defence, the enemy waits for sunset; on an attack, the player's army is sent in then.</summary>
    public bool attackAtSunset;

    public bool isMoonInsteadOfSun;

    private AmbushView? _ambushView;
    private bool hasBeenAgroed;
    /// <summary>
    /// Counts half seconds, not seconds. The -1 differs from the count at the start of a normal
    /// countdown, so the first text gets written.
    /// </summary>
    private int secondsShown = -1;

    /// <summary>
    /// Runs on while pauseSpawnGroups is set and after the battle has ended, unlike
    /// spawnGroupTimer.
    /// </summary>
    public float timeElapsed { get; private set; }

    private bool HasSunSet => timeElapsed > timeForSunToSet;

    private float SecondsLeft => timeForSunToSet - timeElapsed;

    private static float RightOfView => Battle.GameCamera.Node.X + Battle.GameCamera.ScreenWidth / 2;

    public static string TimeUntil(float seconds, bool sunrise)
    {
        // 170 seconds gives 3 minutes, 100 gives 1 minute and 45 gives 45 seconds. The middle case
        // rounds down because 100 / 60 would otherwise round to 2 beside a singular unit.
        var (number, unit) = seconds switch
        {
            > 120 => (Maths.RoundToInt(seconds / 60), "minutes"),
            > 60 => (Maths.FloorToInt(seconds / 60), "minute"),
            _ => (Maths.RoundToInt(seconds), "seconds"),
        };
        // The unit and the event are part of the term and only the number is filled in, so each
        // combination needs a term of its own, such as "{0} minutes until sunset".
        return Terms.Format($"{{0}} {unit} until {(sunrise ? "sunrise" : "sunset")}", number);
    }

    protected override void PostBackgroundLoad()
    {
        // Other level types get no view, hence the null checks wherever it is used.
        if (levelType is not (LEVEL_TYPE.DEFENCE or LEVEL_TYPE.ATTACK)) return;

        _ambushView = Node.Add<AmbushView>();
        _ambushView.Setup(isMoonInsteadOfSun ? AmbushView.Moon : AmbushView.Sun, sunMoonScale);
    }

    protected override void DestroyBackground()
    {
        base.DestroyBackground();
        _ambushView?.DestroySun();
    }

    private void UpdateSun()
    {
        // The fraction is not capped and passes 1 once the sun has set.
        _ambushView?.Sink(timeElapsed / timeForSunToSet, sunSetPositionY);
        if (levelType == LEVEL_TYPE.DEFENCE) UpdateDefence();
        else if (levelType == LEVEL_TYPE.ATTACK) UpdateAttack();
    }

    private void UpdateDefence()
    {
        // Latched, so an enemy once provoked keeps attacking and does not go back to waiting for
        // sunset.
        hasBeenAgroed |= Enemies.lastTeamAgroedTime > 0;
        if (!attackAtSunset || HasSunSet || hasBeenAgroed)
        {
            Enemies.Attack();
            Hud.attackingAtSunsetPanel.Node.SetActive(false);
            return;
        }

        Enemies.Defend();
        if (ShowCountdown(Enemies.AverageMilitaryPositionX < RightOfView)) Hud.attackingAtSunsetText.Text = TimeUntil(SecondsLeft, isMoonInsteadOfSun);
    }

    private void UpdateAttack()
    {
        if (HasSunSet && attackAtSunset)
        {
            Friends.Attack();
            Hud.attackingAtSunsetPanel.Node.SetActive(false);
            return;
        }

        var isUrgent = Enemies.statue.Exists() && RightOfView > Enemies.statue.X - StatueInSight && SecondsLeft is >= 0 and <= 60;
        if (ShowCountdown(isUrgent)) Hud.attackingAtSunsetText.Text = Terms.Format("{0} seconds remaining", Maths.RoundToInt(SecondsLeft));
    }

    /// <summary>Fades the countdown in or out. True when it shows and its number may have changed.</summary>
    private bool ShowCountdown(bool visible)
    {
        var panel = Hud.attackingAtSunsetPanel;
        // UpdateSun is still called after the battle ends, so the panel is switched off here.
        panel.Node.SetActive(!Battle.HasEnded);
        panel.Alpha = Maths.Lerp(panel.Alpha, visible ? 1 : 0, 10 * Time.Delta);

        // Rounded seconds change at the half: 30.6 left shows 31 and 30.4 shows 30. Counting half
        // seconds, 61 and then 60, catches that change without rewriting the text every frame.
        var halfSeconds = (int)(2 * SecondsLeft);
        if (!visible || halfSeconds == secondsShown) return false;

        secondsShown = halfSeconds;
        return true;
    }
}
