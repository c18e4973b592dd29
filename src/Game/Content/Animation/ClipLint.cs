/*
 * Checks a clip file and gathers findings, so one run can report several faults. Check hands the
 * clips to Clip through the checker's List, then looks for names used twice. Clip takes the number
 * of key times as the measure for the rest: Keyed holds the turns of each bone and the hips to
 * that same count. Findings collect in the one Checker passed down the calls, with a path such as
 * $.clips to the faulty value.
 */
using HeroHarbour.Game.Content.Rig;
using HeroHarbour.Game.Levels;

namespace HeroHarbour.Game.Content.Animation;

/// <summary>What a clip file must be: named clips of a sound length, keys rising within it, a turn for every key of every bone a figure has.</summary>
public static class ClipLint
{
    public const int MaxClips = 200, MaxKeys = 64, MaxEvents = 16;

    public static IReadOnlyList<LevelFinding> Check(ClipFile file, string name, JsonLines lines)
    {
        var c = new Checker(name, lines);
        c.List("$.clips", file.Clips, MaxClips, (p, clip) => Clip(c, p, clip));
        // Groups by name, so a name three clips share gives one finding. Null entries are left out
        // first because the grouping reads Name.
        foreach (var twice in file.Clips.Where(k => k is not null).GroupBy(k => k.Name).Where(g => g.Count() > 1))
            c.Add("$.clips", $"'{twice.Key}' names two clips");
        return c.Findings;
    }

    private static void Clip(Checker c, string p, ClipKeys clip)
    {
        c.Text(p + ".name", clip.Name);
        c.Number(p + ".length", clip.Length, 0.05f, 60f);
        var keys = clip.Times.Length;
        if (keys is 0 or > MaxKeys) c.Add(p + ".times", $"needs from 1 to {MaxKeys} key times");
        for (var i = 0; i < keys; i++)
        {
            var t = clip.Times[i];
            var end = clip.Loop ? "before the end of a looping clip" : "within the clip";
            // NaN fails no comparison, hence the IsFinite test. A looping clip of 1.2 s may not
            // have a key at 1.2, but one that plays once may. The order is tested only for a time
            // that passed these checks, and equal times count as not rising.
            if (!float.IsFinite(t) || t < 0f || t > clip.Length || (clip.Loop && t >= clip.Length)) c.Add($"{p}.times[{i}]", $"{t} s lies not {end}");
            else if (i > 0 && t <= clip.Times[i - 1]) c.Add($"{p}.times[{i}]", "the keys' times must rise");
        }
        foreach (var bone in RigBones.All)
            if (!clip.Turns.ContainsKey(bone)) c.Add(p + ".turns", $"has no turns for the bone '{bone}': every key sets every bone");
        // The loop above finds bones that are missing; this one finds names the rig does not know,
        // and still checks their values.
        foreach (var (bone, turns) in clip.Turns)
        {
            var path = $"{p}.turns.{bone}";
            if (Array.IndexOf(RigBones.All, bone) < 0) c.Add(path, $"'{bone}' is no bone of the figures");
            Keyed(c, path, turns, keys, 720f);
        }
        Keyed(c, p + ".hips", clip.Hips, keys, 5f);
        c.List(p + ".events", clip.Events, MaxEvents, (q, e) =>
        {
            c.Text(q + ".name", e.Name);
            c.Number(q + ".at", e.At, 0f, clip.Length);
        });
    }

    /// <summary>One value of three numbers per key, each within ±<paramref name="bound"/>.</summary>
    private static void Keyed(Checker c, string path, float[][]? values, int keys, float bound)
    {
        // Returning here keeps the loop below from indexing past a shorter array.
        if (values is null || values.Length != keys)
        {
            c.Add(path, $"needs one value per key time: {keys}");
            return;
        }
        for (var k = 0; k < keys; k++)
        {
            var v = values[k];
            // The pattern also refuses null, so Any only runs on an array of three.
            if (v is not { Length: 3 } || v.Any(x => !float.IsFinite(x) || MathF.Abs(x) > bound))
                c.Add($"{path}[{k}]", $"needs three numbers within ±{bound}");
        }
    }
}
