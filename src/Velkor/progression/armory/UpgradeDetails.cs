namespace Velkor.UserInterface.Menus;

/// <summary>The armory's sheet that tells of the selected upgrade, and until there is one asks the player to choose.</summary>
public sealed class UpgradeDetails : Component
{
    public Node hint = null!, selection = null!;
    public Label title = null!, description = null!;
    public Button buy = null!;

    public void Show(string upgrade, bool isComplete)
    {
        hint.SetActive(false);
        selection.SetActive(true);
        title.SetTerm(GameSaveData.GetUpgradeTitle(upgrade));
        description.SetWording(() => Localization.Localize(GameSaveData.GetUpgradeDescription(upgrade)).Replace("<br>", "\n"));

        // It stays pressable, to answer with the sound of a refusal.
        buy.SetTone(isComplete || GameSaveData.UpgradePoints <= 0 ? Tone.Slate : Tone.Teal);
        buy.Caption().SetTerm(isComplete ? "Armory/COMPLETE" : "Armory/UPGRADE");
    }
}
