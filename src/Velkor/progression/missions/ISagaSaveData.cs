namespace Velkor.Game.Modes.Missions;

/// <summary>The player's progress in the missions.</summary>
public interface ISagaSaveData
{
    SagaSaveData.SagaLevelComplete[] SagaLevelsCompleted { get; set; }

    SagaSaveData.SagaLevelGiftGiven[] SagaLevelsGiftsGiven { get; set; }

    /// <summary>Kept and merged for the records that have any; no rule adds to it.</summary>
    SagaSaveData.SagaLevelUnlocked[] SagaLevelUnlocks { get; set; }

    /// <summary>Writes and flushes the record. It asks for no cloud sync.</summary>
    void Save();

    /// <summary>Adds all that another device has, with each mission at the higher of the two difficulties, and saves.</summary>
    void MergeIn(ISagaSaveData? missionsSaveData);
}
