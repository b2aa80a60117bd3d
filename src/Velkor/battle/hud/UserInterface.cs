namespace Velkor.Game;

/// <summary>Reads what the player does on the field itself: taking a unit in hand, letting it go, and looking around.</summary>
public sealed partial class UserInterface : Component
{
    private const string SizeKey = "uiSize";

    /// <summary>The camera looks this far ahead of an archer who faces the enemy.</summary>
    private const float ArcherLead = 2.2f;

    /// <summary>The share of the way to its target that the camera goes each frame.</summary>
    private const float FollowEasing = 0.06f;

    /// <summary>In lengths of the field a second.</summary>
    public float cameraMoveSpeedFromKeybindings = 0.45f;

    /// <summary>How many units of the control canvas fit across a 16:9 screen.</summary>
    public float referencePixelsSmallUI = 1400, referencePixelsBigUI = 1100;

    private SelectionStar star = null!, enemyStar = null!;

    /// <summary>Null outside a battle.</summary>
    public static UserInterface Instance { get; private set; } = null!;

    /// <summary>The unit that the player steers.</summary>
    public Unit? UnitSelected
    {
        get;
        set
        {
            if (field == value) return;

            // The field first, as the team asks the two units whether they are the player's.
            field = value;
            Battle.FriendlyTeam.UnitSelected = value;
        }
    }

    /// <summary>Before the controller, which would pause on an Escape meant for the unit, and before the parallax.</summary>
    protected override int RunOrder => -20;

    private static GameController Battle => GameController.Instance;

    private static ScrollView Field => Battle.GameCamera.backgroundScrollRect;

    public static UserInterface Create() => new Node(nameof(UserInterface)).Add<UserInterface>();

    /// <summary>True for small controls.</summary>
    public static bool GetUISize() => Prefs.GetInt(SizeKey, 1) == 1;

    public void SetUISize(bool small)
    {
        Prefs.SetInt(SizeKey, small ? 1 : 0);
        UpdateUISize();
    }

    public void DeselectUnit() => UnitSelected = null;

    /// <summary>Moves the camera towards the steered unit, or towards its arrow.</summary>
    public void UpdateCamera(bool instant)
    {
        if (UnitSelected is not { } unit) return;

        var looksAhead = unit.type == Unit.Type.ARCHER && unit.directionFacing == unit.team.direction;
        var target = Battle.Hud.archerControls.ArrowToFollow() is { } arrow
            ? ShownX(arrow)
            : ShownX(unit.Node) + (looksAhead ? ArcherLead : 0);
        Battle.GameCamera.SetCameraPosition(target, instant ? 1 : FollowEasing);

        static float ShownX(Node node) => node.Get<Body>()?.ShownPosition.X ?? node.X;
    }

    /// <param name="rate">The share of the way to its unit that each star goes.</param>
    public void UpdateStars(float rate)
    {
        star.Follow(Battle.FriendlyTeam.UnitSelected, rate);
        enemyStar.Follow(Battle.EnemyTeam.UnitSelected, rate);
    }

    protected override void OnCreated() => Instance = this;

    protected override void OnStart()
    {
        star = SelectionStar.Create("Star", "hud/star");
        enemyStar = SelectionStar.Create("EnemyStar", "hud/star-enemy");
        Field.Node.Add<PointerArea>().Released += PointerUpOnScrollView;
        UpdateUISize();
        if (GameApp.Services.PortalHost is { IsHostingGame: true } host) Node.Add(new PortalPauseHandler(host));
    }

    protected override void OnFrame()
    {
        if (!GameController.IsReady() || GameController.IsPaused()) return;

        WatchTouches();
        if (UnitSelected is { } unit)
        {
            if (TakeDeselectKey() || Battle.HasEnded || unit.IsDead() || !unit.IsFriendly || !unit.Node.IsActive) DeselectUnit();
        }
        else if (!Battle.HasEnded)
        {
            ScrollByKeys();
            SelectByPointer();
        }

        Battle.Hud.selectedUnit.SetActive(UnitSelected is not null);
        if (UnitSelected is { } steered) Battle.Hud.ActivateUnitControls(steered.type);
        else Battle.Hud.HideUnitControls();
        UpdateStars(0.5f);
    }

    protected override void OnLateFrame()
    {
        if (!GameController.IsPaused()) UpdateCamera(instant: false);
    }

    protected override void OnDestroyed()
    {
        if (Instance == this) Instance = null!;
    }

    private static bool TakeDeselectKey()
    {
        if (!InputManager.IsDeselectDown()) return false;

        Input.TakeBack();
        return true;
    }

    private void ScrollByKeys()
    {
        var way = (Input.IsDown(InputManager.MoveRight) ? 1 : 0) - (Input.IsDown(InputManager.MoveLeft) ? 1 : 0);
        if (way != 0) Field.PositionX = Maths.Clamp01(Field.PositionX + way * cameraMoveSpeedFromKeybindings * Time.Delta);
    }

    /// <summary>The height goes with the width, or on a wide screen the choice would make no difference.</summary>
    private void UpdateUISize() =>
        Battle.Hud.controlsCanvas.ReferenceSize = new Vector2(1, 9f / 16) * (GetUISize() ? referencePixelsSmallUI : referencePixelsBigUI);
}
