namespace Velkor.UserInterface;

public static partial class Kit
{
    /// <summary>Above every screen and popup of the game.</summary>
    public const int BlockingBackPriority = 1000;

    private const float SpinnerTurnSeconds = 1.1f;

    /// <summary>A ring that turns for as long as it is shown, also while the game is paused.</summary>
    public static Image AddSpinner(this SceneObject parent, float size = Theme.LargeIcon)
    {
        var spinner = parent.AddIcon("Spinner", "ui/spinner", size);
        spinner.Node.Spin(SpinnerTurnSeconds);
        return spinner;
    }

    /// <summary>Keeps a node turning clockwise, on real time.</summary>
    public static void Spin(this Node node, float secondsPerTurn)
    {
        var turn = new Motion(secondsPerTurn, loops: true).Turn(node, 0, -360, Ease.Linear);
        node.Add(new Animator { Unscaled = true }).AddState("Turn", turn);
    }

    /// <summary>While the node is on, the back key reaches nothing behind it.</summary>
    public static BackHandler BlockBackKey(this Node node) => node.Add(new BackHandler(() => { }, BlockingBackPriority));
}
