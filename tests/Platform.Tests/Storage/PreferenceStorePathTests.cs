/*
 * Exercises PreferenceStore against awkward paths: things that are not regular files, oversized or
 * read-only files, symbolic links, leftover temp files and a blocked temp path. Each test gets its
 * own folder, log and fixed clock. Most arrange the disk first, open the store, and then compare
 * three things: the values a fresh store reads back, the names left in the folder, and the lines
 * in the log.
 */
using System.Diagnostics;
using HeroHarbour.Platform.Storage;

namespace HeroHarbour.Platform.Tests.Storage;

/// <summary>What the store does with paths that are not a plain, writable file of its own.</summary>
public sealed class PreferenceStorePathTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly Log _log = new();
    private readonly FixedClock _clock = new(new DateTime(2026, 1, 2, 3, 4, 5));

    public void Dispose()
    {
        foreach (var name in _folder.Names())
        {
            var path = _folder.File(name);
            // Restores owner access to files a test made read-only. Links are skipped because the
            // mode change would follow them to their target, such as /dev/null, and File.Exists
            // leaves out folders.
            if (!OperatingSystem.IsWindows() && new FileInfo(path).LinkTarget is null && File.Exists(path))
                File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        }
        _folder.Dispose();
    }

    private string PrefsPath => _folder.File("prefs.json");

    public static TheoryData<string> RefusedPaths => new() { "folder", "fifo", "link to /dev/null", "/dev/zero", "too large" };

    [Theory]
    [MemberData(nameof(RefusedPaths))]
    public void PathThatIsNotARegularFileOfAFewMegabytes_IsRefused_AndLeftAsItIs(string what)
    {
        // The device paths and the mkfifo command are assumed to exist on Linux only; elsewhere
        // each case passes without checking anything.
        if (!OperatingSystem.IsLinux()) return;
        var path = what switch
        {
            "/dev/zero" => "/dev/zero",
            _ => PrefsPath,
        };
        switch (what)
        {
            case "folder": Directory.CreateDirectory(path); break;
            case "fifo": MakeFifo(path); break;
            case "link to /dev/null": File.CreateSymbolicLink(path, "/dev/null"); break;
            case "too large":
                // SetLength makes the file one byte longer than the limit without writing any
                // content.
                using (var big = File.Create(path)) big.SetLength(PreferenceStore.MaxFileBytes + 1L);
                break;
        }
        // Taken before the open, so that a removed entry or a stray temp file shows up in the
        // comparison below.
        var before = _folder.Names();

        // A FIFO would block the read for ever, so the refusal must come before any open.
        Assert.False(PreferenceStore.TryOpen(path, _log, _clock, out var store, out var error), what);

        Assert.Null(store);
        // The message must give the actual reason: the folder and the oversized file have their
        // own wording, and the other three cases share one.
        Assert.Contains(what is "folder" ? "folder" : what is "too large" ? "bytes" : "not a regular file", error);
        Assert.Equal(before, _folder.Names());
        Assert.Empty(_log.Lines);
        Assert.Throws<InvalidDataException>(() => PreferenceStore.Open(path, _log, _clock));
    }

    [Fact]
    public void TempFileOfAWriteThatNeverFinished_IsRemovedAtOpen()
    {
        File.WriteAllText(PrefsPath, "{\"A\": {\"type\": \"int\", \"value\": 1}}");
        // The temp file holds JSON cut off in mid-word, so the value 1 read below can only come
        // from the main file.
        File.WriteAllText(PrefsPath + ".tmp", "{\"A\": {\"type\": \"in");

        var store = PreferenceStore.Open(PrefsPath, _log, _clock);

        Assert.Equal(1, store.ReadInt("A"));
        Assert.Equal(["prefs.json"], _folder.Names());
    }

    [Fact]
    public void ReadOnlyFile_IsReportedOnce_AndNeverWritten()
    {
        if (OperatingSystem.IsWindows()) return;
        var content = "{\"A\": {\"type\": \"int\", \"value\": 1}}";
        File.WriteAllText(PrefsPath, content);
        File.SetUnixFileMode(PrefsPath, UnixFileMode.UserRead | UnixFileMode.GroupRead);

        var store = PreferenceStore.Open(PrefsPath, _log, _clock);
        // Changes are still accepted in memory: ReadInt gives 3 at the end while the file keeps
        // its 1. Two save attempts, one of each kind, must add up to a single error.
        store.WriteInt("A", 2);
        store.SaveIfChanged(_log);
        store.WriteInt("A", 3);
        store.Save(_log);

        Assert.True(store.IsReadOnly);
        Assert.Equal(3, store.ReadInt("A"));
        Assert.Contains("read-only", Assert.Single(_log.Errors));
        Assert.Equal(content, File.ReadAllText(PrefsPath));
        Assert.Equal(["prefs.json"], _folder.Names());
        Assert.NotNull(store.UnsavedReason);
    }

    [Fact]
    public void StoreBehindASymbolicLink_IsWrittenThroughToItsTarget()
    {
        var real = Path.Combine(_folder.Path, "real", "progress.json");
        Directory.CreateDirectory(Path.GetDirectoryName(real)!);
        File.WriteAllText(real, "{\"A\": {\"type\": \"int\", \"value\": 1}}");
        // The link's target is relative, so it resolves from the folder that holds the link and
        // not from the working directory.
        File.CreateSymbolicLink(PrefsPath, Path.Combine("real", "progress.json"));

        var store = PreferenceStore.Open(PrefsPath, _log, _clock);
        Assert.Equal(1, store.ReadInt("A"));
        store.WriteInt("A", 2);
        store.Save(_log);

        // Moving a finished temp file over the link itself would turn it into a plain file, and
        // LinkTarget would then be null.
        Assert.NotNull(new FileInfo(PrefsPath).LinkTarget);
        Assert.Equal(2, PreferenceStore.Open(real, _log, _clock).ReadInt("A"));
        Assert.Equal(["progress.json"], Directory.GetFiles(Path.GetDirectoryName(real)!).Select(Path.GetFileName));
        Assert.Empty(_log.Errors);
    }

    [Fact]
    public void WritesHandedOffOneAfterAnother_EndWithTheLastSnapshot()
    {
        var store = PreferenceStore.Open(PrefsPath, _log, _clock);
        // Round i stores the number i and a text of i characters, so the two values reveal which
        // snapshot was written. An older write landing last would leave less than 200 in the file.
        for (var i = 0; i <= 200; i++)
        {
            store.WriteInt("Frame", i);
            store.WriteText("Words", new string('x', i));
            store.SaveIfChanged(_log);
        }
        Assert.False(store.IsDirty);

        store.WaitForWrites(_log);

        var again = PreferenceStore.Open(PrefsPath, _log, _clock);
        Assert.Equal(200, again.ReadInt("Frame"));
        Assert.Equal(200, again.ReadText("Words").Length);
        Assert.Equal(["prefs.json"], _folder.Names());
        Assert.Empty(_log.Errors);
    }

    [Fact]
    public void WritesThatKeepFailing_AreReportedOnce_AndWhenTheyWorkAgain()
    {
        var store = PreferenceStore.Open(PrefsPath, _log, _clock);
        // A folder occupying the temp file's name makes each save fail until it is deleted, while
        // the preferences path itself stays free.
        Directory.CreateDirectory(PrefsPath + ".tmp");
        for (var i = 0; i < 5; i++)
        {
            store.WriteInt("A", i);
            store.Save(_log);
        }
        Assert.Single(_log.Errors);
        Assert.True(store.LastSaveFailed);
        Assert.NotNull(store.UnsavedReason);

        Directory.Delete(PrefsPath + ".tmp");
        store.WriteInt("A", 9);
        store.Save(_log);

        Assert.False(store.LastSaveFailed);
        Assert.Null(store.UnsavedReason);
        // Still the one error from the five failures: the recovery is logged as an ordinary line
        // containing "again".
        Assert.Single(_log.Errors);
        Assert.Contains(_log.Lines, l => l.Contains("again"));
        Assert.Equal(9, PreferenceStore.Open(PrefsPath, _log, _clock).ReadInt("A"));
    }

    private static void MakeFifo(string path)
    {
        using var mkfifo = Process.Start(new ProcessStartInfo("mkfifo", [path]) { UseShellExecute = false })!;
        // ExitCode can be read only after the process has ended, and the caller needs the FIFO in
        // place before it opens the path.
        mkfifo.WaitForExit();
        Assert.Equal(0, mkfifo.ExitCode);
    }
}
