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
/// before the kill (else progress went backwards); the screen is read from <c>dump-ui</c> every
/// <see cref="DumpEvery"/> frames, so the window takes one dump more on each side, for a balance
/// saved between two dumps;</item>
/// <item>the next run, the restart, must show those coins once its first frames have run (else
/// the restart did not load what was stored).</item>
/// </list>
/// Usage: HeroHarbour.Bench kill GAME [runs] [minutes] [seed], GAME being the built executable.
/// </summary>
internal static class KillTest
{
    private const int DumpEvery = 30;
    private const int PlayFrames30s = 30 * 60;
    private const string CoinsPath = "HUD/Coins/Amount";

    public static void Run(string[] args)
    {
        if (args.Length < 1 || !File.Exists(args[0]))
        {
            Console.Error.WriteLine("usage: HeroHarbour.Bench kill GAME [runs] [minutes] [seed]");
            Environment.ExitCode = 2;
            return;
        }
        var game = Path.GetFullPath(args[0]);
        var runs = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 500;
        var minutes = args.Length > 2 ? double.Parse(args[2], CultureInfo.InvariantCulture) : 0;
        var random = new Random(args.Length > 3 ? int.Parse(args[3], CultureInfo.InvariantCulture) : 1);

        var folder = Directory.CreateTempSubdirectory("hh-kill-").FullName;
        var prefs = Path.Combine(folder, "prefs.json");
        var commands = Path.Combine(folder, "dumps.txt");
        File.WriteAllLines(commands, Enumerable.Range(0, 20_000).Select(i => $"{i * DumpEvery} dump-ui"));

        var clock = Stopwatch.StartNew();
        int done = 0, corrupt = 0, backwards = 0, notLoaded = 0, noFile = 0;
        int? expectedAtStart = null;
        long playedFrames = 0;
        var maxCoins = 0;
        while (done < runs && (minutes <= 0 || clock.Elapsed.TotalMinutes < minutes))
        {
            var loaded = expectedAtStart;
            var screen = RunAndKill(game, prefs, commands, random);
            done++;
            playedFrames += screen.Count == 0 ? 0 : screen[^1].Frame;
            // The dump at frame 0 comes before the first frame, when the display has not been filled yet.
            if (expectedAtStart is { } expected && screen.Count > 1 && screen[1].Coins != expected)
            {
                notLoaded++;
                Console.WriteLine($"run {done}: stored {expected} coins, the restart showed {screen[1].Coins}");
            }

            var log = new Log();
            if (!File.Exists(prefs))
            {
                noFile++;
                expectedAtStart = 0;
                continue;
            }
            if (!PreferenceStore.TryOpen(prefs, log, new SystemClock(), out var store, out var error) || log.ErrorCount > 0
                || FishKeys.All.Any(k => !store.Contains(k)))
            {
                corrupt++;
                Console.WriteLine($"run {done}: corrupt store: {error}{string.Join(" | ", log.Errors)}");
                foreach (var aside in Directory.GetFiles(folder, "prefs.json.bad-*")) File.Delete(aside);
                expectedAtStart = null;
                continue;
            }
            var stored = store.ReadInt(FishKeys.TotalCoins);
            expectedAtStart = stored;
            maxCoins = Math.Max(maxCoins, stored);
            if (screen.Count == 0) continue;
            var since = screen[^1].Frame - PlayFrames30s - 2 * DumpEvery;
            var window = screen.Where(s => s.Frame >= since && s.Frame > 0).Select(s => s.Coins).ToList();
            // Killed before its first frame was shown: the balance is the one it loaded.
            if (window.Count == 0) window.Add(loaded ?? 0);
            if (stored < window.Min() || stored > window.Max())
            {
                backwards++;
                Console.WriteLine($"run {done}: stored {stored} coins; the last 30 s showed {string.Join(",", window.Distinct())}");
            }
        }
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"kill test: runs={done} corrupt={corrupt} backwards_beyond_30s={backwards} restart_not_loaded={notLoaded} killed_before_first_save={noFile} play_minutes={playedFrames / 3600.0:0.0} coins_reached={maxCoins} wall_minutes={clock.Elapsed.TotalMinutes:0.0}"));
        Directory.Delete(folder, recursive: true);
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
        Thread.Sleep(random.Next(0, 2500));
        try { process.Kill(); } catch (InvalidOperationException) { }
        process.WaitForExit();
        reader.Wait();
        return screen;
    }
}
