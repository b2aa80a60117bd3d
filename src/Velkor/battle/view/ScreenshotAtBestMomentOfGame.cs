/*
 * Scores the battle four times a second and photographs the screen whenever the score beats the
 * best so far. TakeScreenShotWhenAtHighestScore decides, CurrentMomentScore weighs the units near
 * the middle of the view, and CaptureScreenshot overwrites the single render target. The pixels
 * are read back only when BestMomentOfGameTexture is asked for, and that bitmap is kept until the
 * next capture.
 */
namespace Velkor.Game;

/// <summary>Watches for the most spectacular moment of a battle and keeps a picture of it, for the victory screen to offer.</summary>
public sealed class ScreenshotAtBestMomentOfGame : Component
{
    public const float FractionOfScreen = 0.5f;

    private const float OpeningSeconds = 30;
    private const float SecondsBetweenPictures = 5;
    private const float populationScoreMultiplierFriendly = 1.1f;
    private const float hasBothArmiesInScreenshotMultiplier = 1.6f;
    private const float isControllingAUnitMultiplier = 1.3f;
    private const float controlledUnitIsAttackMultiplier = 1.5f;
    private const float armiesAreFightingMultiplier = 1.5f;
    private const float attackingMultiplier = 1.2f;
    private const float SpellPanelMultiplier = 0.1f;

    private float _bestScoreSoFar;
    /// <summary>
    /// Starts one interval in the past, so the spacing rule does not hold back the first picture.
    /// </summary>
    private float _lastScreenshotTime = -SecondsBetweenPictures;
    private float _gameStartTime;

    /// <summary>The picture stays on the graphics card until it is asked for: reading it back mid-battle would hold up a frame.</summary>
    private RenderTarget? _picture;

    private bool _hasPicture;
    private Bitmap? _read;

    /// <summary>Null without a window.</summary>
    public Bitmap? BestMomentOfGameTexture => _hasPicture ? _read ??= _picture?.Read() : null;

    /// <summary>
    /// Asking this also reads the picture back, so it costs as much as the first use of the
    /// texture.
    /// </summary>
    public bool HasABestMomentScreenshot => BestMomentOfGameTexture is not null;

    /// <summary>The middle of the lower half of the screen, where the armies stand.</summary>
    public static Rect GetScreenShotRect()
    {
        var (width, height) = ((int)(Screen.Width * FractionOfScreen), (int)(Screen.Height * FractionOfScreen));
        return new Rect(Screen.Width / 2 - width / 2, 0, width, height);
    }

    /// <summary>
    /// Maps closeness to the middle to a weight. It gives 0 below 0.05, which also keeps negative
    /// values from the square root, then jumps to about 0.62 and reaches 1 at 0.36.
    /// </summary>
    public static float InFocusOfScreenShotRatio(float r) => r < 0.05f ? 0 : MathF.Min(MathF.Sqrt(r) + 0.4f, 1);

    public static float CurrentMomentScore()
    {
        var battle = GameController.Instance;
        var friends = populationScoreMultiplierFriendly * PopulationInView(battle.FriendlyTeam);
        var enemies = PopulationInView(battle.EnemyTeam);
        // With a population of 10 a side at full weight, this is (11 + 10) * 1.6 = 33.6.
        var score = (friends + enemies) * (friends > 0 && enemies > 0 ? hasBothArmiesInScreenshotMultiplier : 1);

        if (UserInterface.Instance?.UnitSelected is { } steered)
        {
            score *= isControllingAUnitMultiplier * (steered.IsAttacking(false) ? controlledUnitIsAttackMultiplier : 1);
        }
        // Counts as fighting while either side was last hurt less than 3 seconds ago.
        if (Time.Now - MathF.Max(battle.FriendlyTeam.lastTeamDamagedTime, battle.EnemyTeam.lastTeamDamagedTime) < 3) score *= armiesAreFightingMultiplier;
        if (battle.FriendlyTeam.stance == Team.Stance.ATTACK) score *= attackingMultiplier;
        return battle.Hud.hudInventory.IsOpen() ? score * SpellPanelMultiplier : score;
    }

    protected override void OnStart()
    {
        _gameStartTime = Time.Now;
        // Where pictures cannot be shared, the timer never starts and no picture is taken.
        if (GameApp.Services.ShareSheet.CanSendAttachments) Every(0.25f, TakeScreenShotWhenAtHighestScore, firstAfter: 2);
    }

    protected override void OnDestroyed() => _picture?.Dispose();

    private static float PopulationInView(Team team)
    {
        var view = GameController.Instance.GameCamera;
        var total = 0f;
        foreach (var unit in team.units)
        {
            // A quarter of the view's width is half the picture's width, so the ratio is 1 at the
            // centre, 0 at the picture's edge and negative beyond. In a view 20 wide, a unit 4
            // away has 1 - 4/5 = 0.2 and counts for about 0.85 of its population.
            total += InFocusOfScreenShotRatio(1 - MathF.Abs(unit.X - view.Node.X) / (view.ScreenWidth / 4)) * unit.population;
        }
        return total;
    }

    private void TakeScreenShotWhenAtHighestScore()
    {
        if (!GameController.IsReady() || GameController.Instance.Hud.pauseMenu.ActiveSelf) return;
        if (Time.Now - _gameStartTime < OpeningSeconds || Time.Now - _lastScreenshotTime < SecondsBetweenPictures) return;

        var score = CurrentMomentScore();
        // The best score starts at 0, so a moment with no units in the picture is never taken.
        if (score <= _bestScoreSoFar) return;

        (_bestScoreSoFar, _lastScreenshotTime) = (score, Time.Now);
        Run(CaptureScreenshot());
    }

    /// <summary>Without the overlay, so that no message or button can spoil the picture.</summary>
    private IEnumerator<Wait> CaptureScreenshot()
    {
        // Waits until the frame has been drawn, so that there is a finished picture to copy.
        yield return Wait.EndOfFrame;
        if (!Drawing.IsAvailable) yield break;

        var area = GetScreenShotRect();
        // True for the first capture, when there is no target yet, and after the screen size
        // changes.
        if (_picture?.Size != area.Size)
        {
            _picture?.Dispose();
            _picture = new RenderTarget((int)area.Width, (int)area.Height);
        }
        Drawing.CaptureInto(_picture, area, withOverlay: false);
        (_hasPicture, _read) = (true, null);
    }
}
