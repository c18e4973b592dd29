namespace HeroHarbour.Game.Content;

/// <summary>Attack, decay, sustain level and release, in seconds; the release starts when the note is let go.</summary>
internal readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>Level at <paramref name="t"/> seconds into a note held for <paramref name="held"/> seconds.</summary>
    public float At(float t, float held)
    {
        if (t < 0f) return 0f;
        if (t >= held)
        {
            var r = t - held;
            return r >= Release ? 0f : Holding(held) * (1f - r / Release);
        }
        return Holding(t);
    }

    /// <summary>How long a note held for <paramref name="held"/> seconds keeps sounding.</summary>
    public float Length(float held) => held + Release;

    private float Holding(float t)
    {
        if (t < Attack) return t / Attack;
        t -= Attack;
        return t < Decay ? 1f + (Sustain - 1f) * (t / Decay) : Sustain;
    }
}
