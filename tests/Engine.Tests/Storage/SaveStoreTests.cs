/*
 * Checks the save store from the values a game saves down to the bytes of its file. Most tests
 * save through the static store, step the host so that a frame's changes are handed over, and
 * restart it so that the next load has to come from storage. Others put a memory backend in place
 * of the file, open a second store on the same file, or damage and query the file directly between
 * runs. The notice tells how opening or writing went, so it is checked along with the values.
 */
using Microsoft.Data.Sqlite;
using Testing;

namespace Engine.Tests.Storage;

public sealed class SaveStoreTests : IDisposable
{
    private readonly TemporaryFolder _folder = new();

    /// <summary>
    /// The file that a host given the folder's settings saves to. The copies beside it add an
    /// ending to this path: .good for the last good copy and .damaged-1 for one set aside.
    /// </summary>
    private string SavePath => _folder.PathOf("save.db");

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Values_of_every_shape_and_deletions_outlive_the_run()
    {
        using var host = new TestHost(_folder.Settings);
        var date = new DateTime(2030, 1, 2, 3, 4, 5, DateTimeKind.Utc);
        var track = new List<Step> { new() { amount = 5, day = DayOfWeek.Friday } };
        SaveStore.Save("wiped", 1);
        // The step separates the two wiped values: the first has been through a frame when
        // everything is deleted, while the second is still waiting in the current one.
        host.Step();
        SaveStore.Save("wiped in the same frame", 1);
        SaveStore.DeleteAll();
        Assert.False(SaveStore.Exists("wiped"));
        SaveStore.Save("date", date);
        SaveStore.Save("aim", new Vector2(1.5f, float.PositiveInfinity));
        SaveStore.Save("track", track);
        SaveStore.Save("deleted", true);
        host.Step();
        SaveStore.Delete("deleted");
        // Changed after the save and its step, so the 5 expected below shows that the value was
        // captured by then and not read from the live list at the restart.
        track[0].amount = 99;

        host.Restart();

        Assert.Equal(date, SaveStore.Load("date", DateTime.MinValue));
        Assert.Equal(new Vector2(1.5f, float.PositiveInfinity), SaveStore.Load("aim", Vector2.Zero));
        Assert.Equal([(5, DayOfWeek.Friday)], SaveStore.Load<List<Step>>("track", []).Select(step => (step.amount, step.day)));
        Assert.False(SaveStore.Exists("wiped") || SaveStore.Exists("wiped in the same frame") || SaveStore.Exists("deleted"));
        Assert.Equal(SaveNotice.None, SaveStore.Notice);
    }

    [Fact]
    public void Each_shape_is_stored_in_the_form_that_saves_of_earlier_versions_hold()
    {
        // Made outside the host so that it outlives the restarts and the test can read and write
        // it directly.
        var backend = new MemorySaveBackend();
        using var host = new TestHost(new AppSettings { Save = backend });

        Check(new StoredValue("Int32", "120"), 120);
        Check(new StoredValue("Single", "1.5"), 1.5f);
        Check(new StoredValue("Boolean", "true"), true);
        Check(new StoredValue("String", "\"Talon\""), "Talon");
        Check(new StoredValue("Vector2", """{"X":1,"Y":2}"""), new Vector2(1f, 2f));
        Check(new StoredValue("Enum", "5"), DayOfWeek.Friday);
        Check(new StoredValue("Record", """[{"amount":5,"day":5}]"""), new List<Step> { new() { amount = 5, day = DayOfWeek.Friday } });
        // A plain value of a type of our own goes unnamed too.
        Check(new StoredValue("Record", """{"amount":3}"""), new Mark { amount = 3 });
        Assert.Equal((0, SaveNotice.None), (host.Logged.Count(entry => entry.Level == LogLevel.Warning), SaveStore.Notice));

        // A value stored as nothing reads as the caller's default.
        backend.Write(new SaveBatch { Changes = { ["nothing"] = new StoredValue("String", "null") } });
        host.Restart();
        Assert.Equal("none", SaveStore.Load("nothing", "none"));
        // The key is the type name under which Check stored 120, so the deletion is tried on a
        // value known to be there.
        SaveStore.Delete(nameof(Int32));
        host.Restart();
        Assert.False(SaveStore.Exists(nameof(Int32)));

        void Check<T>(StoredValue stored, T value)
        {
            // The type name serves as the key, so two checks of the same type would share one
            // entry.
            var key = typeof(T).Name;
            backend.Write(new SaveBatch { Changes = { [key] = stored } });
            host.Restart();
            // Compared as JSON because Step does not define equality, and two lists with equal
            // steps would otherwise count as different.
            Assert.Equal(Json.Write(value), Json.Write(SaveStore.Load(key, default(T))));

            // The value was just loaded from text written by hand. Passing through the default
            // first makes saving it a real change, so the comparison below looks at the store's
            // own text.
            SaveStore.Save(key, default(T));
            SaveStore.Save(key, value);
            host.Step();
            // Both saves fall into one frame, and the backend must end up with the later one.
            Assert.Equal(stored, backend.Open()[key]);
        }
    }

    [Fact]
    public void A_value_of_the_wrong_type_or_that_does_not_parse_reads_as_the_default_and_is_logged_once()
    {
        var backend = new MemorySaveBackend();
        // The kind is right but the text is no number, whereas "real" below is sound and merely
        // asked for as an int.
        backend.Write(new SaveBatch { Changes = { ["garbled"] = new StoredValue("Int32", "1x") } });
        using var host = new TestHost(new AppSettings { Save = backend });
        SaveStore.Save("real", 2f);

        // Three loads fail but involve two keys, so two warnings are expected: the second failure
        // of "real" stays silent.
        Assert.Equal([7, 7, 7], new[] { "garbled", "real", "real" }.Select(key => SaveStore.Load(key, 7)));
        Assert.Equal(2, host.Logged.Count(entry => entry.Level == LogLevel.Warning));
        // The failed loads must leave the stored value alone, so asking with the right type still
        // finds it.
        Assert.Equal(2f, SaveStore.Load("real", 0f));
    }

    [Theory]
    [InlineData(0, "kept")]
    [InlineData(60, "kept")]
    [InlineData(4096, "kept")]
    [InlineData(20000, "kept")]
    [InlineData(4096, "damaged")]
    [InlineData(4096, "missing")]
    public void A_truncated_save_is_set_aside_and_the_last_good_copy_is_used(int bytesLeft, string goodCopy)
    {
        // What a run cut short while copying leaves behind must not stop the next one from copying.
        File.WriteAllText(SavePath + ".good.tmp", "half a copy");
        File.WriteAllText(SavePath + ".tmp", "half a copy");
        // A whole run that ends in an orderly way, leaving both the save and its good copy behind.
        // Without the 2,000 values the file could be shorter than the longest cut of 20,000 bytes,
        // and the slice below would throw.
        using (new TestHost(_folder.Settings))
        {
            for (var i = 0; i < 2000; i++)
                SaveStore.Save($"key {i}", i);
        }
        var damaged = File.ReadAllBytes(SavePath)[..bytesLeft];
        File.WriteAllBytes(SavePath, damaged);
        // With "kept" neither branch runs and the copy from the first run stays usable.
        if (goodCopy == "damaged")
            File.WriteAllText(SavePath + ".good", "not a save either");
        if (goodCopy == "missing")
            File.Delete(SavePath + ".good");

        using var host = new TestHost(_folder.Settings);

        var hasGoodCopy = goodCopy == "kept";
        // The last key holds 1999, so finding it shows that the whole copy came back, and -1 shows
        // that the store began empty.
        Assert.Equal(hasGoodCopy ? 1999 : -1, SaveStore.Load("key 1999", -1));
        Assert.Equal(hasGoodCopy ? SaveNotice.RestoredFromCopy : SaveNotice.StartedOver, SaveStore.Notice);
        // The cut file must be kept byte for byte, even when nothing is left of it. A good copy is
        // set aside in the same way only if it was itself found damaged.
        Assert.Equal(damaged, File.ReadAllBytes(SavePath + ".damaged-1"));
        Assert.Equal(goodCopy == "damaged", File.Exists(SavePath + ".good.damaged-1"));

        // The recovery must leave a save that works: the next run reads the new value and has
        // nothing to report.
        SaveStore.Save("after", 1);
        host.Restart();
        Assert.Equal((1, SaveNotice.None), (SaveStore.Load("after", 0), SaveStore.Notice));
    }

    [Fact]
    public void No_flipped_bit_or_zeroed_stretch_passes_for_progress()
    {
        using (new TestHost(_folder.Settings))
        {
            SaveStore.Save("coins", 1234);
            SaveStore.Save("name", "Talon");
        }
        var sound = File.ReadAllBytes(SavePath);
        // The fixed seed picks the same bits in every run, so a failure at some offset can be
        // repeated.
        var random = new Random(1);

        // Zeroes mostly lie in unused room.
        foreach (var at in Enumerable.Range(0, sound.Length).Where(at => sound[at] != 0 && at % 2 == 0))
        {
            var damaged = sound.ToArray();
            // Of the even offsets that hold something, those divisible by ten lose up to 512 bytes
            // and the rest get one flipped bit. Offset 20 would clear bytes 20 to 531, and offset
            // 22 would change a single bit.
            if (at % 10 == 0)
                Array.Clear(damaged, at, Math.Min(512, sound.Length - at));
            else
                damaged[at] ^= (byte)(1 << random.Next(8));
            File.WriteAllBytes(SavePath, damaged);

            // A store of its own for each damaged file, closed before the loads so that the file
            // is free for the next round. Its values must still be readable after closing.
            var store = new KeyValueStore(new FileSaveBackend(SavePath));
            store.Close();

            // The offset is on both sides so that a failing comparison names it.
            Assert.Equal((at, 1234, "Talon"), (at, store.Load("coins", 0), store.Load("name", "")));
            Assert.True(store.Notice is SaveNotice.None or SaveNotice.RestoredFromCopy, $"{store.Notice} after damage at {at}");
        }
    }

    [Fact]
    public void A_save_file_as_earlier_versions_wrote_it_is_read_as_progress()
    {
        // Written by hand, so that a change to the file's form or to its checksums cannot pass as a round trip.
        RunSql("CREATE TABLE saved (key TEXT PRIMARY KEY, kind TEXT, json TEXT, checksum TEXT) WITHOUT ROWID");
        // The checksum is a literal and not worked out here, so a change to how checksums are made
        // would fail this test.
        RunSql("INSERT INTO saved VALUES ('coins', 'Int32', '1234', '210b69b3')");

        using var host = new TestHost(_folder.Settings);

        Assert.Equal((1234, SaveNotice.None), (SaveStore.Load("coins", 0), SaveStore.Notice));
        // Deleting shows that the old file can also be written to, not just read.
        SaveStore.Delete("coins");
        host.Restart();
        Assert.False(SaveStore.Exists("coins"));
    }

    [Fact]
    public void An_absurd_value_is_told_once_and_replaced_and_the_save_that_held_it_is_kept()
    {
        using var host = new TestHost(_folder.Settings);
        SaveStore.Save("level", -7);
        host.Restart();

        // The condition refuses -7, so the load returns the default of 1 and puts it in place of
        // the stored value.
        Assert.Equal(1, SaveStore.Load("level", 1, level => level > 0));
        host.Step();
        Assert.Equal(SaveNotice.Mended, SaveStore.Notice);

        host.Restart();
        // The default here is 0, so the 1 can only come from the save: the replacement was written
        // without a call to Save.
        Assert.Equal((1, SaveNotice.None), (SaveStore.Load("level", 0), SaveStore.Notice));
        Assert.Equal(new StoredValue("Int32", "-7"), ValuesOf(SavePath + ".damaged-1")["level"]);

        // Reads the set-aside file through a backend of its own and closes it, so that the file is
        // not left open when the folder is removed.
        static IReadOnlyDictionary<string, StoredValue> ValuesOf(string path)
        {
            var backend = new FileSaveBackend(path);
            var values = backend.Open();
            backend.Close();
            return values;
        }
    }

    [Fact]
    public void A_save_opened_ahead_on_a_worker_reads_and_writes_as_one_opened_at_first_use_and_a_restart_while_it_opens_leaves_the_save_readable()
    {
        using var host = new TestHost(_folder.Settings);
        SaveStore.Save("coins", 3);
        host.Restart();

        SaveStore.OpenAhead();
        Assert.Equal(3, SaveStore.Load("coins", 0));
        SaveStore.Save("coins", 4);
        // The store is already open and has a change waiting, which this second call must not
        // lose.
        SaveStore.OpenAhead();
        host.Step();

        host.Restart();
        // Nothing waits for the opening here, so the restart may come while the worker is still
        // busy with the file.
        SaveStore.OpenAhead();
        host.Restart();
        Assert.Equal((4, SaveNotice.None), (SaveStore.Load("coins", 0), SaveStore.Notice));
    }

    [Fact]
    public void A_second_copy_reads_the_save_but_is_told_that_it_cannot_write()
    {
        using var host = new TestHost(_folder.Settings);
        SaveStore.Save("coins", 1);
        host.Restart();
        // The save is opened at first use, so this question makes the host's store take hold of
        // the file before the second one tries.
        Assert.True(SaveStore.Exists("coins"));

        var second = new KeyValueStore(new FileSaveBackend(SavePath));
        Assert.Equal((1, SaveNotice.InUseByAnotherCopy), (second.Load("coins", 0), second.Notice));
        // The second store accepts the change, but neither this call nor its closing may bring it
        // to the file, as the 1 below shows.
        second.Save("coins", 2);
        second.Close();

        host.Restart();
        Assert.Equal(1, SaveStore.Load("coins", 0));
    }

    [Theory]
    [InlineData("a later change")]
    [InlineData("a retry")]
    [InlineData("quitting")]
    public void A_refused_write_is_told_is_not_half_saved_and_is_made_up_for_later(string madeUpBy)
    {
        using var host = new TestHost(_folder.Settings);
        var notices = new List<SaveNotice>();
        SaveStore.NoticeChanged += notices.Add;
        SaveStore.Save("coins", 0);
        // Refuses the row for 'weapon' alone. RAISE(FAIL) does not undo what came before it, so
        // taking back the rest of the frame is left to the store.
        RunSql("CREATE TRIGGER refuse BEFORE INSERT ON saved WHEN new.key = 'weapon' BEGIN SELECT RAISE(FAIL, 'full'); END");
        SaveStore.Save("weapon", true);

        StepUntil(host, () => notices.Count == 1);
        // The row for "coins" was not refused itself, but it belongs to the same frame and must be
        // missing too.
        Assert.Equal(0L, RunSql("SELECT count(*) FROM saved"));

        RunSql("DROP TRIGGER refuse");
        // Both "a later change" and "a retry" wait for the second notice, but only the first of
        // them saves something more.
        if (madeUpBy == "a later change")
            SaveStore.Save("later", 1);
        if (madeUpBy == "quitting")
            host.Restart();
        else
            StepUntil(host, () => notices.Count == 2);
        // Coins and weapon make two rows, and the later change adds a third.
        Assert.Equal(madeUpBy == "a later change" ? 3L : 2L, RunSql("SELECT count(*) FROM saved"));
        // When quitting, the store makes up for the write as it closes, and no further notice is
        // expected.
        Assert.Equal(madeUpBy == "quitting" ? [SaveNotice.DiskFailing] : [SaveNotice.DiskFailing, SaveNotice.None], notices);
    }

    [Fact]
    public void A_first_launch_makes_the_folder_of_its_save()
    {
        // Neither "new" nor "data" exists yet, so two levels have to be made.
        using var host = new TestHost(new AppSettings { DataFolder = _folder.PathOf("new/data") });
        SaveStore.Save("coins", 3);

        host.Restart();

        Assert.Equal((3, SaveNotice.None), (SaveStore.Load("coins", 0), SaveStore.Notice));
    }

    [Fact]
    public void A_folder_that_cannot_be_made_leaves_the_game_playable()
    {
        // An ordinary file stands where a folder is needed, so "file/data" cannot be created.
        File.WriteAllText(_folder.PathOf("file"), "");
        using var host = new TestHost(new AppSettings { DataFolder = _folder.PathOf("file/data") });

        SaveStore.Save("coins", 3);
        host.Step();

        // Nothing could reach the disk, so the 3 comes from memory.
        Assert.Equal((3, SaveNotice.DiskFailing), (SaveStore.Load("coins", 0), SaveStore.Notice));
    }

    /// <summary>
    /// The writer answers in its own time, so frames are stepped until the condition holds. After a
    /// minute without an answer SpinUntil returns false and the assertion fails.
    /// </summary>
    private static void StepUntil(TestHost host, Func<bool> writerHasAnswered) => Assert.True(SpinWait.SpinUntil(() =>
    {
        host.Step();
        return writerHasAnswered();
    }, TimeSpan.FromMinutes(1)));

    private object? RunSql(string sql)
    {
        // Without pooling the connection lets go of the file when disposed, so it cannot get in
        // the way of the store under test.
        using var connection = new SqliteConnection($"Data Source={SavePath};Pooling=false");
        connection.Open();
        using var command = new SqliteCommand(sql, connection);
        // Gives the first column of the first row, or null when a statement returns no rows.
        // SQLite counts arrive as long, hence the 0L and 2L in the assertions.
        return command.ExecuteScalar();
    }

    /// <summary>
    /// The field names and their order appear in the stored JSON, so renaming or moving them breaks
    /// the test of the stored forms.
    /// </summary>
    private sealed class Step
    {
        public int amount;
        public DayOfWeek day;
    }

    private struct Mark
    {
        public int amount;
    }
}
