using System.Numerics;
using static HeroHarbour.Game.Levels.LevelValues;

namespace HeroHarbour.Game.Levels;

/// <summary>What there is to stand on in a level, for the lint: the pieces' tops and the walkways' planks, and the kill volumes below.</summary>
internal sealed class LevelGroundMap(LevelFile level)
{
    /// <summary>How far above or below a surface a point still stands on it: a step's height.</summary>
    private const float StandTolerance = 0.6f;
    private const float Margin = 0.05f;

    private readonly (Vector3 Min, Vector3 Max)[] _pieces = level.Pieces.Select(p => (V3(p.Min), V3(p.Max))).ToArray();
    private readonly (Vector3 Min, Vector3 Max)[] _kills = level.Kills.Select(k => (V3(k.Min), V3(k.Max))).ToArray();
    private readonly LevelWalkway[] _walkways = level.Walkways;

    /// <summary>The first piece that holds the point well inside it, if any.</summary>
    public int? InsidePiece(Vector3 p)
    {
        for (var i = 0; i < _pieces.Length; i++)
        {
            var (min, max) = _pieces[i];
            if (p.X > min.X + Margin && p.X < max.X - Margin && p.Y > min.Y + Margin && p.Y < max.Y - Margin &&
                p.Z > min.Z + Margin && p.Z < max.Z - Margin) return i;
        }
        return null;
    }

    public bool Stands(Vector3 p) => Surfaces(p).Any(top => MathF.Abs(top - p.Y) <= StandTolerance);

    public bool AnythingBelow(Vector3 p) => Surfaces(p).Any(top => top <= p.Y + StandTolerance);

    public bool KillBelow(Vector3 p) =>
        _kills.Any(k => Over(k.Min, k.Max, p, 0f) && k.Min.Y < p.Y);

    /// <summary>The heights of every surface over which the point stands, walkways included.</summary>
    private IEnumerable<float> Surfaces(Vector3 p)
    {
        foreach (var (min, max) in _pieces)
            if (Over(min, max, p, Margin)) yield return max.Y;
        foreach (var w in _walkways)
        {
            Vector3 from = V3(w.From), to = V3(w.To);
            var along = new Vector2(to.X - from.X, to.Z - from.Z);
            var length = along.Length();
            if (length < 1e-3f) continue;
            var dir = along / length;
            var offset = new Vector2(p.X - from.X, p.Z - from.Z);
            var t = Vector2.Dot(offset, dir);
            var side = MathF.Abs(dir.X * offset.Y - dir.Y * offset.X);
            if (t >= -Margin && t <= length + Margin && side <= w.Width / 2f + Margin)
                yield return from.Y + (to.Y - from.Y) * Math.Clamp(t / length, 0f, 1f);
        }
    }

    private static bool Over(Vector3 min, Vector3 max, Vector3 p, float margin) =>
        p.X >= min.X - margin && p.X <= max.X + margin && p.Z >= min.Z - margin && p.Z <= max.Z + margin;
}
