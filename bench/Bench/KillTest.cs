using System.Diagnostics;
using System.Globalization;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Storage;

namespace HeroHarbour.Bench;

/// <summary>
/// Kills the game with SIGKILL at random moments of headless bot runs and checks what it left on
/// disk, the way a power cut or a crash would leave it. Half the chains play the harbour, half the
/// hero adventure (from the main menu first, then from the menu, the hub or a level); each run continues from the store the previous one left,
/// like a player who keeps coming back. The game keeps a journal of its writes for the test
/// (HEROHARBOUR_STORE_JOURNAL): each write is recorded with its whole snapshot before it starts and
/// again once it is on disk. After each kill:
/// <list type="bullet">
/// <item>the run must have ended by the kill (exit code 137) and written nothing to standard error;</item>
/// <item>the store must open cleanly (else it counts as corrupt);</item>
/// <item>every key of it must hold what the last write the game finished put there, or what the
/// one it had begun puts there (else progress was lost): no tolerance beyond the write under way;</item>
/// <item>the restart must have loaded exactly that store (its <c>dump-prefs</c> before the first frame).</item>
/// </list>
/// Usage: HeroHarbour.Bench kill GAME [runs] [minutes] [chains] [seed], GAME being the built
/// executable; the runs are shared among a few chains that run side by side (4 by default).
/// </summary>
internal static class KillTest
{
    private static readonly string[] Modes = ["Harbour", "MainMenu"];
    /// <summary>
    /// Where a run of the adventure starts after a chain's first, from the main menu: the menu's bot
    /// leaves a finished adventure alone, so later runs go straight into a level as often, each
    /// with the store as the chain left it, through its checkpoints, pads and end.
    /// </summary>
    private static readonly string[] AdventureStarts = ["MainMenu", "LevelSelect", "Level1", "Level2", "Level3"];
    private const int KilledExitCode = 128 + 9;
    private const int MaxWaitMs = 8000;

    /// <summary>What a chain of runs found.</summary>
    private sealed class Tally
    {
        public int Runs, Corrupt, Lost, NotLoaded, BadExit, Stderr, NoFile, Writes;
    }

    private sealed record RunResult(int ExitCode, string Stderr, List<(string, string, string)> Loaded);

    public static void Run(string[] args)
    {
        if (args.Length < 1 || !File.Exists(args[0]))
        {
            Console.Error.WriteLine("usage: HeroHarbour.Bench kill GAME [runs] [minutes] [chains] [seed]");
            Environment.ExitCode = 2;
            return;
        }
        var game = Path.GetFullPath(args[0]);
        var runs = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 500;
        var minutes = args.Length > 2 ? double.Parse(args[2], CultureInfo.InvariantCulture) : 0;
        var chains = args.Length > 3 ? int.Parse(args[3], CultureInfo.InvariantCulture) : 4;
        var seed = args.Length > 4 ? int.Parse(args[4], CultureInfo.InvariantCulture) : 1;

        var folder = Directory.CreateTempSubdirectory("hh-kill-").FullName;
        var commands = Path.Combine(folder, "dump.txt");
        // The store as loaded before the first frame, then a line that says the frames have begun.
        File.WriteAllText(commands, "0 dump-prefs\n1 help\n");
        var clock = Stopwatch.StartNew();
        var left = runs;
        bool TakeRun() => (minutes <= 0 || clock.Elapsed.TotalMinutes < minutes) && Interlocked.Decrement(ref left) >= 0;

        var tallies = Enumerable.Range(0, chains)
            .Select(c => Task.Run(() => Chain(game, Modes[c % Modes.Length], Path.Combine(folder, $"chain{c}"), commands,
                new Random(seed * 1000 + c), TakeRun, $"chain {c} ({Modes[c % Modes.Length]})")))
            .ToArray();
        Task.WaitAll(tallies);
        foreach (var mode in Modes)
        {
            var t = tallies.Where((_, c) => Modes[c % Modes.Length] == mode).Select(x => x.Result).ToArray();
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"kill test {mode}: runs={t.Sum(x => x.Runs)} corrupt={t.Sum(x => x.Corrupt)} keys_lost={t.Sum(x => x.Lost)} restart_not_loaded={t.Sum(x => x.NotLoaded)} bad_exit={t.Sum(x => x.BadExit)} stderr_runs={t.Sum(x => x.Stderr)} killed_before_first_save={t.Sum(x => x.NoFile)} writes={t.Sum(x => x.Writes)}"));
        }
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"kill test: chains={chains} wall_minutes={clock.Elapsed.TotalMinutes:0.0}"));
        Directory.Delete(folder, recursive: true);
        var all = tallies.Select(x => x.Result).ToArray();
        if (all.Sum(x => x.Corrupt + x.Lost + x.NotLoaded + x.BadExit + x.Stderr) > 0) Environment.ExitCode = 1;
    }

    /// <summary>Runs after runs on one store, each killed at a random moment, checking what each left.</summary>
    private static Tally Chain(string game, string mode, string folder, string commands, Random random, Func<bool> takeRun, string name)
    {
        Directory.CreateDirectory(folder);
        var prefs = Path.Combine(folder, "prefs.json");
        var journal = Path.Combine(folder, "journal.txt");
        var t = new Tally();
        List<(string, string, string)>? onDisk = null;
        while (takeRun())
        {
            File.Delete(journal);
            var scene = mode == "Harbour" || t.Runs == 0 ? mode : AdventureStarts[random.Next(AdventureStarts.Length)];
            var run = RunAndKill(game, scene, prefs, journal, commands, random);
            t.Runs++;
            var label = $"{name} run {t.Runs}";
            if (run.ExitCode != KilledExitCode)
            {
                t.BadExit++;
                Console.WriteLine($"{label}: exit code {run.ExitCode}, not the kill's {KilledExitCode}");
            }
            if (run.Stderr.Length > 0)
            {
                t.Stderr++;
                Console.WriteLine($"{label}: standard error: {run.Stderr.Split('\n')[0]}");
            }
            if (onDisk is not null && run.Loaded.Count > 0 && !run.Loaded.SequenceEqual(onDisk))
            {
                t.NotLoaded++;
                Console.WriteLine($"{label}: the restart loaded {Differences(onDisk, run.Loaded)}");
            }

            var (done, begun, writes) = ReadJournal(journal);
            t.Writes += writes;
            if (!File.Exists(prefs))
            {
                if (done is not null)
                {
                    t.Lost++;
                    Console.WriteLine($"{label}: a write finished but no store is on disk");
                }
                t.NoFile++;
                onDisk = null;
                continue;
            }
            var log = new Log();
            if (!PreferenceStore.TryOpen(prefs, log, new SystemClock(), out var store, out var error) || log.ErrorCount > 0)
            {
                t.Corrupt++;
                Console.WriteLine($"{label}: corrupt store: {error}{string.Join(" | ", log.Errors)}");
                foreach (var aside in Directory.GetFiles(folder, "prefs.json.bad-*")) File.Delete(aside);
                onDisk = null;
                continue;
            }
            var stored = store.Entries.ToList();
            // What the store must hold: the last finished write, or the one under way; with no write
            // in this run, what it loaded.
            var allowed = new List<List<(string, string, string)>>();
            if (done is not null) allowed.Add(Parse(done, folder));
            if (begun is not null) allowed.Add(Parse(begun, folder));
            if (allowed.Count == 0 && onDisk is not null) allowed.Add(onDisk);
            if (allowed.Count > 0 && !allowed.Any(a => a.SequenceEqual(stored)))
            {
                t.Lost++;
                Console.WriteLine($"{label}: the store holds {Differences(allowed[0], stored)}");
            }
            onDisk = stored;
        }
        return t;
    }

    /// <summary>The snapshots of the last finished write and of a write begun after it, and how many writes finished.</summary>
    private static (string? Done, string? Begun, int Writes) ReadJournal(string journal)
    {
        if (!File.Exists(journal)) return (null, null, 0);
        var begun = new Dictionary<int, string>();
        int? lastDone = null;
        var writes = 0;
        foreach (var line in File.ReadLines(journal))
        {
            var parts = line.Split(' ', 3);
            if (parts.Length < 2 || !int.TryParse(parts[1], CultureInfo.InvariantCulture, out var n)) continue;
            if (parts[0] == "begin" && parts.Length == 3) begun[n] = parts[2];
            else if (parts[0] == "done")
            {
                lastDone = n;
                writes++;
            }
        }
        var done = lastDone is { } d && begun.TryGetValue(d, out var s) ? s : null;
        var after = begun.Keys.Where(k => lastDone is null || k > lastDone).DefaultIfEmpty(-1).Max();
        return (done, after >= 0 ? begun[after] : null, writes);
    }

    /// <summary>A journalled snapshot's entries, read as the store reads its file.</summary>
    private static List<(string, string, string)> Parse(string json, string folder)
    {
        var path = Path.Combine(folder, "snapshot.json");
        File.WriteAllText(path, json);
        var entries = PreferenceStore.Open(path, new Log(), new SystemClock()).Entries.ToList();
        File.Delete(path);
        return entries;
    }

    private static string Differences(List<(string Key, string Type, string Value)> expected, List<(string Key, string Type, string Value)> actual)
    {
        var missing = expected.Except(actual).Select(e => $"{e.Key}={e.Value}");
        var extra = actual.Except(expected).Select(e => $"{e.Key}={e.Value}");
        return $"[{string.Join(", ", extra)}] where [{string.Join(", ", missing)}] was written";
    }

    /// <summary>One run: starts the bot, kills it at a random moment once it plays, returns its exit, errors and what it loaded.</summary>
    private static RunResult RunAndKill(string game, string mode, string prefs, string journal, string commands, Random random)
    {
        var start = new ProcessStartInfo(game) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in new[] { "--headless", "--scene", mode, "--bot", "--prefs", prefs, "--commands", commands }) start.ArgumentList.Add(a);
        start.Environment["HEROHARBOUR_STORE_JOURNAL"] = journal;
        using var process = Process.Start(start)!;
        var stderr = process.StandardError.ReadToEndAsync();
        var loaded = new List<(string, string, string)>();
        var started = new ManualResetEventSlim();
        var reader = Task.Run(() =>
        {
            string? line;
            while ((line = process.StandardOutput.ReadLine()) is not null)
            {
                var parts = line.Split('\t');
                if (parts.Length == 3 && !started.IsSet) loaded.Add((parts[0], parts[1], parts[2]));
                else started.Set();
            }
            started.Set();
        });
        started.Wait();
        // Most runs play for seconds, through saves of every kind; some are cut short at once.
        Thread.Sleep(random.Next(0, MaxWaitMs));
        try { process.Kill(); } catch (InvalidOperationException) { }
        process.WaitForExit();
        reader.Wait();
        return new RunResult(process.ExitCode, stderr.Result.Trim(), loaded);
    }
}
