namespace Velkor;

/// <summary>The answer to a HEAD request. A failed connection, a time-out and an error status are all unsuccessful.</summary>
public sealed record HeadAnswer(bool IsSuccess, string? DateHeader = null);

public interface IWebClient
{
    Task<HeadAnswer> HeadAsync(string url, int timeoutSeconds);
}
