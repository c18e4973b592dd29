/*
 * Gathers findings on the values of one level file, each tied to a path that the line lookup turns
 * into a place in the file. A check returns nothing and reports through Add, so checking goes on
 * past a bad value and findings stay in the order of the calls. Larger checks build on smaller
 * ones: Box and Direction on Point, Phases on Number, while List hands each entry to a callback
 * with its indexed path.
 */
using System.Text.RegularExpressions;

namespace HeroHarbour.Game.Levels;

/// <summary>The lint's notebook: the findings so far, and the checks of one value's shape that add to them.</summary>
internal sealed partial class Checker(string file, JsonLines lines)
{
    public List<LevelFinding> Findings { get; } = new();

    public void Add(string path, string message) => Findings.Add(new LevelFinding(file, lines.LineOf(path), path, message));

    public void Text(string path, string? text)
    {
        if (string.IsNullOrWhiteSpace(text)) Add(path, "is empty; give it a name");
        else if (text.Length > 80) Add(path, "is longer than 80 characters");
        else if (text.Any(char.IsControl)) Add(path, "holds a control character");
    }

    /// <summary>
    /// Adds no finding, so Direction and Box can use it as a guard before they read the numbers; a
    /// coordinate exactly at the limit passes.
    /// </summary>
    public bool IsPoint(float[]? v) => v is { Length: 3 } && v.All(x => float.IsFinite(x) && MathF.Abs(x) <= LevelLint.MaxCoordinate);

    public void Point(string path, float[]? v)
    {
        if (v is null) Add(path, "is missing; a point is [x, y, z]");
        else if (v.Length != 3) Add(path, $"has {v.Length} numbers; a point is [x, y, z]");
        else if (!IsPoint(v)) Add(path, $"lies beyond {LevelLint.MaxCoordinate:0} m of the origin or is not a number");
    }

    public void Direction(string path, float[]? v)
    {
        Point(path, v);
        // Point only records a bad value and returns, so the shape is tested again here; a null
        // would otherwise throw. [0, 0, 0] passes as a point but cannot be normalised.
        if (IsPoint(v) && v!.All(x => x == 0f)) Add(path, "is no direction: all three are 0");
    }

    public void Size(string path, float[]? v, int count)
    {
        if (v is null || v.Length != count) Add(path, $"needs {count} numbers");
        else if (!v.All(x => float.IsFinite(x) && x > 0f && x <= 2f * LevelLint.MaxCoordinate)) Add(path, "needs sizes above 0 and within 20 km");
    }

    public void Colour(string path, int[]? c)
    {
        if (c is null || c.Length is < 3 or > 4) Add(path, "needs 3 or 4 numbers: red, green, blue and maybe alpha");
        else if (c.Any(x => x is < 0 or > 255)) Add(path, "has a number outside 0 to 255");
    }

    public void Number(string path, float value, float min, float max)
    {
        // NaN compares false with both bounds, so only the finite test catches it.
        if (!float.IsFinite(value) || value < min || value > max) Add(path, $"is {value}; it must be from {min} to {max}");
    }

    public void Number(string path, int value, int min, int max)
    {
        if (value < min || value > max) Add(path, $"is {value}; it must be from {min} to {max}");
    }

    /// <summary>Four numbers, one for the boss's intro and one for each of its three phases.</summary>
    public void Phases(string path, float[]? values, float min, float max)
    {
        if (values is not { Length: 4 }) Add(path, "needs four numbers: the intro, then phases 1 to 3");
        else for (var i = 0; i < 4; i++) Number($"{path}[{i}]", values[i], min, max);
    }

    public void Box(string path, LevelBox box)
    {
        Point(path + ".min", box.Min);
        Point(path + ".max", box.Max);
        // Missing or short corners are already reported, and indexing them below would throw.
        if (!IsPoint(box.Min) || !IsPoint(box.Max)) return;
        for (var axis = 0; axis < 3; axis++)
            if (box.Min[axis] >= box.Max[axis])
            {
                // Equal corners fail too, and only the first bad axis is reported: min [0, 0, 0]
                // with max [0, 0, 5] names x alone.
                Add(path + ".max", $"is not beyond min along {"xyz"[axis]}: a box needs min below max on every axis");
                return;
            }
    }

    public void List<T>(string path, T[]? items, int max, Action<string, T> each) where T : class
    {
        // A null list passes without a finding; too long a list is reported, yet its entries are
        // still checked.
        if (items is null) return;
        if (items.Length > max) Add(path, $"holds {items.Length}; at most {max} fit the frame's budget");
        for (var i = 0; i < items.Length; i++)
        {
            var at = $"{path}[{i}]";
            if (items[i] is null) Add(at, "is null");
            else each(at, items[i]);
        }
    }

    /// <summary>A name of <paramref name="known"/>, else a finding that lists them.</summary>
    public void OneOf(string path, string? value, IEnumerable<string> known, string what)
    {
        // Case counts, as in the builder's ordinal lookups: "Steam" does not match "steam".
        var names = known.ToArray();
        if (value is null || !names.Contains(value, StringComparer.Ordinal))
            Add(path, $"'{value}' is no {what}; the {what}s are {string.Join(", ", names)}");
    }

    /// <summary>A file name beside the index: letters, digits, dots, dashes and underscores, no folder.</summary>
    public void FileName(string path, string name)
    {
        if (!PlainFileName().IsMatch(name)) Add(path, $"'{name}' is not a plain file name ending in .json beside the index");
    }

    /// <summary>
    /// One to 80 characters stand before the ending, the first neither dot nor dash; slashes match
    /// nowhere, so "../a.json" fails.
    /// </summary>
    [GeneratedRegex(@"^[A-Za-z0-9_][A-Za-z0-9_.\-]{0,79}\.json$")]
    private static partial Regex PlainFileName();
}
