namespace HeroHarbour.Game.Content;

/// <summary>Oscillator shapes as functions of a phase in cycles (any value; only the fraction counts).</summary>
internal static class Wave
{
    private const int TableSize = 4096;
    private static readonly float[] SineTable = BuildSine();

    /// <summary>Sine from a table with linear interpolation: several times cheaper than MathF.Sin, error below 1e-6.</summary>
    public static float Sine(float phase)
    {
        var x = (phase - MathF.Floor(phase)) * TableSize;
        var i = (int)x;
        var f = x - i;
        return SineTable[i] + (SineTable[i + 1] - SineTable[i]) * f;
    }

    public static float Triangle(float phase)
    {
        var p = phase - MathF.Floor(phase);
        return 4f * MathF.Abs(p - 0.5f) - 1f;
    }

    /// <summary>A square softened into its first three odd harmonics, so it buzzes without aliasing hiss.</summary>
    public static float SoftSquare(float phase)
    {
        // Higher harmonics from the multiple-angle formulas: one table look-up instead of three.
        var s = Sine(phase);
        var s2 = s * s;
        var h3 = s * (3f - 4f * s2);
        var h5 = s * (5f - 20f * s2 + 16f * s2 * s2);
        return (s + h3 / 3f + h5 / 5f) * 0.9f;
    }

    /// <summary>A saw built from five harmonics: bright but clean at the pitches the music uses.</summary>
    public static float SoftSaw(float phase)
    {
        var s = Sine(phase);
        var c = Sine(phase + 0.25f);
        var s2 = s * s;
        var h2 = 2f * s * c;
        var h3 = s * (3f - 4f * s2);
        var h4 = 2f * h2 * (1f - 2f * s2);
        var h5 = s * (5f - 20f * s2 + 16f * s2 * s2);
        return (s - h2 / 2f + h3 / 3f - h4 / 4f + h5 / 5f) * 0.6f;
    }

    public static float MidiToHz(float midi) => 440f * MathF.Pow(2f, (midi - 69f) / 12f);

    private static float[] BuildSine()
    {
        var t = new float[TableSize + 1];
        for (var i = 0; i <= TableSize; i++) t[i] = MathF.Sin(i * 2f * MathF.PI / TableSize);
        return t;
    }
}
