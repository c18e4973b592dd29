/*
 * Checks that trouble in a log sink never reaches the code that logs. A Log passes each line to
 * its sinks and drops one that throws, while a file sink catches its own write failures, switches
 * itself off and reports once to the error writer it was given. The tests use a writer that fails
 * after a set number of lines, or real files in a temporary folder with very small or very large
 * limits.
 */
namespace HeroHarbour.Platform.Tests.Diagnostics;

public sealed class LogSinkTests
{
    /// <summary>A disk that fills up after a few lines.</summary>
    private sealed class FillingWriter(int lines) : StringWriter
    {
        private int _left = lines;

        public override void WriteLine(string? value)
        {
            // The count is compared before it is lowered: with 2, two lines pass and the third and
            // later ones throw.
            if (_left-- <= 0) throw new IOException("No space left on device");
            base.WriteLine(value);
        }
    }

    [Fact]
    public void FileSinkOnAFullDisk_SwitchesItselfOffWithOneLine_AndTheLogGoesOn()
    {
        var stderr = new StringWriter();
        var file = new FillingWriter(2);
        var sink = new FileLogSink(file, "game.log", stderr);
        var log = new Log();
        log.AddSink(sink.Write);
        var seen = new List<string>();
        // Added after the file sink, so it shows that the lines still reach other sinks once the
        // file is off.
        log.AddSink(seen.Add);

        for (var i = 0; i < 5; i++) log.Error("line " + i);

        Assert.True(sink.IsOff);
        Assert.Equal(5, seen.Count);
        Assert.Equal(5, log.ErrorCount);
        var lines = stderr.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Contains("game.log", Assert.Single(lines));
        Assert.Contains("No space left", lines[0]);
    }

    [Fact]
    public void SinkThatThrows_IsDropped_AndLoggingNeverThrows()
    {
        var log = new Log();
        var calls = 0;
        log.AddSink(_ =>
        {
            calls++;
            throw new ObjectDisposedException("stderr");
        });

        log.Error("first");
        log.Info("second");

        // Only the first message reaches the sink, yet both are kept in Lines; errors carry a
        // prefix there and information does not.
        Assert.Equal(1, calls);
        Assert.Equal(["ERROR first", "second"], log.Lines);
    }

    [Fact]
    public void FileSink_RotatesAtItsSize_KeepingOneOlderFile()
    {
        using var folder = new TempFolder();
        var path = folder.File("game.log");
        var sink = FileLogSink.Open(path, new StringWriter(), out _, rotateAtBytes: 100)!;

        // Each line is 28 characters and a line end, about 29 bytes, so the fourth takes the file
        // past 100, to 116. Eleven lines make two full files and three lines over: the second full
        // file replaces the first as the older one, and about 87 bytes remain in the current file.
        for (var i = 0; i < 11; i++) sink.Write($"line {i:00} " + new string('x', 20));
        sink.Dispose();

        Assert.Equal(["game.log", "game.log.1"], folder.Names());
        Assert.InRange(new FileInfo(path).Length, 1, 100);
        Assert.InRange(new FileInfo(path + ".1").Length, 100, 140);
        Assert.EndsWith("line 10 " + new string('x', 20), File.ReadAllText(path).TrimEnd());
    }

    [Fact]
    public void FileSink_WhoseDiskRunsLow_StopsWithOneLine_BeforeTheDiskIsFull()
    {
        if (!OperatingSystem.IsLinux()) return;
        using var folder = new TempFolder();
        var stderr = new StringWriter();
        // No disk has long.MaxValue bytes free, so the space counts as low from the start.
        var sink = FileLogSink.Open(folder.File("game.log"), stderr, out _, keepFreeBytes: long.MaxValue)!;

        var line = new string('x', 1023);
        // With its line end a line is 1024 bytes, so the sink has up to 1 MiB in which to notice.
        for (var i = 0; i < 1024 && !sink.IsOff; i++) sink.Write(line);

        Assert.True(sink.IsOff);
        Assert.Contains("kept for saving progress", Assert.Single(stderr.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries)));
    }
}
