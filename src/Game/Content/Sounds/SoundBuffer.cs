namespace HeroHarbour.Game.Content;

/// <summary>
/// A mono mix being synthesised at 44.1 kHz. A looping buffer wraps writes past its end to its
/// start, so a note that rings over the loop point carries on into the next pass seamlessly.
/// </summary>
internal sealed class SoundBuffer
{
    public const int Rate = 44100;

    public SoundBuffer(float seconds, bool loops) : this(ToSamples(seconds), loops)
    {
    }

    public SoundBuffer(int length, bool loops)
    {
        Samples = new float[Math.Max(1, length)];
        Loops = loops;
    }

    public float[] Samples { get; }
    public bool Loops { get; }
    public int Length => Samples.Length;

    /// <summary>One past the highest index written since the last <see cref="Clear"/>.</summary>
    public int Written { get; private set; }

    public static int ToSamples(float seconds) => (int)MathF.Round(seconds * Rate);

    public void Add(int index, float value)
    {
        var n = Samples.Length;
        if ((uint)index >= (uint)n)
        {
            // Only writes past an end pay for the division; this runs for every sample of every note.
            if (!Loops) return;
            index %= n;
            if (index < 0) index += n;
        }
        Samples[index] += value;
        if (index >= Written) Written = index + 1;
    }

    /// <summary>Silences what was written, so a scratch buffer can be reused.</summary>
    public void Clear()
    {
        Array.Clear(Samples, 0, Written);
        Written = 0;
    }
}
