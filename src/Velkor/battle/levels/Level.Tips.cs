namespace Velkor.Game.Levels;

// Talking to the player, and holding the controls during a lesson.
public partial class Level
{
    private const float TipSeconds = 4;

    /// <summary>A prompt's term with this ending, if there is one, is its wording for mouse and keys.</summary>
    private const string DesktopEnding = "_pc";

    /// <summary>A scripted lesson is running, so no other advice is wanted.</summary>
    public bool isInRailsTutorial;

    /// <summary>Shows a prompt, in the wording of the player's device.</summary>
    public void ShowTutorialMessage(string message, bool doesHaveBlockImage = false) =>
        TutorialMessage.ShowTutorialMessage(InDeviceWording(message), doesHaveBlockImage);

    public void ShowTutorialMessageThatUserCanElectToNotShowAgain(string message, bool doesHaveBlockImage) =>
        TutorialMessage.ShowTutorialMessage(message, doesHaveBlockImage, true, message);

    private static string InDeviceWording(string term) =>
        PlatformDetector.IsDesktopPlatform() && Terms.Find(term + DesktopEnding) is not null ? term + DesktopEnding : term;

    public void HideTutorialMessage() => Hud.tutorialMessage.Node.SetActive(false);

    public void HideTips()
    {
        TutorialArrow.Instance?.Hide();
        HideTutorialMessage();
    }

    public void DelayedHideTips() => After(TipSeconds, HideTips);

    public void ShowReinforcementsTip() => Announce("tip_reinforcements", doesHaveBlockImage: true);

    public void DisableAllInteractions() => SetInteractions(false);

    public void EnableAllInteractions() => SetInteractions(true);

    public void FixCameraToPosition(float targetX, float lerpRate) => Battle.GameCamera.SetCameraPosition(targetX, lerpRate);

    /// <summary>Shows a message for a few seconds.</summary>
    protected void Announce(string message, bool doesHaveBlockImage = false)
    {
        ShowTutorialMessage(message, doesHaveBlockImage);
        DelayedHideTips();
    }

    private static void SetInteractions(bool allowed)
    {
        Hud.defendButton.Interactable = Hud.attackButton.Interactable = Hud.garrisonButton.Interactable = allowed;
        Hud.hudInventory.toggle.Interactable = allowed;
        Hud.SetBuildButtonsInteractable(allowed);
    }

    /// <summary>A player who sits on a winning army, or hides for long, is nudged once.</summary>
    private void UpdateStanceTips()
    {
        if (isInRailsTutorial) return;

        var heldFor = Time.Now - Friends.timeOfStanceChange;
        var outnumbers = Friends.militaryPopulation > 20 && Friends.militaryPopulation * 1.5f > Enemies.militaryPopulation;
        if (Friends.stance == Team.Stance.DEFEND && heldFor > 60 && outnumbers && levelType != LEVEL_TYPE.DEFENCE && !GameSaveData.HasShownAttackTip)
        {
            GameSaveData.HasShownAttackTip = true;
            OfferTip("tip_attack", Hud.attackButton.Node);
        }
        else if (Friends.stance == Team.Stance.GARRISON && heldFor > 30 && !GameSaveData.HasShownDefendTip)
        {
            GameSaveData.HasShownDefendTip = true;
            OfferTip("tip_defend", Hud.defendButton.Node);
        }
    }

    private void OfferTip(string key, Node button)
    {
        var isWanted = GameSaveData.Difficulty == GameSaveData.DIFFICULTY.NORMAL && levelType != LEVEL_TYPE.SANDBOX;
        if (isWanted && InGameTips.ShowTipOnce(key)) TutorialArrow.Instance.PointAt(button, timeToLive: 1);
        GameSaveData.Save();
    }
}
