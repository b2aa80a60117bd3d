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
        var turn = new Motion(SpinnerTurnSeconds, loops: true).Turn(spinner.Node, 0, -360, Ease.Linear);
        spinner.Node.Add(new Animator { Unscaled = true }).AddState("Turn", turn);
        return spinner;
    }

    /// <summary>While the node is on, the back key reaches nothing behind it.</summary>
    public static BackHandler BlockBackKey(this Node node) => node.Add(new BackHandler(() => { }, BlockingBackPriority));
}
