using System.Text.Json;

namespace Velkor.Game.Modes.Missions;

/// <summary>The missions' saved record.</summary>
public sealed class SagaSaveData : ISagaSaveData
{
    public const string RecordKey = "sagaSaveData";

    private bool hasReadRecord;

    /// <summary>For another device's record, the lists that its text held: one that it lacks is left out of a merge.</summary>
    private readonly Stored? sent;

    /// <summary>Starts from the stored record, if there is one.</summary>
    public SagaSaveData() => Load();

    private SagaSaveData(Stored stored)
    {
        Take(stored);
        sent = stored;
    }

    public SagaLevelComplete[] SagaLevelsCompleted { get; set; } = [];

    public SagaLevelGiftGiven[] SagaLevelsGiftsGiven { get; set; } = [];

    public SagaLevelUnlocked[] SagaLevelUnlocks { get; set; } = [];

    /// <summary>Another device's record, with nothing of the local one in it. Throws <see cref="JsonException"/> if it is none.</summary>
    public static SagaSaveData Parse(string text)
    {
        var stored = RecordJson.Parse<Stored>(text);
        return HasNoGaps(stored) ? new SagaSaveData(stored) : throw new JsonException("A list of the missions record has a null entry.");
    }

    public void Load()
    {
        if (SavedRecord.Read<Stored>(RecordKey, HasNoGaps) is not { } stored) return;

        Take(stored);
        if (!hasReadRecord) Save();
        hasReadRecord = true;
    }

    public void Save() => SavedRecord.Write(RecordKey, new Stored(SagaLevelsCompleted, SagaLevelsGiftsGiven, SagaLevelUnlocks));

    public void MergeIn(ISagaSaveData? missionsSaveData)
    {
        Load();
        if (missionsSaveData is null) Logging.LogVerbose("Nothing to merge in");
        else MergeLists(missionsSaveData);
        Save();
    }

    /// <summary>The local list, then the other's entries that it lacks. <paramref name="items"/> names the list in the log.</summary>
    private static T[] Union<T, TKey>(T[] local, T[]? remote, Func<T, TKey> identity, (string Merged, string Missing) items)
    {
        if (remote is null)
        {
            Logging.Log($"No saga levels {items.Missing} to load in");
            return local;
        }

        Logging.Log($"Merge in {items.Merged}: {remote.Length} into {local.Length}");
        var known = local.Select(identity).ToHashSet();
        return [.. local, .. remote.Where(entry => !known.Contains(identity(entry)))];
    }

    private void MergeLists(ISagaSaveData remote)
    {
        var lists = (remote as SagaSaveData)?.sent
            ?? new Stored(remote.SagaLevelsCompleted, remote.SagaLevelsGiftsGiven, remote.SagaLevelUnlocks);
        foreach (var won in lists.sagaLevelsCompleted ?? []) RaiseDifficulty(won);

        SagaLevelsCompleted =
            Union(SagaLevelsCompleted, lists.sagaLevelsCompleted, won => won.levelNumber, ("levels completed", "complete"));
        SagaLevelsGiftsGiven =
            Union(SagaLevelsGiftsGiven, lists.sagaLevelsGiftsGiven, gift => (gift.levelNumber, gift.difficulty), ("gifts given", "gifts"));
        SagaLevelUnlocks = Union(SagaLevelUnlocks, lists.sagaLevelsUnlocked, unlock => unlock.levelNumber, ("levels unlocked", "unlocked"));
    }

    private static bool HasNoGaps(Stored stored)
    {
        object?[] entries = [.. stored.sagaLevelsCompleted ?? [], .. stored.sagaLevelsGiftsGiven ?? [], .. stored.sagaLevelsUnlocked ?? []];
        return entries.All(entry => entry is not null);
    }

    private void RaiseDifficulty(SagaLevelComplete won) =>
        SagaLevelsCompleted = Array.ConvertAll(SagaLevelsCompleted, local => local.RaisedBy(won));

    private void Take(Stored stored)
    {
        SagaLevelsCompleted = stored.sagaLevelsCompleted ?? SagaLevelsCompleted;
        SagaLevelsGiftsGiven = stored.sagaLevelsGiftsGiven ?? SagaLevelsGiftsGiven;
        SagaLevelUnlocks = stored.sagaLevelsUnlocked ?? SagaLevelUnlocks;
    }

    /// <summary>A mission won, with the number of the highest difficulty it was won on.</summary>
    public sealed record SagaLevelComplete(int levelNumber, int highestDifficulty)
    {
        /// <summary>This entry after another win, which counts if it is of the same mission and on a higher difficulty.</summary>
        public SagaLevelComplete RaisedBy(SagaLevelComplete won) =>
            won.levelNumber == levelNumber && won.highestDifficulty > highestDifficulty ? won : this;
    }

    /// <summary>A mission's opening gift, given once for each difficulty, which goes by its name here.</summary>
    public sealed record SagaLevelGiftGiven(int levelNumber, string? difficulty);

    public sealed record SagaLevelUnlocked(int levelNumber);

    private sealed record Stored(
        SagaLevelComplete[]? sagaLevelsCompleted, SagaLevelGiftGiven[]? sagaLevelsGiftsGiven, SagaLevelUnlocked[]? sagaLevelsUnlocked);
}
