namespace Velkor.UserInterface.Menus;

/// <summary>The picture of the chosen avatar.</summary>
public sealed class ProfileDisplayPicture : Component
{
    public AvatarProfile[] avatars = [];
    public Image profile = null!;

    /// <summary>The portraits of the tournament's avatars, or with <paramref name="wholeFigure"/> their pictures from head to foot.</summary>
    public static AvatarProfile[] Pictures(bool wholeFigure = false) =>
        [.. TournamentData.data.avatars.Select(each => new AvatarProfile { name = each.name, profile = Picture(each.icon, wholeFigure) })];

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

    /// <summary>A portrait's whole figure is drawn beside it, as the opponents' are.</summary>
    private static Sprite? Picture(AssetReference<Sprite>? icon, bool wholeFigure) =>
        icon is null ? null : wholeFigure ? Assets.Find<Sprite>(icon.Key + "-full") ?? icon.Get() : icon.Get();

    public sealed class AvatarProfile
    {
        public string name = "";
        public Sprite? profile;
    }
}
