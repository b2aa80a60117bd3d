namespace Velkor.Desktop;

/// <summary>A review is written on the game's store page, in the browser.</summary>
public sealed class LinkReview : IReviewService
{
    public async Task<ReviewError> RequestFlowAsync()
    {
        await Wait.NextFrame;
        return Links.Find(Links.StorePage) is null ? ReviewError.Unavailable : ReviewError.None;
    }

    public async Task<ReviewError> LaunchFlowAsync()
    {
        await Wait.NextFrame;
        return Links.Find(Links.StorePage) is { } page && GameApp.Services.LinkOpener.Open(page) ? ReviewError.None : ReviewError.Failed;
    }
}
