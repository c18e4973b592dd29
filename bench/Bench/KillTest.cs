using System.Diagnostics;
using System.Globalization;
using HeroHarbour.Game.Fishing.Catch;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Storage;

namespace HeroHarbour.Bench;

/// <summary>
/// Kills the game with SIGKILL at random moments of a headless bot run of the harbour and checks
/// what it left on disk, the way a power cut or a crash would leave it. Each run continues from the
/// store the previous one left, like a player who keeps coming back. After each kill:
/// <list type="bullet">
/// <item>the store must open cleanly and hold all seventeen ledger keys (else it counts as corrupt);</item>
/// <item>its coins must lie within the balances the screen showed over the last 30 s of play
/// before the kill (else progress went backwards); the screen is read from <c>dump-ui</c> before
/// every frame, and a save made inside a frame may hold a balance the screen never showed, so the
/// range widens by the largest change the run made in one frame;</item>
/// <item>the next run, the restart, must show those coins once its first frames have run (else
/// the restart did not load what was stored).</item>
/// </list>
/// Usage: HeroHarbour.Bench kill GAME [runs] [minutes] [chains] [seed], GAME being the built
/// executable; the runs are shared among a few chains that run side by side (4 by default).
/// </summary>
internal static class KillTest
{
    private const int DumpEvery = 1;
    private const int PlayFrames30s = 30 * 60;
    private const string CoinsPath = "HUD/Coins/Amount";

    /// <summary>What a chain of runs found.</summary>
    private sealed class Tally
    {
        public int Runs, Corrupt, Backwards, NotLoaded, NoFile, MaxCoins;
        public long PlayedFrames;
    }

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
        var commands = Path.Combine(folder, "dumps.txt");
        File.WriteAllLines(commands, Enumerable.Range(0, 400_000).Select(i => $"{i * DumpEvery} dump-ui"));
        var clock = Stopwatch.StartNew();
        var left = runs;
        bool TakeRun() => (minutes <= 0 || clock.Elapsed.TotalMinutes < minutes) && Interlocked.Decrement(ref left) >= 0;

        // Independent chains, each a player with a store of its own, share the runs between them.
        var tallies = Enumerable.Range(0, chains)
            .Select(c => Task.Run(() => Chain(game, Path.Combine(folder, $"chain{c}"), commands, new Random(seed * 1000 + c), TakeRun, $"chain {c}")))
            .ToArray();
        Task.WaitAll(tallies);
        var t = tallies.Select(x => x.Result).ToArray();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"kill test: runs={t.Sum(x => x.Runs)} corrupt={t.Sum(x => x.Corrupt)} backwards_beyond_30s={t.Sum(x => x.Backwards)} restart_not_loaded={t.Sum(x => x.NotLoaded)} killed_before_first_save={t.Sum(x => x.NoFile)} play_minutes={t.Sum(x => x.PlayedFrames) / 3600.0:0.0} coins_reached={t.Max(x => x.MaxCoins)} chains={chains} wall_minutes={clock.Elapsed.TotalMinutes:0.0}"));
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>Runs after runs on one store, each killed at a random moment, checking what each left.</summary>
    private static Tally Chain(string game, string folder, string commands, Random random, Func<bool> takeRun, string name)
    {
        Directory.CreateDirectory(folder);
        var prefs = Path.Combine(folder, "prefs.json");
        var t = new Tally();
        int? expectedAtStart = null;
        while (takeRun())
        {
            var loaded = expectedAtStart;
            var screen = RunAndKill(game, prefs, commands, random);
            t.Runs++;
            t.PlayedFrames += screen.Count == 0 ? 0 : screen[^1].Frame;
            // The dump at frame 0 comes before the first frame, when the display has not been filled yet.
            if (expectedAtStart is { } expected && screen.Count > 1 && screen[1].Coins != expected)
            {
                t.NotLoaded++;
                Console.WriteLine($"{name} run {t.Runs}: stored {expected} coins, the restart showed {screen[1].Coins}");
            }

            var log = new Log();
            if (!File.Exists(prefs))
            {
                t.NoFile++;
                expectedAtStart = 0;
                continue;
            }
            if (!PreferenceStore.TryOpen(prefs, log, new SystemClock(), out var store, out var error) || log.ErrorCount > 0
                || FishKeys.All.Any(k => !store.Contains(k)))
            {
                t.Corrupt++;
                Console.WriteLine($"{name} run {t.Runs}: corrupt store: {error}{string.Join(" | ", log.Errors)}");
                foreach (var aside in Directory.GetFiles(folder, "prefs.json.bad-*")) File.Delete(aside);
                expectedAtStart = null;
                continue;
            }
            var stored = store.ReadInt(FishKeys.TotalCoins);
            expectedAtStart = stored;
            t.MaxCoins = Math.Max(t.MaxCoins, stored);
            if (screen.Count == 0) continue;
            var since = screen[^1].Frame - PlayFrames30s - 2 * DumpEvery;
            var window = screen.Where(s => s.Frame >= since && s.Frame > 0).Select(s => s.Coins).ToList();
            // Killed before its first frame was shown: the balance is the one it loaded.
            if (window.Count == 0) window.Add(loaded ?? 0);
            var step = 0;
            for (var i = 2; i < screen.Count; i++) step = Math.Max(step, Math.Abs(screen[i].Coins - screen[i - 1].Coins));
            if (stored < window.Min() - step || stored > window.Max() + step)
            {
                t.Backwards++;
                Console.WriteLine($"{name} run {t.Runs}: stored {stored} coins; the last 30 s of play showed {window.Min()} to {window.Max()} (one frame moves up to {step})");
            }
        }
        return t;
    }

    /// <summary>One run: starts the bot, kills it at a random moment once it plays, returns the coins it showed.</summary>
    private static List<(int Frame, int Coins)> RunAndKill(string game, string prefs, string commands, Random random)
    {
        var start = new ProcessStartInfo(game) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in new[] { "--headless", "--scene", "Harbour", "--bot", "--prefs", prefs, "--commands", commands }) start.ArgumentList.Add(a);
        using var process = Process.Start(start)!;
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        var screen = new List<(int Frame, int Coins)>();
        var reader = Task.Run(() =>
        {
            string? line;
            while ((line = process.StandardOutput.ReadLine()) is not null)
            {
                if (!line.StartsWith(CoinsPath + "\t", StringComparison.Ordinal)) continue;
                var coins = int.Parse(line[(CoinsPath.Length + 1)..], NumberStyles.AllowThousands | NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);
                lock (screen) screen.Add((screen.Count * DumpEvery, coins));
            }
        });
        while (true)
        {
            lock (screen) if (screen.Count > 0) break;
            if (process.HasExited) break;
            Thread.Sleep(5);
        }
        // Most runs play well past the 30 s between two saves of the ledger, some are cut short at once.
        Thread.Sleep(random.Next(0, 5000));
        try { process.Kill(); } catch (InvalidOperationException) { }
        process.WaitForExit();
        reader.Wait();
        return screen;
    }
}
