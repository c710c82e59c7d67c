/*
 * Checks that stored values outlast restarts, damaged files and a disk that refuses, and that the
 * folder lock and the log keep their bounds. Each test works in a temporary folder of its own,
 * removed afterwards. Disposing of a store saves it, so the simple tests write in one store and
 * read in the next. Tests of refusal keep one store open and go on ending frames until a condition
 * holds, with an obstacle in the folder or a RefusingDisk in the way.
 */
using System.Text;
using System.Threading;

namespace Flagfall.Tests;

public sealed class PrefStoreTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("flagfall-").FullName;

    string FilePath => Path.Combine(folder, "prefs.json");

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Values_and_deletions_survive_a_restart()
    {
        using (var store = PrefStore.Open(folder))
        {
            store.SetInt("int", int.MinValue);
            store.SetFloat("float", 85.37f);
            store.SetFloat("not a number", float.NaN);
            store.SetString("text", "\"٣\"\n\ud800");
            store.SetInt("gone", 1);
            store.SetInt("retyped", 1);
            store.EndFrame();
            // These two changes come after the last EndFrame, so only disposing of the store can
            // save them.
            store.Delete("gone");
            store.SetString("retyped", "now text");
        }

        using var again = PrefStore.Open(folder);
        Assert.Equal((int.MinValue, 85.37f), (again.GetInt("int"), again.GetFloat("float")));
        // The text ends in half a surrogate pair, which UTF-8 cannot hold, so only what comes
        // before it is compared. The NaN is not read back; it must merely not spoil the save.
        Assert.StartsWith("\"٣\"\n", again.GetString("text"));
        Assert.False(again.Has("gone"));
        Assert.Equal((7, "now text"), (again.GetInt("retyped", 7), again.GetString("retyped")));
    }

    [Theory]
    [InlineData("")]
    [InlineData("{\"ints\": {\"Coin\": 9")]
    [InlineData("\0\u0001\u00ff\u00fe")]
    [InlineData("[1, 2]")]
    [InlineData("null")]
    [InlineData("{\"ints\": [9]}")]
    [InlineData("{\"Coin\": 9}")]
    [InlineData("{\"strings\": {\"Language\": \"\u00ff\"}}")]
    public void A_damaged_file_is_set_aside_and_its_backup_used(string damage)
    {
        SaveCoins(1);
        // The second save turns the first into the backup, which is why 1 and not 2 is expected
        // below.
        SaveCoins(2);
        var bytes = Encoding.Latin1.GetBytes(damage);
        File.WriteAllBytes(FilePath, bytes);

        List<string> warnings = [];
        using (var store = PrefStore.Open(folder, warnings.Add))
        {
            Assert.Equal(1, store.GetInt("Coin"));
        }

        // Opening again must find a sound file: a second warning, or a second file set aside,
        // would fail the checks at the end.
        using (var store = PrefStore.Open(folder, warnings.Add))
        {
            Assert.Equal(1, store.GetInt("Coin"));
        }

        SaveCoins(3);

        Assert.Contains("prefs.json", Assert.Single(warnings));
        Assert.Equal(bytes, File.ReadAllBytes(Assert.Single(Directory.GetFiles(folder, "*.corrupt-*"))));
    }

    [Fact]
    public void A_value_of_the_wrong_type_reads_as_the_default_and_spoils_nothing_else()
    {
        // Each of a, b, c and e is valid JSON but does not fit: a string, a fraction, a number
        // above 2147483647 and one beyond the range of a float. Encoding.UTF8 also puts a byte
        // order mark first, which the store must accept for d to read as 4.
        File.WriteAllText(FilePath, """{"ints": {"a": "1", "b": 1.5, "c": 99999999999, "d": 4}, "floats": {"e": 1e99}}""", Encoding.UTF8);

        using var store = PrefStore.Open(folder);
        Assert.Equal([-1, -1, -1, 4], "abcd".Select(key => store.GetInt(key.ToString(), -1)));
        Assert.Equal(-1, store.GetFloat("e", -1));
    }

    [Fact]
    public void A_disk_that_refuses_is_reported_once_and_tried_again()
    {
        SaveCoins(1);
        // A folder with the name of the temporary file keeps the store from writing there, so the
        // save fails before prefs.json is touched.
        var obstacle = Directory.CreateDirectory(FilePath + ".tmp");
        var reports = 0;
        using var store = PrefStore.Open(folder);
        store.SaveFailed += _ => reports++;

        store.SetInt("Coin", 2);
        RunUntil(store, () => reports > 0);
        Assert.Contains("\"Coin\": 1", File.ReadAllText(FilePath));

        obstacle.Delete();
        // Nothing is set again here: the store must still remember the unsaved 2 and try by
        // itself. The count stays at 1 through all the failed tries.
        RunUntil(store, () => File.ReadAllText(FilePath).Contains("\"Coin\": 2"));
        Assert.Equal(1, reports);
    }

    [Fact]
    public void A_file_held_open_elsewhere_is_waited_for_quietly_and_told_of_only_when_it_stays_held()
    {
        SaveCoins(1);
        var disk = new RefusingDisk();
        List<Exception> reports = [];
        using var store = PrefStore.Open(folder, disk: disk);
        store.SaveFailed += reports.Add;

        var held = System.Diagnostics.Stopwatch.StartNew();
        using (disk.HoldOpen(FilePath))
        {
            store.SetInt("Coin", 2);
            // Three seconds of refusal must pass without a report and leave the old file whole.
            // The save then goes through once the file is let go.
            RunUntil(store, () => held.Elapsed > TimeSpan.FromSeconds(3));
            Assert.Contains("\"Coin\": 1", File.ReadAllText(FilePath));
        }

        RunUntil(store, () => File.ReadAllText(FilePath).Contains("\"Coin\": 2"));
        Assert.Empty(reports);

        using (disk.HoldOpen(FilePath))
        {
            store.SetInt("Coin", 3);
            held.Restart();
            RunUntil(store, () => reports.Count > 0);
        }

        // The lower bound shows the patience before a held file is reported; the upper one matches
        // the time limit of RunUntil.
        Assert.InRange(held.Elapsed.TotalSeconds, 9, 30);
        Assert.Equal(SaveTrouble.Held, SafeFile.TroubleOf(Assert.Single(reports)));
    }

    [Fact]
    public void A_file_saved_with_the_values_reaches_the_disk_after_them_and_never_before()
    {
        string history = Path.Combine(folder, "history.json");
        var disk = new RefusingDisk();
        using var store = PrefStore.Open(folder, disk: disk);
        store.SetInt("Level", 1);
        RunUntil(store, () => File.Exists(FilePath));

        disk.Refuse("prefs.json");
        store.SetInt("Level", 2);
        store.SaveWithValues(history, [1]);
        // Refusals counts tries, so waiting for three, and then for six, proves that the store
        // went on trying with each content. As the values never got through, the history must not
        // exist yet.
        RunUntil(store, () => disk.Refusals >= 3);
        store.SaveWithValues(history, [2]);
        RunUntil(store, () => disk.Refusals >= 6);
        Assert.False(File.Exists(history));

        disk.Allow();
        RunUntil(store, () => File.Exists(history));
        // The second content took the place of the first while both waited, so only the latest is
        // written.
        Assert.Equal([2], File.ReadAllBytes(history));
        Assert.Contains("\"Level\": 2", File.ReadAllText(FilePath));

        // A refused file waits for itself alone: the values go on being saved.
        disk.Refuse("history.json");
        store.SaveWithValues(history, [3]);
        store.SetInt("Level", 3);
        RunUntil(store, () => File.ReadAllText(FilePath).Contains("\"Level\": 3"));
        disk.Allow();
        RunUntil(store, () => File.ReadAllBytes(history) is [3]);
    }

    [Fact]
    public void A_refusal_is_told_by_what_the_system_says()
    {
        // Expected and actual pair up by position. The codes lie above int.MaxValue, so the casts
        // need unchecked to compile.
        Assert.Equal(
            [SaveTrouble.Held, SaveTrouble.Held, SaveTrouble.Full, SaveTrouble.ReadOnly, SaveTrouble.ReadOnly, SaveTrouble.Gone, SaveTrouble.Other],
            new Exception[]
            {
                new IOException("", unchecked((int)0x80070497)), HeldHere(), new IOException("", RefusingDisk.DiskFull),
                new IOException("", unchecked((int)0x80070013)), new UnauthorizedAccessException(), new DirectoryNotFoundException(),
                new IOException("", unchecked((int)0x80070017)),
            }.Select(SafeFile.TroubleOf));

        // A file that this system really holds open: the game itself opens what it writes to with no sharing.
        Exception HeldHere()
        {
            using var first = new FileStream(FilePath, FileMode.Create, FileAccess.Write, FileShare.None);
            return Assert.ThrowsAny<IOException>(() => new FileStream(FilePath, FileMode.Open, FileAccess.Write, FileShare.None));
        }
    }

    [Fact]
    public void A_data_folder_admits_one_game_at_a_time()
    {
        Assert.True(DataFolderLock.TryAcquire(folder, out var first));
        // The lock holds even against its own process, and disposing of it frees the folder at
        // once.
        Assert.False(DataFolderLock.TryAcquire(folder, out _));
        first.Dispose();
        Assert.True(DataFolderLock.TryAcquire(folder, out var second));
        second.Dispose();
    }

    [Fact]
    public void The_log_keeps_its_latest_lines_within_its_bound()
    {
        var path = Path.Combine(folder, "game.log");
        using (var log = new LogFile(path, maxBytes: 100))
        {
            for (var line = 0; line < 500; line++)
            {
                log.WriteLine($"line {line}");
            }
        }

        Assert.EndsWith("line 499\n", File.ReadAllText(path));
        // About 4,400 bytes are written in all. The sum covers every file in the folder, so it
        // bounds the whole log at twice maxBytes, and its lower end shows that a full bound of
        // lines is kept.
        Assert.InRange(Directory.GetFiles(folder).Sum(file => new FileInfo(file).Length), 100, 200);
    }

    /// <summary>
    /// Plays the part of the game loop: a frame ends before each look at the condition. After 30
    /// seconds SpinUntil returns false, which fails the test instead of hanging it.
    /// </summary>
    static void RunUntil(PrefStore store, Func<bool> condition) => Assert.True(SpinWait.SpinUntil(() =>
    {
        store.EndFrame();
        Thread.Sleep(10);
        return condition();
    }, TimeSpan.FromSeconds(30)));

    void SaveCoins(int coins)
    {
        // Disposed of on return, so the coins are on the disk before the caller goes on.
        using var store = PrefStore.Open(folder);
        store.SetInt("Coin", coins);
    }
}
