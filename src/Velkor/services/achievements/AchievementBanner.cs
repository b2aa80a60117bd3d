/*
 * Shows one achievement at a time on a plate that is built once and then reused. Create makes the
 * canvas and the hidden plate; Show fills in the badge and texts, reveals the plate and starts its
 * animation. Nothing here hides it again by time: AchievementPopup calls Hide after its own delay.
 */
namespace Velkor.Social;

/// <summary>The plate that announces an achievement over any scene. It never takes a click.</summary>
public sealed class AchievementBanner(Node plate, BadgeView badge, Label title, Label description) : Component
{
    private const float Width = 500;
    private const float BadgeSize = 92;
    private const float EaseSeconds = 0.35f;

    /// <summary>Clear of the battle's counters and of a screen's title.</summary>
    private const float Drop = Theme.HeaderHeight + Theme.SmallGap;

    public bool IsShowing => plate.ActiveSelf;

    /// <summary>A hidden banner on a canvas of its own, which outlasts scenes.</summary>
    public static AchievementBanner Create(string name)
    {
        var canvas = Canvas.CreateOverlay(name, CanvasOrder.AchievementBanner);
        // Without this a scene change would take the banner down while it is announcing.
        canvas.Node.KeepAcrossScenes();

        var plate = canvas.AddImage("Banner", "ui/panel").PassThrough().Anchor(Align.Top, 0, -Drop).Sized(Width).Hidden().Node;
        plate.Row(Theme.Gap, padding: (Theme.Margin, Theme.Gap));
        var badge = BadgeView.Create(plate, BadgeSize);

        var words = plate.AddBox("Words").Grow().Column(0, stretch: true);
        words.AddText("Achievements/UNLOCKED", Theme.Note with { Align = TextAlign.Left, Color = Theme.Friend });
        var title = words.AddLine("Title", Theme.Caption with { Align = TextAlign.Left, Color = Theme.Gold });
        var description = words.AddLabel("Description", Theme.Note with { Align = TextAlign.Left, Color = Theme.Cream });
        return canvas.Node.Add(new AchievementBanner(plate, badge, title, description));
    }

    public void Show(string achievement, Badge picture)
    {
        badge.Show(picture);
        title.SetTerm(AchievementsData.TitleTerm(achievement));
        description.SetTerm(AchievementsData.DescriptionTerm(achievement));
        // The plate is reused, so this must be set either way, or the last achievement's state
        // would remain.
        description.Node.SetActive(AchievementsData.HasOwnDescription(achievement));
        plate.SetActive(true);

        // Both tweens below belong to the plate, so this one call ends whatever is left of an
        // earlier showing before they start from 0.
        Tween.StopAll(plate);
        Tween.Value(plate, 0, 1, EaseSeconds, plate.SetScale, Ease.OutBack);
        // Takes twice as long as the plate, 0.7 seconds against 0.35, so the badge is still
        // growing when the plate has settled.
        Tween.Value(plate, 0, 1, 2 * EaseSeconds, badge.Node.SetScale, Ease.OutBack);
    }

    public void Hide() => plate.SetActive(false);
}
