using System.Text.Json;

namespace Velkor.Game.Modes.Missions;

/// <summary>The missions' saved record.</summary>
public sealed class SagaSaveData : ISagaSaveData
{
    public const string RecordKey = "sagaSaveData";

    private bool hasReadRecord;

    /// <summary>Starts from the stored record, if there is one.</summary>
    public SagaSaveData() => Load();

    private SagaSaveData(Stored stored) => Take(stored);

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
        if (missionsSaveData is { } remote)
        {
            foreach (var won in remote.SagaLevelsCompleted) RaiseDifficulty(won);

            SagaLevelsCompleted = Union(SagaLevelsCompleted, remote.SagaLevelsCompleted, won => won.levelNumber);
            SagaLevelsGiftsGiven = Union(SagaLevelsGiftsGiven, remote.SagaLevelsGiftsGiven, gift => (gift.levelNumber, gift.difficulty));
            SagaLevelUnlocks = Union(SagaLevelUnlocks, remote.SagaLevelUnlocks, unlock => unlock.levelNumber);
        }
        Save();
    }

    private static T[] Union<T, TKey>(T[] local, T[] remote, Func<T, TKey> identity)
    {
        var known = local.Select(identity).ToHashSet();
        return [.. local, .. remote.Where(entry => !known.Contains(identity(entry)))];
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
