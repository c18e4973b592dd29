using System.Numerics;
using static HeroHarbour.Game.Levels.LevelValues;

namespace HeroHarbour.Game.Levels;

public static partial class LevelLint
{
    /// <summary>How far from a block's edge a bridge's end may land and still meet it.</summary>
    private const float BridgeReach = 1.2f;

    /// <summary>The index: one entry per level with a plain file name, its block on the hub, and a bridge from the level before.</summary>
    public static IReadOnlyList<LevelFinding> CheckIndex(LevelIndex index, string file, JsonLines lines)
    {
        var c = new Checker(file, lines);
        if (index.Levels.Length == 0) c.Add("$.levels", "lists no level");
        c.List("$.levels", index.Levels, 16, (p, e) =>
        {
            c.Text(p + ".name", e.Name);
            c.FileName(p + ".file", e.File);
            c.Point(p + ".island.centre", e.Island.Centre);
            c.Point(p + ".island.entry", e.Island.Entry);
            c.Number(p + ".island.half", e.Island.Half, 2f, 30f);
            c.OneOf(p + ".island.look", e.Island.Look, Scenes.LevelSelect.HubIslands.Looks, "island look");
            if (e.Bridge is { } bridge)
            {
                c.Point(p + ".bridge.from", bridge.From);
                c.Point(p + ".bridge.to", bridge.To);
            }
        });
        if (c.Findings.Count > 0) return c.Findings;
        Unique(c, "$.levels", index.Levels.Select(l => l.Name).ToArray());
        Unique(c, "$.levels", index.Levels.Select(l => l.File).ToArray());
        for (var i = 0; i < index.Levels.Length; i++)
        {
            var level = index.Levels[i];
            var path = $"$.levels[{i}]";
            if (!OnBlock(level.Island, V3(level.Island.Entry), inside: true)) c.Add(path + ".island.entry", "stands off the level's own block");
            if (i == 0)
            {
                if (level.Bridge is not null) c.Add(path + ".bridge", "the first level is open from the start: it has no bridge to it");
                continue;
            }
            if (level.Bridge is not { } b)
            {
                c.Add(path, "needs a bridge from the level before it");
                continue;
            }
            if (!OnBlock(index.Levels[i - 1].Island, V3(b.From), inside: false))
                c.Add(path + ".bridge.from", $"does not meet the edge of {index.Levels[i - 1].Name}'s block");
            if (!OnBlock(level.Island, V3(b.To), inside: false)) c.Add(path + ".bridge.to", $"does not meet the edge of {level.Name}'s block");
        }
        return c.Findings;
    }

    /// <summary>Whether a point lies on the block (inside it), or at one of its edges (a bridge's end).</summary>
    private static bool OnBlock(HubIslandPlace island, Vector3 p, bool inside)
    {
        var dx = MathF.Abs(p.X - island.Centre[0]);
        var dz = MathF.Abs(p.Z - island.Centre[2]);
        if (inside) return dx < island.Half && dz < island.Half;
        return (MathF.Abs(dx - island.Half) < BridgeReach && dz < island.Half) || (MathF.Abs(dz - island.Half) < BridgeReach && dx < island.Half);
    }
}
