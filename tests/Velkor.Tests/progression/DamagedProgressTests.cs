/*
 * Fills the save keys of the game modes with unreadable values, then starts and advances each mode
 * as a player would. After a restart the new progress must be there, and the damaged value must
 * lie under each key's backup key.
 */
namespace Velkor.Tests.Progression;

public class DamagedProgressTests : GameTest
{
    private static readonly string[] Keys =
    [
        "campaign0", "campaign11", "tournament", "sagaSaveData", "endlessSiege_units", "endlessSiege_unitsSeen",
        "endlessSiege_currentDay", "endlessSiege_lastSavedDateTime",
    ];

    /// <summary>
    /// The cases run from empty text through valid JSON of the wrong shape, text cut off midway and
    /// members of wrong types to a preference stored as a number.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("[1,2]")]
    [InlineData("""{"level":4,"tier":""")]
    [InlineData("""{"level":"four","crownsHard":[],"sagaLevelsCompleted":7,"units":{}}""")]
    [InlineData(7.5f)]
    public void Damaged_progress_is_played_over_but_never_lost(object value)
    {
        foreach (var key in Keys)
        {
            if (value is float number) Prefs.SetFloat(key, number);
            else Prefs.SetString(key, (string)value);
        }

        GameSaveData.Reset();
        GameSaveData.NextLevel();
        TournamentData.StartTournament(GameSaveData.DIFFICULTY.NORMAL);
        MissionsController.Instance!.LevelCompleted();
        EndlessSiegeController.StartNewEndlessSiegeCampaign(GameSaveData.DIFFICULTY.NORMAL);
        EndlessSiegeController.ProgressToNextDay();
        Restart();

        Assert.Equal((2, 1), (GameSaveData.GetSaveSlotProgress(0), EndlessSiegeData.CurrentDay));
        Assert.Equal(1, MissionsController.Instance!.CompletedMissionsCount);
        // The number is backed up as text with a point, so 7.5 must be written the same way in any
        // culture.
        var text = FormattableString.Invariant($"{value}");
        Assert.All(Keys, key => Assert.Equal(text, Prefs.GetString(SavedRecord.BackupKey(key))));
    }
}
