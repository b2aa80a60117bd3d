namespace Velkor.Game;

/// <summary>The box in which lessons, tips and warnings speak to the player.</summary>
public sealed class TutorialMessage : Component
{
    public Label text = null!;

    /// <summary>Dims the battle behind the message.</summary>
    public Image blockImage = null!;

    public Button doNotShowAgainButton = null!;

    /// <summary>The plate that holds the words, which the statues' health bars keep clear of.</summary>
    public Box frame = null!;

    /// <summary>Kept while the box is hidden, so that a lesson can ask for its message on every step.</summary>
    private string _currentMessage = "";

    /// <summary>Shows a term, or a plain sentence, unless it is the one that was shown last.</summary>
    public static void ShowTutorialMessage(
        string message, bool doesHaveBlockImage = false, bool showUserRequestToNotShowAgain = false, string messageKey = "")
    {
        if (Hud.Instance?.tutorialMessage is not { } box || box.HasJustShownThisMessage(message)) return;

        box.Setup(message, doesHaveBlockImage);
        box.SetupUserCanRequestToNotShowAgain(showUserRequestToNotShowAgain, messageKey);
    }

    public static string UserRequestedToNotShowKey(string messageKey) => "doNotShow_" + messageKey;

    public bool HasJustShownThisMessage(string message) => _currentMessage == message;

    /// <summary>Lets the last message be shown again.</summary>
    public void Forget() => _currentMessage = "";

    public void Setup(string message, bool doesHaveBlockImage)
    {
        // Off and on again, so that it pops in afresh.
        Node.SetActive(false);
        Node.SetActive(true);
        text.Text = Localization.LocalizeWithFallback(message, message);
        blockImage.Node.SetActive(doesHaveBlockImage);
        _currentMessage = message;
    }

    private void SetupUserCanRequestToNotShowAgain(bool offered, string messageKey)
    {
        doNotShowAgainButton.Node.SetActive(offered);
        doNotShowAgainButton.ClearClicked();
        doNotShowAgainButton.Clicked += () =>
        {
            Prefs.SetInt(UserRequestedToNotShowKey(messageKey), 1);
            Prefs.Flush();
            Node.SetActive(false);
        };
    }
}
