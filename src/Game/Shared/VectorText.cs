using System.Globalization;
using System.Numerics;

namespace HeroHarbour.Game.Shared;

/// <summary>
/// Positions kept as text in the preference store: "(x, y, z)" with two decimals and "." as the
/// decimal point on every machine, so a save made under one regional setting loads under another.
/// </summary>
public static class VectorText
{
    /// <summary>The zero vector as stored: "(0.00, 0.00, 0.00)".</summary>
    public const string Zero = "(0.00, 0.00, 0.00)";

    public static string Format(Vector3 v) => "(" + Component(v.X) + ", " + Component(v.Y) + ", " + Component(v.Z) + ")";

    /// <summary>A pan or other pair in the same style: "(x, y)".</summary>
    public static string Format(Vector2 v) => "(" + Component(v.X) + ", " + Component(v.Y) + ")";

    /// <summary>
    /// Reads "(x, y, z)". Both parentheses are dropped when both are there (one alone stays and
    /// spoils its number); the rest is split at commas, the first three parts are the components
    /// and any further parts are ignored. Blanks around a number and a leading sign are allowed.
    /// </summary>
    public static bool TryParse(string? text, out Vector3 value)
    {
        value = default;
        if (text is null) return false;
        var s = text.Length >= 2 && text[0] == '(' && text[^1] == ')' ? text[1..^1] : text;
        var parts = s.Split(',');
        if (parts.Length < 3) return false;
        if (!TryNumber(parts[0], out var x) || !TryNumber(parts[1], out var y) || !TryNumber(parts[2], out var z)) return false;
        value = new Vector3(x, y, z);
        return true;
    }

    /// <summary>Like <see cref="TryParse"/>, failing with a message that quotes the text.</summary>
    public static Vector3 Parse(string? text) =>
        TryParse(text, out var v) ? v : throw new FormatException($"'{text}' is not a position of three numbers");

    private static bool TryNumber(string part, out float value) =>
        float.TryParse(part, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value);

    private static string Component(float v)
    {
        var s = v.ToString("F2", CultureInfo.InvariantCulture);
        // A small negative value rounds to zero; store it as zero, not "-0.00".
        return s == "-0.00" ? "0.00" : s;
    }
}
