/*
 * Runs the whole application headless from a script of commands and reads back what it prints. The
 * script sails the boat, dumps the scene's objects, takes the focus away and dumps the
 * preferences, so one run shows both the distance sailed and what losing focus stores.
 */
using System.Globalization;
using HeroHarbour.Game.Fishing.Catch;
using HeroHarbour.Game.Shared;
using HeroHarbour.Game.Tests.Cli;
using HeroHarbour.Game.Tests.Shared;

namespace HeroHarbour.Game.Tests.Fishing;

public sealed class HarbourCommandTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public HarbourCommandTests() => GameStatics.Reset();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void PanCommand_SailsTheBoat_AndFocusOffStoresTheLedger()
    {
        // The boat pans from 5 until the object dump at 65, which is 60 frames; the pan is stopped
        // only after that. The run lasts 72 frames so that the command at 71 is still reached.
        var commands = _folder.File("sail.txt");
        File.WriteAllLines(commands, ["5 pan 1 0", "65 dump-objects", "66 pan 0 0", "70 focus off", "71 dump-prefs"]);

        var run = AppRun.Of(["--headless", "--scene", "Harbour", "--frames", "72", "--commands", commands, "--prefs", _folder.File("prefs.json")]);

        Assert.Equal(0, run.Code);
        var boat = run.OutLines.Single(l => l.StartsWith("Boat\t", StringComparison.Ordinal)).Split('\t');
        Assert.Equal("Player", boat[1]);
        var x = float.Parse(boat[2].Split(' ')[0], CultureInfo.InvariantCulture);
        Assert.InRange(x, -8f, -6f); // about a second at 7.5 units a second, to the screen's right
        // Preference lines are told from the other output by having three tab-separated parts with
        // a type name in the middle. A key printed twice would make ToDictionary throw.
        var prefs = run.OutLines.Select(l => l.Split('\t'))
            .Where(p => p.Length == 3 && p[1] is "int" or "float" or "string").ToDictionary(p => p[0]);
        Assert.Equal(17, prefs.Keys.Count(FishKeys.All.Contains));
        // Besides the ledger, what each site still asks for; nothing was paid in these few seconds.
        Assert.Equal(new[] { "DockAOwed", "int", "120" }, prefs["DockAOwed"]);
        Assert.Equal(new[] { "DockADrones", "int", "0" }, prefs["DockADrones"]);
        Assert.Equal(new[] { "BoatLevel", "int", "1" }, prefs["BoatLevel"]);
        Assert.Equal(new[] { "RespawnPosition", "string", "(0.00, 0.00, 0.00)" }, prefs["RespawnPosition"]);
        Assert.Equal(new[] { "MoveSpeed", "float", "7.5" }, prefs["MoveSpeed"]);
    }
}
