namespace Velkor;

public enum ReviewError { None, Unavailable, Failed }

/// <summary>The store's way of taking a review from within the game: a flow is requested, then launched.</summary>
public interface IReviewService
{
    Task<ReviewError> RequestFlowAsync();

    Task<ReviewError> LaunchFlowAsync();
}
