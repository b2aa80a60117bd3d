/*
 * Checks that preferences survive quits, crashes, failing writes and damaged files. Each test runs
 * on a FailingDisk, whose StepsLeft sets how many changes succeed before the rest throw. Sim.Start
 * quits the running game, which saves pending values, and starts it again, while Sim.Kill drops
 * whatever was not flushed. Save and Notices are the usual way to write a value and to collect
 * what the player would be told.
 */
namespace Velkor.Tests;

public sealed class PrefsTests : EngineTest
{
    private readonly FailingDisk disk = new();

    public PrefsTests()
    {
        Sim.Profile = disk;
        Sim.Start();
    }

    [Fact]
    public void Values_keep_their_type_and_order_over_a_quit_but_not_over_a_crash()
    {
        Prefs.SetString("z", "{\"name\": \"Žofka\"}\n");
        Prefs.SetFloat("whole", 3);
        Prefs.SetInt("gone", 1);
        Prefs.SetInt("a", int.MinValue);
        Prefs.SetFloat("far", float.PositiveInfinity);
        Prefs.Delete("gone");
        Sim.Start();
        // Set after the restart and never flushed, this value is lost in the kill, so the earlier
        // int.MinValue must come back.
        Prefs.SetInt("a", 2);
        Sim.Kill();
        Sim.Start();

        Assert.Equal(["z", "whole", "a", "far"], Prefs.Keys);
        Assert.Equal(("{\"name\": \"Žofka\"}\n", int.MinValue), (Prefs.GetString("z"), Prefs.GetInt("a")));
        // A float of 3 stays a float although it is a whole number, so reading it as an int gives
        // the fallback of -1.
        Assert.Equal((-1, PrefKind.Float, 3f), (Prefs.GetInt("whole", -1), Prefs.KindOf("whole"), Prefs.GetFloat("whole")));
        Assert.Empty(Notices());
    }

    [Fact]
    public void A_flush_with_nothing_changed_touches_no_file()
    {
        Save(1);
        // From here any change to the disk throws, so a Flush that tried to write could not return
        // true.
        disk.StepsLeft = 0;
        Prefs.SetInt("gold", 1);
        Prefs.Delete("absent");

        Assert.True(Prefs.Flush());
    }

    /// <summary>With a damaged file, the write first sets it aside, and the old content is the backup's.</summary>
    [Theory]
    [InlineData(false, 4)]
    [InlineData(true, 3)]
    public void A_write_that_fails_at_any_step_leaves_the_old_content_and_tells_the_player_once(bool damagedFirst, int stepsOfAWrite)
    {
        var steps = 0;
        // Each round allows one more step than the last, so the write is broken off at every point
        // in turn. The loop ends with the first write that succeeds, and steps then holds the
        // number of changes a write needs.
        for (; ; steps++)
        {
            Save(1);
            if (damagedFirst) DamageTheFileOnAReadOnlyDisk(steps);
            disk.StepsLeft = steps;
            if (Save(2)) break;

            // The second failed flush must not add a second notice to the one from Save(2).
            Assert.False(Prefs.Flush());
            Assert.Equal([PrefsTrouble.WriteFailed], Notices());
            // A kill is needed here, since a normal restart would save the pending 2 and hide what
            // the failed write left on the disk.
            Sim.Kill();
            disk.StepsLeft = int.MaxValue;
            Sim.Start();
            Assert.Equal(1, Prefs.GetInt("gold"));
            Assert.Equal(damagedFirst ? [PrefsTrouble.RestoredFromBackup] : [], Notices());
        }

        Sim.Start();
        Assert.Equal((stepsOfAWrite, 2), (steps, Prefs.GetInt("gold")));
        Assert.Empty(Notices());
    }

    [Fact]
    public void A_failed_write_is_made_good_by_the_next_flush()
    {
        disk.StepsLeft = 0;
        Save(5);
        disk.StepsLeft = int.MaxValue;
        // The quit inside Start flushes again, so a value whose write failed must still count as
        // unsaved.
        Sim.Start();

        Assert.Equal(5, Prefs.GetInt("gold"));
    }

    [Theory]
    [InlineData("", false)]
    [InlineData("{\"gold\": 2", false)]
    [InlineData("[1]", false)]
    [InlineData("{\"gold\": {}}", false)]
    [InlineData("{\"gold\": 2.5}", true)]
    public void A_damaged_file_is_set_aside_and_the_backup_used(string damage, bool startsReadOnly)
    {
        // Two saves are needed: the second moves gold 1 into the backup, and the file that is
        // about to be damaged holds 2.
        Save(1);
        Save(2);
        disk.WriteText(PrefsFile.Name, damage);
        // This comes after WriteText, which is itself a change to the disk and would fail halfway.
        if (startsReadOnly) disk.StepsLeft = 0;
        Sim.Start();

        Assert.Equal(1, Prefs.GetInt("gold"));
        Assert.Equal([PrefsTrouble.RestoredFromBackup], Notices());

        // If the first start could not set the damaged file aside, this restart has to do so, and
        // without a second notice.
        disk.StepsLeft = int.MaxValue;
        Sim.Start();
        Assert.Equal(1, Prefs.GetInt("gold"));
        Assert.Empty(Notices());
        Assert.Equal(damage, disk.ReadText($"{PrefsFile.Name}.damaged-1"));
    }

    [Fact]
    public void With_the_backup_damaged_too_the_game_starts_afresh_and_overwrites_no_evidence()
    {
        string[] damaged = [PrefsFile.Name, PrefsFile.BackupName, $"{PrefsFile.Name}.damaged-1"];
        foreach (var name in damaged) disk.WriteText(name, $"not {name}");

        // The files were damaged after the constructor's start, yet no restart is needed, because
        // preferences are read on first use.
        Assert.Equal([PrefsTrouble.Lost], Notices());
        // Two saves replace both the file and its backup, so the damaged contents survive only if
        // they were moved to free names, leaving the existing damaged-1 alone.
        Save(1);
        Save(2);
        Assert.All(damaged, name => Assert.Contains($"not {name}", disk.List("").Select(disk.ReadText)));
    }

    /// <summary>Leaves the gold at 1 in the backup, and the file too damaged to read and, for now, to set aside.</summary>
    private void DamageTheFileOnAReadOnlyDisk(int round)
    {
        // A new number in each round makes the flush really write, since Save(1) changes nothing
        // when gold is already 1. That write turns the previous file, with gold 1, into the
        // backup.
        Prefs.SetInt("round", round);
        Assert.True(Prefs.Flush());
        Sim.Kill();
        disk.WriteText(PrefsFile.Name, "{\"gold\": 2");
        disk.StepsLeft = 0;
        Sim.Start();
        // Collecting the notice here also uses it up, so the caller later finds only the one about
        // the failed write.
        Assert.Equal([PrefsTrouble.RestoredFromBackup], Notices());
        Assert.Equal(1, Prefs.GetInt("gold"));
    }

    private static bool Save(int gold)
    {
        Prefs.SetInt("gold", gold);
        return Prefs.Flush();
    }

    private static List<PrefsTrouble> Notices()
    {
        var heard = new List<PrefsTrouble>();
        void Hear(PrefsNotice notice) => heard.Add(notice.Trouble);
        // Subscribing delivers the waiting notices at once, so the handler can be removed on the
        // next line. Each notice is handed over once, and a second call returns only newer ones.
        Prefs.Noticed += Hear;
        Prefs.Noticed -= Hear;
        return heard;
    }

    /// <summary>Fails every change after some number of them, and leaves a failed write half done.</summary>
    private sealed class FailingDisk : IFileStore
    {
        private readonly MemoryFileStore files = new();

        public int StepsLeft { get; set; } = int.MaxValue;

        public bool Exists(string path) => files.Exists(path);

        public byte[] Read(string path) => files.Read(path);

        public IReadOnlyList<string> List(string folder) => files.List(folder);

        public string Describe(string path) => path;

        public void Write(string path, ReadOnlySpan<byte> content)
        {
            // Half the content is written before the step is counted, so a write that throws
            // leaves a cut-off file behind, as a full disk might.
            files.Write(path, content[..(content.Length / 2)]);
            Step().Write(path, content);
        }

        public void Append(string path, ReadOnlySpan<byte> content) => Step().Append(path, content);

        public void Move(string from, string to) => Step().Move(from, to);

        public void Delete(string path) => Step().Delete(path);

        /// <summary>
        /// With StepsLeft at 3, three changes pass and the fourth throws. The count goes on below
        /// zero, so later changes fail too until a test sets it again. Reads are not counted.
        /// </summary>
        private MemoryFileStore Step() => StepsLeft-- > 0 ? files : throw new IOException("The disk is full");
    }
}
