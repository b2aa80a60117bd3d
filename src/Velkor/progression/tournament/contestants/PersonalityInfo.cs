using System.Globalization;

namespace Velkor.Game;

/// <summary>The contestant chosen in the list: the whole figure, name, rating and description.</summary>
public sealed class PersonalityInfo : Component
{
    public Image icon = null!;
    public Label title = null!;
    public Label description = null!;
    public Label rating = null!;

    /// <summary>Shown for those who steer a soldier as well as a good player does.</summary>
    public Node userControl = null!;

    public Node debugPlayButtons = null!;
    public Node loading = null!;

    private Personality? shown;

    public void Setup(Personality personality)
    {
        shown = personality;
        debugPlayButtons.SetActive(false);
        icon.Sprite = null;
        icon.Node.SetActive(false);
        loading.SetActive(true);
        personality.GetIconFull(picture => ShowPicture(personality, picture));

        title.Text = personality.LocalizedName;
        description.Text = personality.LocalizedDescription;
        rating.Text = personality.rating.ToString(CultureInfo.InvariantCulture);
        userControl.SetActive(personality.userControlSkill == Personality.UserControlSkill.PRO);
        if (!DevModeAccessMenu.IsInDevMode) return;

        debugPlayButtons.SetActive(true);
        debugPlayButtons.Get<PersonalityDebugTest>()?.Setup(personality);
    }

    /// <summary>A picture of somebody chosen before is too late, and is dropped: the one chosen since brings its own.</summary>
    private void ShowPicture(Personality requested, Sprite? picture)
    {
        if (!this.Exists() || requested != shown) return;

        loading.SetActive(false);
        if (!icon.Exists()) return;

        icon.Sprite = picture;
        icon.Node.SetActive(true);
    }
}
