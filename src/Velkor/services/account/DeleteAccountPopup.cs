/*
 * Walks the player through erasing their data in three steps, of which one shows at a time: the
 * question, a spinner and the outcome. Open builds the popup on its own overlay canvas, and both
 * Delete and Retry run DeleteAsync, which waits for DeleteAccountController and reports its
 * result. Destroying the canvas node ends it, either directly from the question or through Leave,
 * which also loads the main menu.
 */
namespace Velkor.Game;

/// <summary>Asks before erasing the player's data, tells how that went, and then starts over from the main menu.</summary>
public sealed class DeleteAccountPopup : Component
{
    private Label message = null!;
    private Node question = null!;
    private Node spinner = null!;
    private Node outcome = null!;
    private Button retry = null!;

    /// <summary>Opens it over whatever is showing. It removes itself.</summary>
    public static DeleteAccountPopup Open()
    {
        var canvas = Canvas.CreateOverlay(nameof(DeleteAccountPopup), CanvasOrder.DeleteAccount);
        var self = canvas.Node.Add(new DeleteAccountPopup());
        self.Build();
        return self;
    }

    private void Build()
    {
        var popup = Node.AddPopup("Popup", "Account/TITLE", tone: Tone.Crimson);
        // One above the popup's own priority, so that Back decides what the back action does here.
        popup.Node.Add(new BackHandler(Back, Kit.PopupBackPriority + 1));
        message = popup.Body.AddText("Account/WARNING");

        question = popup.Body.AddBox("Question").Row(Theme.Gap);
        question.AddTextButton("Keep", "Account/KEEP", Node.Destroy, Tone.Teal);
        question.AddTextButton("Delete", "Account/DELETE", Delete, Tone.Crimson);

        spinner = popup.Body.AddSpinner().Hidden().Node;

        outcome = popup.Body.AddBox("Outcome").Row(Theme.Gap).Hidden();
        retry = outcome.AddTextButton("Retry", "Account/RETRY", Delete, Tone.Crimson);
        outcome.AddTextButton("Continue", "Account/CONTINUE", Leave, Tone.Amber);
        popup.Open();
    }

    /// <summary>
    /// While the spinner shows neither branch applies, so a running deletion cannot be dismissed.
    /// </summary>
    private void Back()
    {
        if (question.ActiveSelf) Node.Destroy();
        else if (outcome.ActiveSelf) Leave();
    }

    private void Delete() => DeleteAsync().Forget();

    private async Task DeleteAsync()
    {
        ShowStep(spinner, "Account/DELETING");
        // Stays false if Delete throws, so the finally block then reports a failure and offers
        // Retry.
        var isGone = false;
        try
        {
            isGone = await DeleteAccountController.Delete();
        }
        finally
        {
            // The popup may have been destroyed during the wait.
            if (this.Exists())
            {
                retry.Node.SetActive(!isGone);
                ShowStep(outcome, isGone ? "Account/DELETED" : "Account/FAILED");
            }
        }
    }

    private void ShowStep(Node step, string term)
    {
        message.SetTerm(term);
        // Hiding the other two also takes their buttons away, so a second deletion cannot be
        // started from here during the first.
        foreach (var each in new[] { question, spinner, outcome }) each.SetActive(each == step);
    }

    /// <summary>The screen behind still shows the erased progress.</summary>
    private void Leave()
    {
        Node.Destroy();
        SceneLoader.LoadScene(SceneNames.MainMenu, false, 0.25f);
    }
}
