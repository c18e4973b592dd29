/*
 * Checks that a failing log output is cut off without disturbing the caller or the other outputs.
 * Log passes each line to its sinks, and a sink may fail in two ways: FileLogSink handles a full
 * disk itself and reports it once, while a sink that throws is dropped by Log.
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
            // With 2 lines allowed, the counter reads 2, 1, 0: two calls write, and the third and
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
        // Added after the file sink, so it shows that lines still reach sinks further down the
        // list.
        log.AddSink(seen.Add);

        for (var i = 0; i < 5; i++) log.Error("line " + i);

        Assert.True(sink.IsOff);
        Assert.Equal(5, seen.Count);
        Assert.Equal(5, log.ErrorCount);
        var lines = stderr.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // Three of the five lines arrive after the disk is full, yet only one notice may be
        // written.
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

        Assert.Equal(1, calls);
        Assert.Equal(["ERROR first", "second"], log.Lines);
    }
}
