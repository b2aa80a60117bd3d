/*
 * Lays out a list row with a badge, a title, a description and a tick. The unlocked state is
 * applied once, in Create, so a later unlock needs a new card. The badge has no picture yet;
 * AchievementList supplies it through Image once the badges are loaded.
 */
namespace Velkor.Social;

/// <summary>One achievement in a list: in colour and ticked once it is unlocked.</summary>
public sealed class AchievementCard(string achievement, BadgeView image, Node check) : Component
{
    private const float BadgeSize = 100;
    private const float LockedGreyness = 0.85f;

    public string Achievement { get; } = achievement;

    public BadgeView Image { get; } = image;

    public Node Check { get; } = check;

    public static AchievementCard Create(SceneObject parent, string achievement, bool isUnlocked)
    {
        var card = parent.AddListRow(achievement).Row(Theme.SmallGap, padding: (Theme.SmallGap, Theme.SmallGap, Theme.Gap, Theme.SmallGap));
        var badge = BadgeView.Create(card, BadgeSize);
        // Only the badge is greyed; the title shows the locked state by its colour instead.
        if (!isUnlocked) badge.Node.Add(new CanvasGroup { Greyness = LockedGreyness });

        var words = card.AddBox("Words").Grow().Column(Theme.TinyGap, stretch: true);
        var titleStyle = Theme.SmallCaption with { Align = TextAlign.Left, Color = isUnlocked ? Theme.Gold : Theme.Cream };
        words.AddLine("Title", titleStyle).SetTerm(AchievementsData.TitleTerm(achievement));
        var description = words.AddText(AchievementsData.DescriptionTerm(achievement), Theme.Note with { Align = TextAlign.Left });
        // Keeps a long description within the row by limiting its height and letting the text
        // shrink.
        description.AtMost(height: BadgeSize - Theme.LargeGap).Shrink(Theme.SmallestText);
        description.Node.SetActive(AchievementsData.HasOwnDescription(achievement));

        // Outside the layout, so the tick takes no room from the words and can overlap the badge's
        // corner.
        var check = card.AddIcon("tick").OutsideLayout().Anchor(Align.TopLeft, BadgeSize - Theme.LargeGap, -Theme.SmallGap).Node;
        check.SetActive(isUnlocked);
        return card.Add(new AchievementCard(achievement, badge, check));
    }
}
