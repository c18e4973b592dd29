namespace HeroHarbour.Game.Content;

/// <summary>Finishing steps shared by effects and music: echo, centring, fades and peak level.</summary>
internal static class Mastering
{
    /// <summary>The loudest a finished clip may peak, leaving headroom for mixing.</summary>
    public const float PeakLimit = 0.9f;

    /// <summary>Three fading echo taps that wrap around the loop, so the echo of the end sounds at the start.</summary>
    public static float[] LoopEcho(float[] dry, int delay, float level)
    {
        var n = dry.Length;
        if (level <= 0f || delay <= 0) return dry;
        var wet = (float[])dry.Clone();
        for (var tap = 1; tap <= 3; tap++)
        {
            var gain = level * MathF.Pow(0.5f, tap - 1);
            var offset = (int)((long)delay * tap % n);
            // wet[i] += dry[i - offset], wrapping: two straight runs.
            MixInto(wet.AsSpan(offset), dry.AsSpan(0, n - offset), gain);
            MixInto(wet.AsSpan(0, offset), dry.AsSpan(n - offset), gain);
        }
        return wet;
    }

    /// <summary>Adds <paramref name="source"/> times <paramref name="gain"/> into <paramref name="target"/>, several samples at a time.</summary>
    public static void MixInto(Span<float> target, ReadOnlySpan<float> source, float gain)
    {
        var i = 0;
        if (System.Numerics.Vector.IsHardwareAccelerated)
        {
            var w = System.Numerics.Vector<float>.Count;
            var g = new System.Numerics.Vector<float>(gain);
            for (; i + w <= source.Length; i += w)
                (new System.Numerics.Vector<float>(target[i..]) + new System.Numerics.Vector<float>(source[i..]) * g).CopyTo(target[i..]);
        }
        for (; i < source.Length; i++) target[i] += source[i] * gain;
    }

    /// <summary>
    /// Low-pass over a loop as if it repeated forever: the filter first runs over the loop's end,
    /// so its state at the start is the one the previous pass would leave, and the seam stays smooth.
    /// </summary>
    public static void LoopLowPass(float[] s, float cutoffHz)
    {
        var filter = new OnePole(cutoffHz);
        var warm = Math.Min(s.Length, 2048);
        for (var i = s.Length - warm; i < s.Length; i++) filter.LowPass(s[i]);
        for (var i = 0; i < s.Length; i++) s[i] = filter.LowPass(s[i]);
    }

    /// <summary>Removes any constant offset; on a loop this keeps the wrap point continuous.</summary>
    public static void RemoveMean(float[] s)
    {
        double sum = 0;
        foreach (var v in s) sum += v;
        var mean = (float)(sum / s.Length);
        for (var i = 0; i < s.Length; i++) s[i] -= mean;
    }

    /// <summary>Short fades at both ends so a one-shot starts and stops without a click.</summary>
    public static void Fade(float[] s, float inSeconds = 0.002f, float outSeconds = 0.015f)
    {
        var fin = Math.Min(s.Length / 2, SoundBuffer.ToSamples(inSeconds));
        var fout = Math.Min(s.Length / 2, SoundBuffer.ToSamples(outSeconds));
        for (var i = 0; i < fin; i++) s[i] *= i / (float)fin;
        for (var i = 0; i < fout; i++) s[s.Length - 1 - i] *= i / (float)fout;
    }

    /// <summary>Scales the clip so its loudest sample reaches <paramref name="peak"/>.</summary>
    public static void Normalize(float[] s, float peak)
    {
        var max = 0f;
        foreach (var v in s) max = MathF.Max(max, MathF.Abs(v));
        if (max < 1e-6f) return;
        var k = MathF.Min(peak, PeakLimit) / max;
        for (var i = 0; i < s.Length; i++) s[i] *= k;
    }

    /// <summary>Finishes a one-shot: centred, faded at both ends, brought to its peak level.</summary>
    public static float[] FinishEffect(SoundBuffer b, float peak = 0.85f)
    {
        var s = b.Samples;
        // A high-pass well below hearing takes out any offset without shifting the silent tail.
        var dc = new OnePole(20f);
        for (var i = 0; i < s.Length; i++) s[i] = dc.HighPass(s[i]);
        Fade(s);
        Normalize(s, peak);
        return s;
    }
}
