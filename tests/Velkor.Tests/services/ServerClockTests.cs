/*
 * Tests the server clock with this class as its web client: it logs each request and answers with
 * a date two hours ahead, as a success only for workingSite. StartClock writes the site list,
 * which restarts the game, and then installs the client before any frame runs. The date parser is
 * tested by itself, and the real HttpWebClient talks to a socket on the loopback address.
 */
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Velkor.Desktop;

namespace Velkor.Tests;

public sealed class ServerClockTests : OutsideServiceTest, IWebClient
{
    private const string Date = "Sun, 06 Nov 1994 08:49:37 GMT";

    private readonly List<(string Url, float At)> requests = [];
    private string? workingSite;

    private static ServerTimeManager Clock => ServerTimeManager.Instance;

    [Fact]
    public void With_no_sites_the_device_clock_is_valid_and_nothing_is_asked()
    {
        Services.Web = this;
        Assert.True(Clock.HasValidServerTime);
        Sim.RunFor(1);

        Assert.Equal(Time.UtcNow, Clock.ServerTimeUtc);
        Assert.Empty(requests);
    }

    [Fact]
    public void The_first_site_that_answers_sets_the_time_until_the_player_has_been_away()
    {
        StartClock(working: "b", "a", "b", "c");
        Assert.Equal(["a", "b"], requests.Select(request => request.Url));
        // The "R" format drops fractions of a second, so the offset may fall short of two hours by
        // up to 0.0003 hours.
        Assert.InRange((Clock.ServerTimeUtc - Time.UtcNow).TotalHours, 1.999, 2.001);

        // Set before the pause, so that the check made on return fails and the old offset cannot
        // be renewed.
        workingSite = null;
        App.SetPaused(true);
        App.SetPaused(false);
        Assert.Equal(Time.UtcNow, Clock.GetServerTime(out var isValidated));
        Assert.False(isValidated);
    }

    [Fact]
    public void Retries_back_off_to_five_minutes_and_end_with_the_first_success()
    {
        StartClock(working: null, "a");
        var changes = new List<bool>();
        Clock.OnServerTimeStatusChanged += changes.Add;
        // Twelve requests take eleven waits: 511.5 seconds from 0.5 up to 256, then 300, which
        // makes 811.5 and fits in 900. The thirteenth succeeds 300 seconds later, and the rest of
        // the 700 would expose a further retry.
        Sim.RunUntil(() => requests.Count == 12, 900);
        workingSite = "a";
        Sim.RunFor(700);

        // Rounds to half seconds, because requests go out on frames: a wait of 0.52 counts as 0.5.
        var waits = requests.Zip(requests.Skip(1), (before, after) => Math.Round((after.At - before.At) * 2) / 2);
        Assert.Equal([0.5, 1, 2, 4, 8, 16, 32, 64, 128, 256, 300, 300], waits);
        Assert.Equal([true], changes);
    }

    [Fact]
    public void A_validation_that_lapses_is_renewed()
    {
        StartClock(working: "a", "a");
        for (var second = 0; second < ServerTimeManager.MaxOffsetAge + 60; second++) Sim.Frame(1);

        Assert.Equal(2, requests.Count);
        Assert.True(Clock.HasValidServerTime);
    }

    /// <summary>
    /// Weekday and zone are ignored, and an unknown month reads as January. Text that is no date at
    /// all fails silently, while a date with a bad day also logs an error.
    /// </summary>
    [Theory]
    [InlineData(Date, "1994-11-06 08:49:37", false)]
    [InlineData("Mon, 06 Nov 1994 08:49:37 XYZ", "1994-11-06 08:49:37", false)]
    [InlineData("Sun, 06 Foo 1994 08:49:37 GMT", "1994-01-06 08:49:37", false)]
    [InlineData("soon enough", null, false)]
    [InlineData("Sun, xx Nov 1994 08:49:37", null, true)]
    [InlineData("Sun, 31 Feb 1994 08:49", null, true)]
    public void Date_headers_are_read_leniently(string header, string? expected, bool isLogged)
    {
        var isRead = HttpDate.TryParse(header, out var date);

        Assert.Equal(expected, isRead ? date.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture) : null);
        if (isLogged) ExpectError("Failed to parse date");
    }

    [Theory]
    [InlineData($"HTTP/1.1 200 OK\r\nDate: {Date}\r\n\r\n", true, Date)]
    [InlineData("HTTP/1.1 200 OK\r\n\r\n", true, null)]
    [InlineData($"HTTP/1.1 503 Busy\r\nDate: {Date}\r\n\r\n", false, Date)]
    [InlineData("gibberish\r\n\r\n", false, null)]
    [InlineData(null, false, null)]
    public void The_desktop_sends_a_real_head_request(string? reply, bool isSuccess, string? date)
    {
        using var server = new TcpListener(IPAddress.Loopback, 0);
        server.Start();
        // The request is started first and served afterwards on this same thread. With no reply,
        // only the one-second timeout ends it.
        var answer = new HttpWebClient().HeadAsync($"http://{server.LocalEndpoint}/", timeoutSeconds: reply is null ? 1 : 30);
        if (reply is not null) Serve(server, reply);

        Assert.Equal(new HeadAnswer(isSuccess, date), WaitFor(answer));
    }

    Task<HeadAnswer> IWebClient.HeadAsync(string url, int timeoutSeconds)
    {
        requests.Add((url, Time.Real));
        return Task.FromResult(new HeadAnswer(url == workingSite, Time.UtcNow.AddHours(2).ToString("R")));
    }

    /// <summary>Blocks, because an await here would wait for the engine's next frame.</summary>
    private static T WaitFor<T>(Task<T> task) => task.WaitAsync(TimeSpan.FromSeconds(40)).GetAwaiter().GetResult();

    private static void Serve(TcpListener server, string reply)
    {
        using var client = WaitFor(server.AcceptTcpClientAsync());
        using var request = new StreamReader(client.GetStream());
        Assert.StartsWith("HEAD / ", request.ReadLine());
        // Reads up to the blank line that ends the request's headers, or to the end of the stream.
        while (request.ReadLine() is { Length: > 0 }) { }
        client.GetStream().Write(Encoding.ASCII.GetBytes(reply));
    }

    private void StartClock(string? working, params string[] sites)
    {
        Configure(RecordJson.ToText(new Dictionary<string, string[]> { ["clockSites"] = sites }));
        (Services.Web, workingSite) = (this, working);
        // No time is valid until the first answer, which the ten frames below leave room for.
        Assert.False(Clock.HasValidServerTime);
        Sim.Frames(10);
    }
}
