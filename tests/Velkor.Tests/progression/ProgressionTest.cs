namespace Velkor.Tests.Progression;

/// <summary>For tests of the modes, which report to the games service and draw on folders of authored files.</summary>
public abstract class ProgressionTest : GameTest
{
    protected static List<string> Achievements() =>
        [.. Enum.GetNames<AchievementsData.AchievementType>().Where(AchievementsData.IsUnlocked)];

    protected void SignIn()
    {
        VelkorSocial.Authenticate();
        Sim.RunUntil(() => VelkorSocial.IsAuthenticated);
    }

    protected long BestScore(string leaderboard)
    {
        VelkorSocial.LeaderboardEntry[]? entries = null;
        Sim.RunFor(1);
        VelkorSocial.LoadLeaderboardEntries(
            leaderboard, LeaderboardStart.TopScores, 1, LeaderboardCollection.Public, LeaderboardTimeSpan.AllTime, top => entries = top);
        Sim.RunUntil(() => entries is not null);
        return entries![0].Score;
    }

    /// <summary>Without it no battle can start; with it, every menu that plays music waits for its track.</summary>
    protected virtual bool KeepsMusic => false;

    /// <summary>Restarts with the game's assets, but with only these files in each folder that they name.</summary>
    protected void ReplaceFolders(params (string Path, string Text)[] files)
    {
        var folders = files.Select(file => file.Path[..(file.Path.LastIndexOf('/') + 1)]).Distinct().ToList();
        if (!KeepsMusic) folders.Add("music/");
        var assets = new MemoryFileStore();
        foreach (var path in Sim.AssetFiles.List("").Where(path => !folders.Exists(path.StartsWith)))
        {
            assets.Write(path, Sim.AssetFiles.Read(path));
        }
        foreach (var (path, text) in files) assets.WriteText(path, text);

        Sim.AssetFiles = assets;
        Restart();
    }
}
