/*
 * Checks that records written as JSON text into the preferences come back intact, and that damaged
 * text is set aside under a backup key instead of being lost. Tests place raw text under one key,
 * read it as a Diary and then inspect both the result and the stored keys.
 */
namespace Velkor.Tests;

public sealed class SavedRecordTests : GameTest
{
    private const string Key = "diary";

    [Fact]
    public void A_record_survives_a_restart_under_its_exact_member_names()
    {
        SavedRecord.Write(Key, new Diary { dayCount = 3, Hours = 1.5f, names = ["Ode & Ash"] });
        Restart();

        // The exact text pins member names and their case, an unescaped "&" and a null member that
        // is still written.
        Assert.Equal("""{"dayCount":3,"Hours":1.5,"names":["Ode & Ash"],"motto":null}""", Prefs.GetString(Key));
        Assert.Equal(3, SavedRecord.Read<Diary>(Key)!.dayCount);
        Assert.False(Prefs.Has(SavedRecord.BackupKey(Key)));
    }

    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("[1]")]
    [InlineData("""{"dayCount":3,"Hou""")]
    [InlineData("""{"dayCount":3,"dayCount":4}""")]
    public void Unreadable_text_reads_as_absent_and_is_kept(string text)
    {
        Prefs.SetString(Key, text);

        Assert.Null(SavedRecord.Read<Diary>(Key));
        Assert.Null(SavedRecord.ReadObject(Key));
        Assert.Equal(text, Prefs.GetString(SavedRecord.BackupKey(Key), "lost"));
        // Two reads of the same damaged text leave just the key and one backup, so repeated
        // reading does not pile up copies.
        Assert.Equal(2, Prefs.Keys.Count(key => key.StartsWith(Key, StringComparison.Ordinal)));
    }

    [Fact]
    public void A_second_damaged_value_does_not_replace_the_first_backup()
    {
        Prefs.SetString(Key, "{");
        SavedRecord.Read<Diary>(Key);
        Prefs.SetInt(Key, 7);
        SavedRecord.Read<Diary>(Key);

        Assert.Equal("{", Prefs.GetString(SavedRecord.BackupKey(Key)));
        // The "+ 2" appends the digit to the key: the second damaged value goes under a numbered
        // key beside the first.
        Assert.Equal("7", Prefs.GetString(SavedRecord.BackupKey(Key) + 2));
    }

    [Theory]
    [InlineData("12.9", 12, false)]
    [InlineData("-3.7", -3, false)]
    [InlineData("\"many\"", 0, true)]
    [InlineData("{\"a\":[1]}", 0, true)]
    public void One_odd_member_does_not_cost_the_rest_of_the_record(string value, int expected, bool isKept)
    {
        Prefs.SetString(Key, $$"""{"dayCount":{{value}},"Hours":2,"names":null}""");

        var diary = SavedRecord.Read<Diary>(Key)!;

        // Fractions are cut towards zero, 12.9 to 12 and -3.7 to -3, without a backup. A value of
        // the wrong kind becomes 0, and the text is then kept.
        Assert.Equal((expected, 2f), (diary.dayCount, diary.Hours));
        // A null in the text must still give an empty list, so callers can go through names
        // unchecked.
        Assert.Empty(diary.names);
        Assert.Equal(isKept, Prefs.Has(SavedRecord.BackupKey(Key)));
    }

    public sealed class Diary
    {
        public int dayCount;
        public float Hours;
        public List<string> names = [];
        public string? motto;
    }
}
