/*
 * Checks how the app copes with stores, logs, command files, streams and signals that are not what
 * it expects. Most tests prepare a file in a temp folder, run the Harbour scene headless
 * in-process, and then compare the exit code, standard error and the files left behind. The
 * closed-stream and SIGTERM tests start the built HeroHarbour.dll as a separate process, because
 * they need real streams and a real signal. Tests that rely on Linux devices or tools return early
 * elsewhere and then count as passed. Game statics are reset before and after each case.
 */
using System.Diagnostics;
using HeroHarbour.Game.Fishing.Catch;
using HeroHarbour.Game.Shared;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Storage;

namespace HeroHarbour.Game.Tests.Cli;

/// <summary>Runs of the executable against stores, logs and signals from outside the game.</summary>
public sealed class SafeRunTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public SafeRunTests() => GameStatics.Reset();

    public void Dispose()
    {
        GameStatics.Reset();
        var prefs = _folder.File("prefs.json");
        // The read-only store test takes the write permission away; it is given back before the
        // folder is disposed. SetUnixFileMode throws on Windows, hence the check.
        if (!OperatingSystem.IsWindows() && File.Exists(prefs)) File.SetUnixFileMode(prefs, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        _folder.Dispose();
    }

    private string Prefs => _folder.File("prefs.json");

    private AppRun Harbour(params string[] more) =>
        AppRun.Of(["--headless", "--scene", "Harbour", "--frames", "5", "--prefs", Prefs, .. more]);

    /// <summary>
    /// The value goes in as raw JSON, so a test can write a number that does not fit its declared
    /// type.
    /// </summary>
    private static string Entry(string key, string type, string value) => $"\"{key}\": {{\"type\": \"{type}\", \"value\": {value}}}";

    public static TheoryData<string> RefusedStores => new() { "fifo", "device", "too large" };

    [Theory]
    [MemberData(nameof(RefusedStores))]
    public void StoreThatIsNotAPlainFileOfAFewMegabytes_IsRefusedBeforeTheGameStarts(string what)
    {
        if (!OperatingSystem.IsLinux()) return;
        var log = _folder.File("game.log");
        switch (what)
        {
            case "fifo":
                // Opening a fifo to read normally blocks until someone opens it to write, and
                // nobody does here. The test can finish only if the app refuses the file without
                // waiting on it.
                using (var mkfifo = Process.Start("mkfifo", [Prefs])) mkfifo.WaitForExit();
                break;
            case "device": File.CreateSymbolicLink(Prefs, "/dev/zero"); break;
            default:
                // One byte over the limit, set by length alone without writing any content.
                using (var big = File.Create(Prefs)) big.SetLength(PreferenceStore.MaxFileBytes + 1L);
                break;
        }

        var run = Harbour("--log", log);

        Assert.Equal(HeroHarbourApp.BadUsage, run.Code);
        Assert.StartsWith("HeroHarbour: --prefs: ", run.Err);
        // The store itself must be the only entry: no log was created, although --log was given,
        // and no copy of the store was put beside it.
        Assert.Equal(["prefs.json"], Directory.GetFileSystemEntries(_folder.Path).Select(Path.GetFileName));
    }

    /// <summary>
    /// The first text selects the arguments in the test's switch and must match a label there. A
    /// label without a match falls to the default arm, which only the last row is meant to do.
    /// </summary>
    public static TheoryData<string, string> RefusedFiles => new()
    {
        // Two roles of one file: a log opened over the store would empty it.
        { "log is the store", "--prefs and --log name the same file" },
        { "log is the store by another path", "--prefs and --log name the same file" },
        { "commands are the log", "--log and --commands name the same file" },
        { "log is a link to the store", "--prefs and --log name the same file" },
        // Files that would hold the start waiting or never end.
        { "log is a fifo", "--log: " },
        { "commands are a fifo", "cannot read the command file" },
        { "commands never end", "cannot read the command file" },
        { "commands too long", "cannot read the command file" },
        { "store in the kernel's files", "--prefs: " },
    };

    [Theory]
    [MemberData(nameof(RefusedFiles))]
    public void FilesThatCannotServeTheirRole_AreRefusedBeforeAnythingIsOpened_AndTheStoreIsUntouched(string what, string message)
    {
        if (!OperatingSystem.IsLinux()) return;
        const string saved = "{\"TotalCoins\": {\"type\": \"int\", \"value\": 77}}";
        File.WriteAllText(Prefs, saved);
        var fifo = _folder.File("fifo");
        using (var mkfifo = Process.Start("mkfifo", [fifo])) mkfifo.WaitForExit();
        var commands = _folder.Write("c.txt", "5 dump-ui\n");
        var log = _folder.File("game.log");
        // Path.Combine keeps the "." segment, so that path differs as text while naming the same
        // file. The link has another name altogether, so comparing path strings would miss both.
        string[] args = what switch
        {
            "log is the store" => ["--log", Prefs],
            "log is the store by another path" => ["--log", Path.Combine(_folder.Path, ".", "prefs.json")],
            "commands are the log" => ["--log", commands, "--commands", commands],
            "log is a link to the store" => ["--log", File.CreateSymbolicLink(_folder.File("link.json"), Prefs).FullName],
            "log is a fifo" => ["--log", fifo],
            "commands are a fifo" => ["--commands", fifo],
            "commands never end" => ["--commands", "/dev/zero"],
            "commands too long" => ["--commands", Big()],
            _ => [],
        };

        // Harbour passes its own --prefs, so the case that needs a different store has no extra
        // arguments and gets a full command line here.
        var run = args.Length > 0 ? Harbour(args) : AppRun.Of(["--headless", "--scene", "Harbour", "--frames", "5", "--prefs", "/proc/self/status"]);

        Assert.Equal(HeroHarbourApp.BadUsage, run.Code);
        Assert.Contains(message, run.Err);
        Assert.Equal(saved, File.ReadAllText(Prefs));
        Assert.False(File.Exists(log));

        string Big()
        {
            var path = _folder.File("big.txt");
            using var big = File.Create(path);
            big.SetLength(Platform.Automation.CommandScript.MaxFileBytes + 1);
            return path;
        }
    }

    /// <summary>
    /// "1&gt;&amp;-" closes standard output, so the dump has nowhere to go and the run must still
    /// end with Ok. "2&gt;&amp;-" closes standard error, so the refusal cannot be printed and only
    /// the exit code can report it.
    /// </summary>
    [Theory]
    [InlineData("1>&-", "5 dump-ui\n", HeroHarbourApp.Ok)]
    [InlineData("2>&-", "5 no-such-command\n", HeroHarbourApp.BadUsage)]
    public void AClosedStandardStream_IsNoCrash_TheRunEndsWithItsOwnCode(string close, string commands, int code)
    {
        if (!OperatingSystem.IsLinux()) return;
        // exec replaces the shell with dotnet, so the exit code read below is the app's own. The
        // single quotes keep a path with spaces in one argument.
        var script = $"exec dotnet '{Path.Combine(AppContext.BaseDirectory, "HeroHarbour.dll")}' --headless --scene Harbour --frames 20"
            + $" --prefs '{Prefs}' --commands '{_folder.Write("c.txt", commands)}' {close}";
        using var shell = Process.Start(new ProcessStartInfo("sh", ["-c", script]) { UseShellExecute = false })!;
        shell.WaitForExit();

        Assert.Equal(code, shell.ExitCode);
    }

    [Fact]
    public void OneBadEntryAndOneOfTheWrongType_CostThoseEntriesOnly()
    {
        // 2147483648 is one more than an int can hold, and Sharks is a float where the game reads
        // an int. The other three entries are sound and must survive.
        File.WriteAllText(Prefs, "{" + string.Join(", ",
            Entry(FishKeys.TotalCoins, "int", "2147483648"),
            Entry(FishKeys.Sharks, "float", "3.0"),
            Entry(FishKeys.SpeedLevel, "int", "3"),
            Entry(FishKeys.GoldFishes, "int", "12"),
            Entry(FishKeys.MoveSpeed, "float", "8.5")) + "}");

        var run = Harbour();

        Assert.Equal(HeroHarbourApp.Ok, run.Code);
        Assert.Contains("'TotalCoins'", run.Err);
        Assert.Contains("'Sharks'", run.Err);
        var stored = PreferenceStore.Open(Prefs, new Log(), new SystemClock());
        Assert.Equal(3, stored.ReadInt(FishKeys.SpeedLevel));
        Assert.Equal(12, stored.ReadInt(FishKeys.GoldFishes));
        Assert.Equal(8.5f, stored.ReadFloat(FishKeys.MoveSpeed));
        // The fallback of -5 would come back if the key were missing, so 0 and -1 are values that
        // are really in the store after the run.
        Assert.Equal(0, stored.ReadInt(FishKeys.TotalCoins, -5));
        Assert.Equal(-1, stored.ReadInt(FishKeys.Sharks, -5));
        // The spoiled store is kept under a new name, once.
        Assert.Single(Directory.GetFiles(_folder.Path, "prefs.json.bad-*"));
    }

    [Fact]
    public void ReadOnlyStore_IsLeftAsItIs_AndTheRunSaysSoWithItsExitCode()
    {
        if (OperatingSystem.IsWindows()) return;
        var content = "{" + Entry(FishKeys.TotalCoins, "int", "40") + "}";
        File.WriteAllText(Prefs, content);
        // Without write permission the run can read the 40 coins but cannot save. It must finish,
        // report this through its own exit code, and leave the text as it was.
        File.SetUnixFileMode(Prefs, UnixFileMode.UserRead);

        var run = Harbour("--commands", _folder.Write("c.txt", "2 focus off\n"));

        Assert.Equal(HeroHarbourApp.NotSaved, run.Code);
        Assert.Contains("read-only", run.Err);
        Assert.Contains("progress was not saved", run.Err);
        Assert.Equal(content, File.ReadAllText(Prefs));
    }

    [Fact]
    public void LogOnAFullDevice_IsSwitchedOffWithOneLine_AndTheGamePlaysOn()
    {
        if (!OperatingSystem.IsLinux()) return;

        // /dev/full can be opened, but each write to it fails for lack of space. The log therefore
        // passes the start and fails during play, and 300 frames must still give just one line
        // about it.
        var run = AppRun.Of(["--headless", "--scene", "Harbour", "--bot", "--frames", "300", "--prefs", Prefs, "--log", "/dev/full"]);

        Assert.Equal(HeroHarbourApp.Ok, run.Code);
        Assert.Single(run.Err.Split('\n', StringSplitOptions.RemoveEmptyEntries), l => l.Contains("log file"));
        Assert.True(File.Exists(Prefs));
    }

    /// <summary>
    /// 3.4e38 is just below the largest float, so it parses as a finite number and has to be
    /// refused by its size.
    /// </summary>
    [Theory]
    [InlineData("0 timescale 3.4e38", "'timescale'")]
    [InlineData("0 move Boat 1e9 0 1e9", "'move'")]
    public void CommandBeyondWhatTheGameTakes_IsRefusedBeforeItStarts(string line, string named)
    {
        var run = Harbour("--bot", "--commands", _folder.Write("c.txt", line + "\n"));

        Assert.Equal(HeroHarbourApp.BadUsage, run.Code);
        Assert.Contains(named, run.Err);
        Assert.False(File.Exists(Prefs));
    }

    [Fact]
    public async Task Sigterm_EndsARunAsAQuitDoes_WritingTheLedger()
    {
        if (!OperatingSystem.IsLinux()) return;
        var log = _folder.File("game.log");
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var arg in new[] { Path.Combine(AppContext.BaseDirectory, "HeroHarbour.dll"), "--headless", "--scene", "Harbour", "--bot",
                     "--prefs", Prefs, "--log", log, "--commands", _folder.Write("c.txt", "30 dump-ui\n") })
            start.ArgumentList.Add(arg);
        using var game = Process.Start(start)!;
        // Standard error is read from the start, so the game cannot stall on a full pipe while the
        // test waits on standard output.
        var stderr = game.StandardError.ReadToEndAsync();

        // The dump says the game is running its frames; no frame limit ends it, only the signal.
        string? line;
        // A tab marks a line of the dump made at frame 30. If the game ends before that, ReadLine
        // gives null and the next assertion fails.
        while ((line = game.StandardOutput.ReadLine()) is not null && !line.Contains('\t')) { }
        Assert.NotNull(line);
        // No store exists yet, so the one found at the end was written after this point.
        Assert.False(File.Exists(Prefs));
        using (var kill = Process.Start("kill", ["-TERM", game.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)])) kill.WaitForExit();
        // Drains the output until the game closes it. The one-minute limit starts only after that
        // and covers the exit alone.
        await game.StandardOutput.ReadToEndAsync();
        using var limit = new CancellationTokenSource(TimeSpan.FromMinutes(1));
        await game.WaitForExitAsync(limit.Token);

        // 143 is 128 + 15, the usual exit code for a process ended by SIGTERM, which is signal 15.
        Assert.Equal(143, game.ExitCode);
        Assert.DoesNotContain("ERROR", await stderr);
        Assert.Contains(File.ReadAllLines(log), l => l.Contains("SIGTERM"));
        var stored = PreferenceStore.Open(Prefs, new Log(), new SystemClock());
        // The expected superset comes first: each key in FishKeys.All must be in the store, which
        // may hold others too.
        Assert.Subset(stored.Entries.Select(e => e.Key).ToHashSet(), FishKeys.All.ToHashSet());
    }
}
