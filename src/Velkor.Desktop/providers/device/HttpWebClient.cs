namespace Velkor.Desktop;

/// <summary>Real requests, made only to the addresses that the game is configured with.</summary>
public sealed class HttpWebClient : IWebClient
{
    public async Task<HeadAnswer> HeadAsync(string url, int timeoutSeconds)
    {
        if (!Links.IsWebAddress(url, out var address)) return new HeadAnswer(false);

        // Finding the proxy and the host can block, and a frame must not.
        return await Task.Run(() => Head(address, timeoutSeconds)).ConfigureAwait(false);
    }

    private static async Task<HeadAnswer> Head(Uri address, int timeoutSeconds)
    {
        try
        {
            using var client = new HttpClient { Timeout = TimeSpan.FromSeconds(timeoutSeconds) };
            using var request = new HttpRequestMessage(HttpMethod.Head, address);
            using var response = await client.SendAsync(request);
            var date = response.Headers.NonValidated.TryGetValues("Date", out var values) ? values.ToString() : null;
            return new HeadAnswer(response.IsSuccessStatusCode, date);
        }
        catch (Exception failure) when (failure is HttpRequestException or TaskCanceledException)
        {
            return new HeadAnswer(false);
        }
    }
}
