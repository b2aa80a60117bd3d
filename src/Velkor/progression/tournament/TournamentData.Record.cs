using System.Globalization;
using System.Text.Json.Nodes;

namespace Velkor.Game.Modes;

// The saved record, and its merge with another device's: the later one wins whole, but crowns never go down.
public sealed partial class TournamentData
{
    public const string RecordKey = "tournament";

    /// <summary>The time of the last change that counts in a merge, in UTC.</summary>
    public static DateTime lastSavedDateTime = DateTime.MinValue;

    private static bool isLoaded;

    /// <summary>Reads the record, the first time it is called.</summary>
    public static new void Load()
    {
        if (isLoaded) return;

        Logging.Log("Loading tournament data");
        Settle(RecordReader.Read(RecordKey, ReadRecord));
        isLoaded = true;
    }

    /// <summary>Drops what is in memory, so that the next use reads the preferences again.</summary>
    public static void Forget()
    {
        (crownsNormal, crownsHard, crownsInsane) = (0, 0, 0);
        (tier, hasStarted, shouldShowWinLoss) = (NUM_ROUNDS, false, false);
        (avatar, difficulty) = (FirstAvatar, GameSaveData.DIFFICULTY.NORMAL);
        (tournamentTree, roundLevels) = ([], []);
        (lastSavedDateTime, lastTournamentFinishTime) = (DateTime.MinValue, 0);
        isLoaded = false;
    }

    public static void LoadInFromData(string tournamentJSONText) => Settle(ReadRecord(RecordReader.Of(tournamentJSONText)));

    /// <summary>Writes and flushes the record, leaving its stamp as it is.</summary>
    public static void Save(bool sync)
    {
        SavedRecord.Write(RecordKey, new Dictionary<string, object>
        {
            ["tier"] = tier,
            ["crownsNormal"] = crownsNormal,
            ["crownsHard"] = crownsHard,
            ["crownsInsane"] = crownsInsane,
            ["avatar"] = avatar,
            ["difficulty"] = difficulty,
            ["shouldShowWinLoss"] = shouldShowWinLoss,
            ["lastSavedDateTime"] = SaveStamp.ToText(lastSavedDateTime),
            ["hasStarted"] = hasStarted,
            ["lastTournamentFinishTime"] = lastTournamentFinishTime.ToString(CultureInfo.InvariantCulture),
            ["tournamentLadder"] = tournamentTree.ConvertAll(level => level.ConvertAll(seat => seat.ToString())),
            ["roundLevels"] = roundLevels,
        });
        if (sync) CloudSyncManager.Instance.Sync();
    }

    public static void MergeInTournamentData(string serializedTournamentData)
    {
        Load();
        var remote = RecordReader.Of(serializedTournamentData);
        var hasCrownsRisen = MergeCrowns(remote);
        if (IsNewer(remote))
        {
            Logging.Log("Merging newer remote tournament data");
            Settle(ReadRecord(remote));
        }
        else if (hasCrownsRisen)
        {
            Save(false);
        }
    }

    /// <summary>Raises each count of crowns to a record's. True if any rose.</summary>
    public static bool MergeCrowns(RecordReader tournamentData)
    {
        var before = (crownsNormal, crownsHard, crownsInsane);
        crownsNormal = Math.Max(crownsNormal, tournamentData.Int("crownsNormal") ?? 0);
        crownsHard = Math.Max(crownsHard, tournamentData.Int("crownsHard") ?? 0);
        crownsInsane = Math.Max(crownsInsane, tournamentData.Int("crownsInsane") ?? 0);
        return before != (crownsNormal, crownsHard, crownsInsane);
    }

    /// <summary>The type of exactly this name, or else FILLER.</summary>
    public static Personality.Type personalityTypeFromString(string s) =>
        Enum.IsDefined(typeof(Personality.Type), s) ? Enum.Parse<Personality.Type>(s) : Personality.Type.FILLER;

    private static void StampAndSave()
    {
        lastSavedDateTime = Time.UtcNow;
        Save(true);
    }

    private static bool IsNewer(RecordReader remote)
    {
        // A record from before there were stamps gives only its crowns.
        if (remote.Text("lastSavedDateTime") is not { } stamp) return false;
        if (SaveStamp.TryParse(stamp, out var time)) return time > lastSavedDateTime;

        Logging.LogError("Tournament: Failed to parse remote datetime: " + stamp);
        return false;
    }

    /// <summary>Ends the reading of a record, by making sure of a ladder and writing it all back.</summary>
    private static void Settle(bool hasLadder)
    {
        if (!hasLadder) GenerateTournament();
        Save(false);
    }

    /// <summary>Takes the members that a record has. True if its ladder can be used.</summary>
    private static bool ReadRecord(RecordReader record)
    {
        if (record.Text("lastSavedDateTime") is { } stamp)
        {
            if (record.Expect(SaveStamp.TryParse(stamp, out var time))) lastSavedDateTime = time;
            else Logging.LogError("Tournament: Failed to parse saved datetime: " + stamp);
        }
        if (record.Text("lastTournamentFinishTime") is { } seconds)
        {
            record.Expect(long.TryParse(seconds, CultureInfo.InvariantCulture, out lastTournamentFinishTime));
        }

        MergeCrowns(record);
        tier = record.Int("tier") ?? tier;
        difficulty = (GameSaveData.DIFFICULTY?)record.Int("difficulty") ?? difficulty;
        avatar = record.Text("avatar") ?? avatar;
        hasStarted = record.Bool("hasStarted") ?? hasStarted;
        shouldShowWinLoss = record.Bool("shouldShowWinLoss") ?? shouldShowWinLoss;
        return ReadLadder(record);
    }

    private static bool ReadLadder(RecordReader record)
    {
        var names = record.Array("roundLevels");
        var ladder = record.Array("tournamentLadder");
        if (!record.Expect(names is not null && ladder is not null && ladder.All(level => level is JsonArray))) return false;

        roundLevels = [.. names!.Select(record.AsText)];
        tournamentTree = [.. ladder!.Select(level => level!.AsArray().Select(ReadSeat).ToList())];
        return true;

        Personality.Type ReadSeat(JsonNode? seat)
        {
            var name = record.AsText(seat);
            var type = personalityTypeFromString(name);
            record.Expect(type.ToString() == name);
            return type;
        }
    }
}
