namespace Velkor.UserInterface.Menus;

/// <summary>The picture of the chosen avatar.</summary>
public sealed class ProfileDisplayPicture : Component
{
    public AvatarProfile[] avatars = [];
    public Image profile = null!;

    /// <summary>The pictures of the avatars of the tournament's design.</summary>
    public static AvatarProfile[] Pictures() =>
        [.. TournamentData.data.avatars.Select(each => new AvatarProfile { name = each.name, profile = each.icon?.Get() })];

    public void UpdateProfile()
    {
        foreach (var each in avatars)
        {
            if (each.name == TournamentData.avatar) profile.Sprite = each.profile;
        }
    }

    protected override void OnEnabled()
    {
        TournamentData.Load();
        UpdateProfile();
    }

    public sealed class AvatarProfile
    {
        public string name = "";
        public Sprite? profile;
    }
}
