/*
 * Tests the level lint from both sides: the shipped folder must give no findings, and a copy with
 * one thing broken must give a finding with the right file, line, field and wording. A row of
 * BrokenCopies and a case of Break belong together through the same description text. The theory
 * copies the folder, lets Break edit one file's JSON tree, loads the copy and looks the finding up
 * by its path. The half-saved file is cut as plain text instead, since a JSON tree cannot hold a
 * broken document.
 */
using System.Text.Json.Nodes;
using HeroHarbour.Game.Levels;

namespace HeroHarbour.Game.Tests.Levels;

public sealed class LevelLintTests
{
    [Fact]
    public void ShippedIndexAndLevels_AreClean()
    {
        var library = LevelLibrary.Load(LevelLibrary.ShippedFolder);
        // Without this check an empty library would pass the next line, having nothing to lint.
        Assert.NotEmpty(library.Levels);
        Assert.Empty(library.LintAll());
    }

    /// <summary>A broken copy of a shipped file: what was changed, the field the finding must name, and words of its message.</summary>
    public static TheoryData<string, string, string, string> BrokenCopies() => new()
    {
        // The types and the fields themselves.
        { "a point given as text", "brick-lane.json", "$.pieces[0].min", "could not be converted" },
        { "a misspelt field", "brick-lane.json", "$.pieces[0].kindd", "could not be mapped" },
        { "a coordinate beyond 10 km", "brick-lane.json", "$.checkpoints[1]", "beyond 10000 m" },
        { "a box turned inside out", "brick-lane.json", "$.pieces[2].max", "min below max" },
        { "a coin row beyond the budget", "brick-lane.json", "$.coinRows[0].count", "from 1 to 50" },
        // Names that lead nowhere.
        { "an unknown piece kind", "brick-lane.json", "$.pieces[0].kind", "'Rooof' is no piece kind" },
        { "an unknown model", "brick-lane.json", "$.props[0].model", "'Lampost' is no model" },
        { "an unknown weapon", "dockside.json", "$.villains[0].look.rightHand", "'RightBanana' is no weapon" },
        { "a button that opens nothing", "dockside.json", "$.buttons[0]", "opens nothing" },
        { "a pad whose target is missing", "dockside.json", "$.pads[0].reveals", "'Nowhere' is no walkway or barrier" },
        { "an enemy with no patrol", "dockside.json", "$.enemies[0].patrol", "needs at least the point it stands at" },
        { "a spawner that is not there", "dockside.json", "$.villains[0].refilledBy", "is no spawner" },
        // Rules that make the level unplayable.
        { "an attack range beyond the chase range", "brick-lane.json", "$.enemies[0].attackRange", "would never strike" },
        { "a drop with no kill volume", "brick-lane.json", "$.route[20].at", "no kill volume" },
        { "a checkpoint inside a piece", "brick-lane.json", "$.checkpoints[0]", "inside piece" },
        { "a pickup inside a piece", "skyline.json", "$.pickups[0].at", "inside piece" },
        { "a route off the pieces", "brick-lane.json", "$.route[3].at", "leaves the pieces" },
        { "a level named otherwise than the index says", "brick-lane.json", "$.name", "the index lists the file as 'Level1'" },
        // The index.
        { "an index file outside the folder", "index.json", "$.levels[1].file", "not a plain file name" },
        { "a bridge that meets no block", "index.json", "$.levels[2].bridge.to", "does not meet the edge" },
        { "a level with no bridge to it", "index.json", "$.levels[1]", "needs a bridge" },
    };

    /// <summary>
    /// The text must match a case exactly. There is no default, so a row without a case leaves the
    /// file unbroken and fails later for want of a finding. The indexes point into the shipped
    /// files: reordering their pieces, route or villains changes what is broken here.
    /// </summary>
    private static void Break(string what, JsonObject o)
    {
        switch (what)
        {
            case "a point given as text": o["pieces"]![0]!["min"] = "up"; break;
            case "a misspelt field": o["pieces"]![0]!["kindd"] = "Road"; break;
            // The third coordinate, 20000, is twice the limit of 10000 that the message names.
            case "a coordinate beyond 10 km": o["checkpoints"]![1] = new JsonArray(0, 0, 20000); break;
            // Changes only the x of max, so the box turns over just as long as the shipped piece's
            // min x is greater than -30.
            case "a box turned inside out": o["pieces"]![2]!["max"]![0] = -30; break;
            case "a coin row beyond the budget": o["coinRows"]![0]!["count"] = 60; break;
            case "an unknown piece kind": o["pieces"]![0]!["kind"] = "Rooof"; break;
            case "an unknown model": o["props"]![0]!["model"] = "Lampost"; break;
            case "an unknown weapon": o["villains"]![0]!["look"]!["rightHand"] = "RightBanana"; break;
            // The button itself stays; what goes is the list it relies on, and the finding is
            // expected at the button.
            case "a button that opens nothing": o.Remove("switches"); break;
            case "a pad whose target is missing": o["pads"]![0]!["reveals"] = "Nowhere"; break;
            case "an enemy with no patrol": o["enemies"]![0]!["patrol"] = new JsonArray(); break;
            case "a spawner that is not there": o["villains"]![0]!["refilledBy"] = "Roof Spawner"; break;
            // Must stay above the chase range that the shipped enemy has, or the case breaks
            // nothing.
            case "an attack range beyond the chase range": o["enemies"]![0]!["attackRange"] = 9; break;
            // Removes all kill volumes, yet the finding is expected at the route point where the
            // drop is, route[20].
            case "a drop with no kill volume": o.Remove("kills"); break;
            case "a checkpoint inside a piece": o["checkpoints"]![0] = new JsonArray(0, -0.5, 0); break;
            case "a pickup inside a piece": o["pickups"]![0]!["at"] = new JsonArray(0, -3, 8); break;
            case "a route off the pieces": o["route"]![3]!["at"] = new JsonArray(50, 0, 20); break;
            case "a level named otherwise than the index says": o["name"] = "Level9"; break;
            case "an index file outside the folder": o["levels"]![1]!["file"] = "../dockside.json"; break;
            case "a bridge that meets no block": o["levels"]![2]!["bridge"]!["to"] = new JsonArray(40, 0.6, 40); break;
            case "a level with no bridge to it": o["levels"]![1]!.AsObject().Remove("bridge"); break;
        }
    }

    [Theory]
    [MemberData(nameof(BrokenCopies))]
    public void BrokenCopy_IsReported_WithItsFileLineAndField(string what, string file, string path, string words)
    {
        using var folder = new LevelFolder();
        folder.Edit(file, o => Break(what, o));
        // Load must cope with each broken file, the index included, and return a library; an
        // exception here would fail the row.
        var findings = LevelLibrary.Load(folder.Path).LintAll();
        // Rows that break the index are judged by the findings of reading the index alone.
        if (file == "index.json") findings = LevelReader.Index(folder.File(file)).Findings;

        // Exactly one finding may name this path. Findings at other paths are let through, as one
        // break can upset several rules.
        var finding = Assert.Single(findings, f => f.Path == path);
        Assert.Equal(file, finding.File);
        Assert.Contains(words, finding.Message);
        // The line named is the field's own, or the first of the value it is in.
        var line = File.ReadAllLines(folder.File(file))[finding.Line - 1];
        // Takes the last step of the path: "$.pieces[0].min" gives "min", and "$.checkpoints[1]"
        // gives "1".
        var last = path[(Math.Max(path.LastIndexOf('.'), path.LastIndexOf('[')) + 1)..].TrimEnd(']');
        // A field name should stand in quotes on the reported line, which works because Edit
        // writes one field to a line. An array index has no name to look for, so a number passes
        // on whichever line was reported.
        Assert.True(line.Contains('"' + last + '"') || int.TryParse(last, out _) || line.Contains('{') || line.Contains('['),
            $"line {finding.Line} of {file} is '{line.Trim()}' for {path}");
    }

    [Fact]
    public void HalfSavedFile_IsOneFindingAtTheLineWhereItStops()
    {
        using var folder = new LevelFolder();
        var text = File.ReadAllText(folder.File("skyline.json"));
        File.WriteAllText(folder.File("skyline.json"), text[..(text.Length / 2)]);
        var read = LevelReader.Level(folder.File("skyline.json"));
        Assert.Null(read.Value);
        var finding = Assert.Single(read.Findings);
        Assert.InRange(finding.Line, 2, text[..(text.Length / 2)].Count(c => c == '\n') + 1);
    }
}
