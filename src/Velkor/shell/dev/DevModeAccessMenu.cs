/*
 * Builds a key button that folds a code field in and out, with mode-dependent buttons and a note
 * beside it. Each change of the field is compared with the configured code, and a match sets the
 * stored AllowFutureMissions flag. OnFrame reads both modes again and shows or hides the two lists
 * of nodes to suit, so nothing has to notify the menu.
 */
namespace Velkor;

/// <summary>The corner of the settings where testers type their access code.</summary>
public sealed partial class DevModeAccessMenu
{
    private const int LongestCode = 64;

    private readonly List<Node> showWhenInDevMode = [];
    private readonly List<Node> showWhenInLimitedMode = [];
    private TextInput passwordInput = null!;
    private Node devMenu = null!;

    private static string? AccessCode => GameApp.Services.Config.TesterCode;

    /// <summary>A row with a key that unfolds the menu. Where no code could ever match and no mode is on, it stays hidden.</summary>
    public static DevModeAccessMenu AddTo(SceneObject parent)
    {
        var row = parent.AddBox("Tester Access").Row(Theme.SmallGap).Hidden();
        var menu = row.Add<DevModeAccessMenu>();
        menu.Compose();
        // Decided once, when the row is built; OnFrame switches only the nodes inside it.
        row.SetActive(!string.IsNullOrEmpty(AccessCode) || IsInDevMode || IsInLimitedMode);
        return menu;
    }

    public static void CheckPassword(string password)
    {
        // A missing or empty code turns down every entry. A wrong entry leaves the mode as it was,
        // so typing on after a match does not close it.
        if (!string.IsNullOrEmpty(AccessCode) && password == AccessCode) AllowFutureMissions = true;
    }

    public void LeaveDevMode()
    {
        // Ends only the testers' mode; IsInDevMode keeps its value.
        AllowFutureMissions = false;
        passwordInput.Text = "";
    }

    protected override void OnFrame()
    {
        SetAll(showWhenInDevMode, IsInDevMode);
        SetAll(showWhenInLimitedMode, IsInLimitedMode);
    }

    private static void SetAll(List<Node> nodes, bool active)
    {
        foreach (var node in nodes) node.SetActive(active);
    }

    private void Compose()
    {
        // The handler reads devMenu when pressed, so the field may be assigned after this line.
        this.AddIconButton("Tester Key", "key", () => devMenu.SetActive(!devMenu.ActiveSelf), size: Theme.SmallRoundButtonSize);
        devMenu = this.AddBox("Tester Menu").Row(Theme.SmallGap).Hidden();

        passwordInput = devMenu.AddField("Access Code", "Tester/ACCESS_CODE").Sized(width: 220);
        passwordInput.MaxLength = LongestCode;
        passwordInput.Changed += CheckPassword;

        // Added to the row and not to devMenu, so it can be reached while the menu is folded.
        var leave = this.AddSmallButton("Leave Tester Mode", "Tester/LEAVE", LeaveDevMode, Tone.Crimson);
        showWhenInLimitedMode.Add(leave.Hidden().Node);
        showWhenInDevMode.Add(this.AddText("Tester/DEVELOPER_MODE", Theme.Note).Hidden().Node);
        showWhenInDevMode.Add(this.AddSmallButton("All Levels", "Tester/LEVELS", DebugController.Open, icon: "map").Hidden().Node);
    }
}
