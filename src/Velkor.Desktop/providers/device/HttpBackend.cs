/*
 * Sends JSON to a web address, or keeps it in a local file when the url is only a path. Both ways
 * end in a status number: the server's own, 202 for a line that was kept, or 0 when nothing got
 * through.
 */
using System.Net.Http.Headers;
using System.Text;

namespace Velkor.Desktop;

/// <summary>Real posts to the configured backend. Without one, each is a line in the profile's <c>outbox/</c>.</summary>
public sealed class HttpBackend(IFileStore profile) : IBackend
{
    private const int NoAnswer = 0;
    private const int Accepted = 202;

    public async Task<int> PostAsync(string url, string json)
    {
        // A path alone means that no host is configured: "/v1/report" is kept in
        // outbox/report.jsonl.
        if (url.StartsWith('/'))
        {
            await Wait.NextFrame;
            return Keep($"outbox/{Path.GetFileName(url)}.jsonl", json);
        }

        // Plain http passes only for this machine, as when a backend is tried out locally.
        if (!Links.IsWebAddress(url, out var address) || !(address.Scheme == Uri.UriSchemeHttps || address.IsLoopback))
        {
            Log.Warning("[Backend] Nothing is posted: the backend's address must be https");
            return NoAnswer;
        }

        // Finding the proxy and the host can block, and a frame must not.
        return await Task.Run(() => Post(address, json)).ConfigureAwait(false);
    }

    private static async Task<int> Post(Uri address, string json)
    {
        try
        {
            // The client sets no time limit, so a caller that cannot wait must keep its own.
            using var client =
                new HttpClient(new HttpClientHandler { UseProxy = !address.IsLoopback }) { Timeout = Timeout.InfiniteTimeSpan };
            using var body = new ByteArrayContent(Encoding.UTF8.GetBytes(json));
            body.Headers.ContentType = new MediaTypeHeaderValue("application/json");
            using var response = await client.PostAsync(address, body);
            // A refusal such as 404 or 500 is still an answer and is returned as it is.
            return (int)response.StatusCode;
        }
        catch (HttpRequestException)
        {
            return NoAnswer;
        }
    }

    private int Keep(string file, string json)
    {
        try
        {
            profile.WriteText(file, $"{(profile.Exists(file) ? profile.ReadText(file) : "")}{json}\n");
            return Accepted;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"[Backend] {profile.Describe(file)} could not be written: {failure.Message}");
            return NoAnswer;
        }
    }
}
