namespace Velkor.UserInterface;

/// <summary>
/// A spray of gems that bursts from where a reward came from and is drawn into the gem counter, each gem raising the displayed balance
/// by its share as it lands. The gems were the player's before the first one left; this only catches the display up.
/// </summary>
public sealed class GemRewardEffect : Component
{
    public const string TemplateKey = "store/GemRewardEffect";
    public const string GainedTextTag = "gemsGainedText", LandingPadTag = "gemsLandingPad";

    /// <summary>Below this gain there is one gem a gem; above it the spray grows slowly with the gain.</summary>
    private const int OneForOneBelow = 100;

    private const float GemsPerLargeReward = 24000, IconsPerLargeReward = 14;
    private const float GemSize = 40;

    public float gemsPerSecond = 30;

    internal Vector2 gemsLandingPad, gemsOrigin;
    internal bool hasOrigin;
    internal GemRewardGemPulser? gemRewardGemPulser;

    private Image template = null!;
    private Label? gemsGainedText;
    private int gemsAvatarsArrived, gemsAvatarsToCollect, gemsAvatarsToCreate, endGems, gain, credited;
    private float gemIncrementPerGem = 1, lastGemCreated = float.NegativeInfinity;
    private bool soundPlayed;

    public static void Launch(int startGems, int endGems, Node? origin = null) =>
        Assets.Get<Template>(TemplateKey).Instantiate<GemRewardEffect>().Init(startGems, endGems, origin);

    /// <summary>How many gems fly for a gain: 40 for 40, 32 for 100, 450 for 24,000.</summary>
    public static int IconsFor(int gain, float gemsPerSecond = 30) =>
        gain < OneForOneBelow ? gain : (int)MathF.Ceiling((gain / GemsPerLargeReward * IconsPerLargeReward + 1) * gemsPerSecond);

    public void Init(int startGems, int endGems, Node? origin = null)
    {
        this.endGems = endGems;
        var canvas = Canvas.CreateOverlay("Canvas", CanvasOrder.FlyingItems, Node);
        canvas.CatchesPointer = false;
        template = canvas.AddIcon("gem", GemSize).PassThrough().Hidden();
        canvas.Rebuild();

        if (ScreenPointOf(origin) is { } from)
        {
            hasOrigin = true;
            gemsOrigin = canvas.Box.FromScreen(from);
        }
        gemsGainedText = Scenes.FindTagged(GainedTextTag)?.GetInChildren<Label>(includeInactive: true);
        if (Scenes.FindTagged(LandingPadTag) is { } pad)
        {
            gemsLandingPad = canvas.Box.FromScreen(pad.Box.ScreenCenter);
            gemRewardGemPulser = pad.GetInParents<GemRewardGemPulser>();
        }

        gain = endGems - startGems;
        var icons = IconsFor(gain, gemsPerSecond);
        gemsAvatarsToCreate = icons;
        gemsAvatarsToCollect = Math.Max(0, icons);
        if (icons > 0) gemIncrementPerGem = (float)gain / icons;
    }

    /// <summary>
    /// The last gem brings whatever the shares left over, so that the display ends on the balance. A merge or a purchase may have
    /// caught the display up already while the gems flew: then they bring no more than the balance holds.
    /// </summary>
    public void GemArrived()
    {
        gemsAvatarsArrived++;
        var due = gemsAvatarsArrived >= gemsAvatarsToCollect ? gain : (int)(gemsAvatarsArrived * gemIncrementPerGem);
        var room = Math.Max(0, GemController.Gems - ShopPresenter.GemsToDisplay);
        ShopPresenter.IncrementGemsToDisplay(Math.Clamp(due - credited, 0, room));
        credited = due;
    }

    /// <summary>A part of a screen where it is drawn; a thing in the world where the main camera sees it.</summary>
    private static Vector2? ScreenPointOf(Node? origin) => origin switch
    {
        null => null,
        { Canvas: not null } => origin.Box.ScreenCenter,
        _ => Camera.Main?.WorldToScreen(origin.Position),
    };

    protected override void OnFrame()
    {
        if (gemsAvatarsToCreate > 0 && Time.Real - lastGemCreated > 1 / gemsPerSecond)
        {
            var gem = template.Node.Instantiate(template.Node.Parent);
            gem.SetScale(1);
            gem.SetActive(true);
            gem.Add<GemRewardEffectGem>().Launch(this);
            gemsAvatarsToCreate--;
            lastGemCreated = Time.Real;
        }

        if (gemsAvatarsArrived > 0 && !soundPlayed)
        {
            SoundManager.PlaySoundUserInterface("GemsDestroy", 1);
            soundPlayed = true;
        }

        if (gemsAvatarsArrived < gemsAvatarsToCollect) return;

        gemsGainedText?.SetNumber(endGems);
        Enabled = false;
        Node.Destroy();
    }
}
