namespace Velkor.UserInterface.Menus;

/// <summary>
/// The avatars that crowns unlock. Any can be looked at, with its story and the crowns it needs; one that is unlocked is taken at once.
/// </summary>
public sealed class AvatarSelectMenu : Component
{
    public AvatarSelect[] avatars = [];
    public Label requiredCrownsText = null!, profileTitle = null!, profileDescription = null!;
    public ProfileDisplayPicture displayPicture = null!;
    public Node largeProfiles = null!;

    /// <summary>The avatar being looked at.</summary>
    public string avatarToSelect = "";

    public Button okButton = null!;

    public void UpdateAvatars()
    {
        foreach (var tile in avatars)
        {
            var isUnlocked = TournamentData.IsAvatarUnlocked(tile.name);
            tile.selected?.Node.SetActive(tile.name == TournamentData.avatar);
            tile.unlocked.Node.SetActive(isUnlocked);
            tile.padlock?.SetActive(!isUnlocked);
            tile.locked?.Node.SetActive(!isUnlocked);
        }
        foreach (var picture in largeProfiles.Children)
        {
            picture.SetActive(string.Equals(picture.Name, avatarToSelect, StringComparison.OrdinalIgnoreCase));
        }

        // Of the avatar looked at: told of the one already taken, a locked one would never show what it needs.
        if (TournamentData.GetAvatarData(avatarToSelect) is { } inspected)
        {
            RefreshLocalizedText();
            var total = TournamentData.TotalCrowns();
            requiredCrownsText.Text = $"{total}/{inspected.crownsRequired}";
            requiredCrownsText.Node.SetActive(total < inspected.crownsRequired);
        }
        displayPicture.UpdateProfile();
    }

    public void RefreshLocalizedText()
    {
        if (TournamentData.GetAvatarData(avatarToSelect) is not { } inspected) return;

        profileDescription.Text = Localization.Localize(inspected.description);
        profileTitle.Text = Localization.Localize(inspected.name);
    }

    public void SelectAvatar(string avatar)
    {
        avatarToSelect = avatar;
        if (TournamentData.IsAvatarUnlocked(avatar)) TournamentData.SetAvatar(avatar);
        UpdateAvatars();
        okButton.Interactable = TournamentData.IsAvatarUnlocked(avatarToSelect);
    }

    public void LockInAvatar()
    {
        if (!TournamentData.IsAvatarUnlocked(avatarToSelect)) return;

        TournamentData.SetAvatar(avatarToSelect);
        UpdateAvatars();
    }

    protected override void OnEnabled()
    {
        TournamentData.Load();
        avatarToSelect = TournamentData.avatar;
        UpdateAvatars();
        okButton.Interactable = true;
        Terms.Relocalised += RefreshLocalizedText;
    }

    protected override void OnDisabled() => Terms.Relocalised -= RefreshLocalizedText;

    /// <summary>One avatar's tile.</summary>
    public sealed class AvatarSelect
    {
        /// <summary>As the saved record calls it.</summary>
        public string name = "";

        public Image unlocked = null!;
        public Image? locked, selected;
        public Node? padlock;
    }
}
