/*
 * Checks the shipped clip file and the loader's reports on damaged ones. The shipped file must
 * load without findings and supply a clip for each state the controller asks for. For the
 * failures, a copy of that file is damaged in one place, saved to a temporary folder and loaded
 * from there.
 */
using System.Text.Json.Nodes;
using HeroHarbour.Game.Content.Animation;
using HeroHarbour.Game.Levels;

namespace HeroHarbour.Game.Tests.Content;

public sealed class ClipFileTests
{
    private static string Shipped => Path.Combine(ClipLibrary.Folder, ClipLibrary.FighterFile);

    [Fact]
    public void ShippedClips_AreClean_AndEveryStateOfTheControllersHasOne()
    {
        Assert.Empty(ClipLibrary.Findings);
        Assert.All(FighterAnimations.ClipStates, state => Assert.NotNull(ClipLibrary.Get(state)));
    }

    /// <summary>
    /// Each row holds the label that picks the damage in the test's switch, the path the finding
    /// must carry, and a part of its message. The indexes refer to the order of clips in the
    /// shipped file, so reordering that file can break these rows.
    /// </summary>
    public static TheoryData<string, string, string> BrokenClips() => new()
    {
        { "a key after the end", "$.clips[0].times[1]", "lies not before the end of a looping clip" },
        { "keys out of order", "$.clips[1].times[1]", "the keys' times must rise" },
        { "a bone left out", "$.clips[0].turns", "no turns for the bone 'Head'" },
        { "a bone the figures lack", "$.clips[0].turns.Tail", "is no bone of the figures" },
        { "a turn short of a key", "$.clips[0].turns.Chest", "one value per key time" },
        { "an event after the end", "$.clips[8].events[0].at", "must be from 0 to" },
        { "two clips of one name", "$.clips", "'Idle' names two clips" },
    };

    [Theory]
    [MemberData(nameof(BrokenClips))]
    public void BrokenClipFile_IsReportedWithItsField_AndPlaysNothing(string what, string path, string words)
    {
        var node = JsonNode.Parse(File.ReadAllText(Shipped))!.AsObject();
        var clips = node["clips"]!.AsArray();
        // A label without a case here leaves the copy undamaged, and the checks below then fail.
        switch (what)
        {
            case "a key after the end": clips[0]!["times"]![1] = 9; break;
            case "keys out of order": clips[1]!["times"]![1] = 0; break;
            case "a bone left out": clips[0]!["turns"]!.AsObject().Remove("Head"); break;
            case "a bone the figures lack": clips[0]!["turns"]!["Tail"] = new JsonArray(new JsonArray(0, 0, 0), new JsonArray(0, 0, 0)); break;
            case "a turn short of a key": clips[0]!["turns"]!["Chest"]!.AsArray().RemoveAt(1); break;
            case "an event after the end": clips[8]!["events"]![0]!["at"] = 99; break;
            case "two clips of one name": clips[1]!["name"] = "Idle"; break;
        }
        var file = Path.Combine(Directory.CreateTempSubdirectory("clips-").FullName, "fighter.json");
        File.WriteAllText(file, node.ToJsonString(new System.Text.Json.JsonSerializerOptions { WriteIndented = true }));

        var (loaded, findings) = ClipLibrary.Load(file);
        // One bad clip must discard the whole file, including its sound clips.
        Assert.Empty(loaded);
        Assert.Contains(findings, f => f.Path == path && f.Message.Contains(words));
        Directory.Delete(Path.GetDirectoryName(file)!, recursive: true);
    }
}
