using Velkor.Desktop;

namespace Velkor.Dev;

/// <summary>
/// The game on a real profile folder, saving as fast as it can. Each round is two saves, each of which flushes: a gem into the
/// purse, then the round's number with the campaign. Then it says the number on standard output, and lets a quarter of a second
/// pass, so that the cloud save is written too, every twentieth round. The drill kills it somewhere in there.
/// </summary>
internal static class SaveStorm
{
    /// <summary>Counts the rounds, in the same flush as the campaign that it must agree with.</summary>
    public const string RoundKey = "saveDrillRound";

    public const string Saving = "saving";

    private const double SecondsBetweenRounds = 0.25;

    public static int Run(string folder)
    {
        using var sim = Open(folder);
        if (Prefs.GetInt(RoundKey) == 0) SeasonedPlayer.Arrange();
        Console.WriteLine(Saving);
        for (var round = Prefs.GetInt(RoundKey) + 1; ; round++)
        {
            GemController.GiveGems(1, hasAnimation: false);
            GameSaveData.SetSaveSlot(0);
            GameSaveData.Load();
            Prefs.SetInt(RoundKey, round);
            GameSaveData.Time = round;
            GameSaveData.Save();
            if (!Prefs.Flush()) return CommandLines.Failed;

            Console.WriteLine(round);
            CloudSyncManager.Instance.Sync();
            sim.RunFor(SecondsBetweenRounds);
        }
    }

    /// <summary>Launches the game on the folder, as the desktop does, to its first menu.</summary>
    public static HeadlessApp Open(string folder)
    {
        var sim = new HeadlessApp(typeof(GameApp).Assembly) { Profile = new DiskFileStore(folder) };
        sim.Start();
        var options = new LaunchOptions();
        GameApp.Prepare(options, LocalServices.Create(options));
        sim.LaunchGame();
        return sim;
    }
}
