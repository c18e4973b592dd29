using HeroHarbour.Game.Scenes.Hero;
using HeroHarbour.Game.Scenes.Hero.Mechanisms;
using HeroHarbour.Platform;
using static HeroHarbour.Game.Levels.LevelValues;

namespace HeroHarbour.Game.Levels;

public static partial class LevelBuilder
{
    /// <summary>A box of the file as a piece of the given kind.</summary>
    private static Piece Box(LevelBox box, PieceKind kind = PieceKind.Stone) => new(V3(box.Min), V3(box.Max), kind);

    private static void Marks(SceneBuilder b, LevelFile level)
    {
        var hazards = level.Hazards.Select(h => new HazardSpot(Box(h, PieceKind.Road), HazardLookOf(h.Look))).ToArray();
        LevelMarks.Build(b, Points(level.Checkpoints), hazards, level.Kills.Select(k => Box(k)).ToArray());
    }

    /// <summary>The hazard looks a file can name.</summary>
    public static readonly IReadOnlyDictionary<string, HazardLook> HazardLooks = new Dictionary<string, HazardLook>(StringComparer.Ordinal)
    {
        ["steam"] = HazardLook.Steam,
        ["sparks"] = HazardLook.Sparks,
    };

    private static HazardLook HazardLookOf(string look) => HazardLooks[look];

    /// <summary>
    /// Walkways and barriers first, hidden or standing, then what opens them: buttons, the coin
    /// pads that pay for them, the switches and the doors that buttons work.
    /// </summary>
    private static void Mechanisms(SceneBuilder b, LevelFile level)
    {
        var targets = new Dictionary<string, SceneObject>(StringComparer.Ordinal);
        foreach (var w in level.Walkways)
            targets[w.Name] = AreaPieces.Walkway(b, w.Name, V3(w.From), V3(w.To), w.Width, w.Shown);
        foreach (var bar in level.Barriers)
            targets[bar.Name] = AreaPieces.Barrier(b, bar.Name, V3(bar.At), bar.Width, bar.Yaw);
        var buttons = new Dictionary<string, Hero.Mechanisms.ButtonController>(StringComparer.Ordinal);
        foreach (var button in level.Buttons)
            buttons[button.Name] = FloorButtons.FloorButton(b, button.Name, V3(button.At), button.Latching);
        foreach (var pad in level.Pads)
            CoinPads.Build(b, pad.Name, V3(pad.At), pad.Price,
                removes: pad.Removes is { } r ? targets[r] : null, reveals: pad.Reveals is { } v ? targets[v] : null, yaw: pad.Yaw);
        foreach (var s in level.Switches)
            FloorButtons.Switch(b, s.Name, targets[s.Target], buttons[s.Button], s.RevealWhenPressed);
        foreach (var d in level.Doors)
            FloorButtons.Door(b, d.Name, V3(d.Hinge), d.Yaw, buttons[d.Button], d.Width);
    }
}
