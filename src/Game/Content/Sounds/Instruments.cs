/*
 * Synthesises one note at a time and adds it to a SoundBuffer from a given sample index. The
 * public methods share one signature, so Song can take any of them as the voice of a line or
 * chord. Most shape an oscillator with an Envelope and a filter; Marimba and Bell go through Fm,
 * and Pluck runs a delay line. Oscillator phases count cycles, not radians. Phases and filters are
 * created per note, so overlapping notes meet only in the buffer.
 */
namespace HeroHarbour.Game.Content;

/// <summary>The pitched instruments of the music and jingles, soft-edged so nothing sounds harsh.</summary>
internal static class Instruments
{
    /// <summary>
    /// Attack, decay and release are seconds, sustain is a level. The release comes on top of the
    /// held time: a pad held for 1 s sounds for 1.9 s.
    /// </summary>
    private static readonly Envelope PadShape = new(0.35f, 0.6f, 0.75f, 0.9f);
    private static readonly Envelope BassShape = new(0.006f, 0.3f, 0.55f, 0.08f);
    private static readonly Envelope LeadShape = new(0.015f, 0.2f, 0.6f, 0.12f);
    private static readonly Envelope StringShape = new(0.01f, 0.12f, 0.45f, 0.1f);

    /// <summary>Warm chord bed: two detuned triangles, rounded off by a low-pass.</summary>
    public static void Pad(SoundBuffer buffer, int start, float hz, float held, float velocity)
    {
        var count = SoundBuffer.ToSamples(PadShape.Length(held));
        var lp = new OnePole(1400f);
        float p1 = 0f, p2 = 0.3f;
        // The two voices sit 0.35% above and below the note, so they drift in and out of step. At
        // 440 Hz they beat about three times a second.
        var d1 = hz * 1.0035f / SoundBuffer.Rate;
        var d2 = hz * 0.9965f / SoundBuffer.Rate;
        var gain = 0.11f * velocity;
        for (var i = 0; i < count; i++)
        {
            p1 += d1;
            p2 += d2;
            var v = lp.LowPass(Wave.Triangle(p1) + Wave.Triangle(p2));
            buffer.Add(start + i, v * PadShape.At(i / (float)SoundBuffer.Rate, held) * gain);
        }
    }

    /// <summary>Round bass: a sine with a little triangle for edge.</summary>
    public static void Bass(SoundBuffer buffer, int start, float hz, float held, float velocity)
    {
        var count = SoundBuffer.ToSamples(BassShape.Length(held));
        // The cutoff stays at 700 Hz for every pitch, so higher notes come out duller and quieter.
        var lp = new OnePole(700f);
        var phase = 0f;
        var step = hz / SoundBuffer.Rate;
        var gain = 0.42f * velocity;
        for (var i = 0; i < count; i++)
        {
            phase += step;
            var v = lp.LowPass(Wave.Sine(phase) + 0.35f * Wave.Triangle(phase));
            buffer.Add(start + i, v * BassShape.At(i / (float)SoundBuffer.Rate, held) * gain);
        }
    }

    /// <summary>Wooden mallet: FM with a fast-fading bright partial, like a marimba.</summary>
    public static void Marimba(SoundBuffer buffer, int start, float hz, float held, float velocity) =>
        Fm(buffer, start, hz, velocity * 0.3f, ratio: 4f, index: 2.2f, indexDecay: 30f, decay: 5f, seconds: 0.9f);

    /// <summary>Glassy bell: FM at an inharmonic ratio, long ring.</summary>
    public static void Bell(SoundBuffer buffer, int start, float hz, float held, float velocity) =>
        Fm(buffer, start, hz, velocity * 0.22f, ratio: 3.5f, index: 1.6f, indexDecay: 5f, decay: 2.6f, seconds: 1.6f);

    /// <summary>Plucked string (Karplus-Strong): a noise burst circulating through a damped delay line.</summary>
    public static void Pluck(SoundBuffer buffer, int start, float hz, float held, float velocity)
    {
        // The delay line holds one cycle, so its length sets the pitch, rounded to whole samples.
        // At least two cells are needed for the averaging below to mix different samples.
        var period = Math.Max(2, (int)MathF.Round(SoundBuffer.Rate / hz));
        var line = new float[period];
        // Seeding from the pitch gives equal notes the same burst; 440 Hz uses seed 440000.
        var noise = new Noise((uint)(hz * 1000f));
        var lp = new OnePole(hz * 6f);
        for (var i = 0; i < period; i++) line[i] = lp.LowPass(noise.Next());
        // The string rings 0.6 s past the held time, up to 2.5 s in total, which bounds the work
        // for long notes.
        var count = SoundBuffer.ToSamples(MathF.Min(held + 0.6f, 2.5f));
        var gain = 0.5f * velocity;
        var fadeFrom = count - SoundBuffer.ToSamples(0.05f);
        var attack = SoundBuffer.ToSamples(0.0015f);
        var k = 0;
        for (var i = 0; i < count; i++)
        {
            var next = k + 1 == period ? 0 : k + 1;
            var v = line[k];
            // Averaging neighbours wears high partials away first, and the two weights sum to
            // 0.995, so the loop loses energy on each pass. At 440 Hz even the slowest-fading part
            // is down to about 11% after a second. Weights summing to more than 1 would make it
            // grow.
            line[k] = (v + line[next]) * 0.4975f;
            k = next;
            // A linear fade over the last 50 ms ends the string at silence, however loud it still
            // is.
            var fade = i < fadeFrom ? 1f : (count - i) / (float)(count - fadeFrom);
            if (i < attack) fade *= i / (float)attack;
            buffer.Add(start + i, v * gain * fade);
        }
    }

    /// <summary>Gentle lead: a soft square with a delayed vibrato.</summary>
    public static void Lead(SoundBuffer buffer, int start, float hz, float held, float velocity)
    {
        var count = SoundBuffer.ToSamples(LeadShape.Length(held));
        var lp = new OnePole(2200f);
        var phase = 0f;
        var gain = 0.16f * velocity;
        for (var i = 0; i < count; i++)
        {
            var t = i / (float)SoundBuffer.Rate;
            // Vibrato deepens over the first third of a second to 0.4%, about 1.8 Hz either way at
            // 440 Hz, so short notes stay nearly steady.
            var vibrato = 1f + 0.004f * MathF.Min(1f, t * 3f) * Wave.Sine(t * 5.5f);
            phase += hz * vibrato / SoundBuffer.Rate;
            buffer.Add(start + i, lp.LowPass(Wave.SoftSquare(phase)) * LeadShape.At(t, held) * gain);
        }
    }

    /// <summary>Brass swell: a saw whose filter opens with the attack.</summary>
    public static void Brass(SoundBuffer buffer, int start, float hz, float held, float velocity)
    {
        var shape = new Envelope(0.04f, 0.2f, 0.75f, 0.18f);
        var count = SoundBuffer.ToSamples(shape.Length(held));
        var filter = new StateVariable(0.2f);
        var phase = 0f;
        var gain = 0.2f * velocity;
        for (var i = 0; i < count; i++)
        {
            var t = i / (float)SoundBuffer.Rate;
            phase += hz / SoundBuffer.Rate;
            var env = shape.At(t, held);
            // One envelope drives both brightness and loudness: the cutoff is 300 Hz at silence,
            // 3100 Hz at the peak and 2400 Hz at the sustain level.
            filter.Process(Wave.SoftSaw(phase), 300f + 2800f * env);
            buffer.Add(start + i, filter.Low * env * gain);
        }
    }

    /// <summary>Short bowed stabs for tense passages.</summary>
    public static void Strings(SoundBuffer buffer, int start, float hz, float held, float velocity)
    {
        var count = SoundBuffer.ToSamples(StringShape.Length(held));
        var lp = new OnePole(1600f);
        // Starting half a cycle apart keeps the two detuned saws from attacking in step.
        float p1 = 0f, p2 = 0.5f;
        var gain = 0.12f * velocity;
        for (var i = 0; i < count; i++)
        {
            p1 += hz * 1.003f / SoundBuffer.Rate;
            p2 += hz * 0.997f / SoundBuffer.Rate;
            var v = lp.LowPass(Wave.SoftSaw(p1) + Wave.SoftSaw(p2));
            buffer.Add(start + i, v * StringShape.At(i / (float)SoundBuffer.Rate, held) * gain);
        }
    }

    /// <summary>
    /// Frequency modulation: a sine at hz times ratio shifts the carrier's phase. Length comes from
    /// seconds alone, so Marimba and Bell ring equally long whatever their held argument.
    /// </summary>
    private static void Fm(SoundBuffer buffer, int start, float hz, float gain, float ratio, float index,
        float indexDecay, float decay, float seconds)
    {
        var count = SoundBuffer.ToSamples(seconds);
        float carrier = 0f, modulator = 0f;
        var attack = SoundBuffer.ToSamples(0.002f);
        // Exponential decays as per-sample factors: the same curves without an Exp call per sample.
        var depthFall = MathF.Exp(-indexDecay / SoundBuffer.Rate);
        var ampFall = MathF.Exp(-decay / SoundBuffer.Rate);
        // The index is in radians; phases here count cycles.
        var depth = index / (2f * MathF.PI);
        var level = gain;
        for (var i = 0; i < count; i++)
        {
            carrier += hz / SoundBuffer.Rate;
            modulator += hz * ratio / SoundBuffer.Rate;
            // Depth sets the brightness. For the marimba it starts at 0.35 cycles and falls to
            // about 5% of that in 0.1 s, leaving almost a plain sine.
            var mod = depth * Wave.Sine(modulator);
            // Ramps 2 ms in and out, because the exponential level starts at full and has not
            // reached zero at the end.
            var edge = MathF.Min(1f, MathF.Min(i, count - i) / (float)attack);
            buffer.Add(start + i, Wave.Sine(carrier + mod) * level * edge);
            depth *= depthFall;
            level *= ampFall;
        }
    }
}
