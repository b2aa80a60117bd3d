namespace Velkor.UserInterface;

// The banners that name a week, beside its two cards.
public sealed partial class SagaMenu
{
    private const float BannerDistance = 0.3f, BannerStretch = 1.4f;

    /// <summary>The farthest from the middle of the map that a banner stands.</summary>
    public float mapWidth = 10;
    public Node currentWeekPanel = null!, futureWeekPanel = null!;
    public Label futureWeekText = null!, futureWeekTextDate = null!;

    /// <summary>Across the line between two cards, on the side away from the middle of the map.</summary>
    public Vector3 BannerPlace(Vector3 first, Vector3 second)
    {
        var (between, middle) = (first - second, (first + second) / 2);
        var across = new Vector3(BannerStretch * between.Z, 0, -between.X) * (middle.X > 0 ? 1 : -1);
        var place = middle - BannerDistance * across;
        return place with { X = Maths.Clamp(place.X, -mapWidth, mapWidth) };
    }

    private void SetupCurrentWeekpanel(int position) => RaiseBanner(currentWeekPanel, position);

    private void ShowWeekOf(int position)
    {
        var card = allMissionCards[position];
        var week = position / MissionsData.MissionsPerWeek + 1;
        futureWeekText.SetWording(() => $"{Localization.Localize("Week").ToUpperInvariant()} {week}");
        futureWeekTextDate.SetWording(() => MissionDates.MonthAndDay(card.unlockDate));
        RaiseBanner(futureWeekPanel, position);
        card.PlayTapSound();
        card.ShowFutureWeekPanel();
    }

    private void RaiseBanner(Node banner, int position)
    {
        // A last card without a partner serves as both.
        var first = position - position % MissionsData.MissionsPerWeek;
        var second = Math.Min(first + 1, allMissionCards.Count - 1);

        banner.SetActive(false);
        banner.Position = BannerPlace(allMissionCards[first].Node.Position, allMissionCards[second].Node.Position);
        banner.SetActive(true);
    }
}
