/*
 * Synthesises one-shot effects sample by sample. Each public method mixes its layers into its own
 * non-looping SoundBuffer, then hands it to Mastering.FinishEffect, which sets the final level, so
 * the levels given here only balance the layers against each other. The private helpers take their
 * start in seconds, while Instruments and Drums take a sample index, hence the ToSamples calls. No
 * state is shared between calls, which lets Sounds.Prepare render effects in parallel.
 */
namespace HeroHarbour.Game.Content;

/// <summary>The bright, happy effects: catching, earning and unlocking.</summary>
internal static class RewardSounds
{
    /// <summary>A splash of filtered noise under a plucked note and two rising bubbles.</summary>
    public static float[] Catch()
    {
        var b = new SoundBuffer(0.7f, loops: false);
        var noise = new Noise(17);
        var splash = new StateVariable(0.35f);
        var soften = new OnePole(5000f);
        var count = SoundBuffer.ToSamples(0.35f);
        for (var i = 0; i < count; i++)
        {
            var t = i / (float)SoundBuffer.Rate;
            // The filter frequency falls from 3900 Hz towards 400 Hz, so the splash darkens as it
            // fades. Process has to run once per sample before Band is read, because the filter
            // carries its state forward.
            splash.Process(noise.Next(), 3500f * MathF.Exp(-t * 6f) + 400f);
            // Ramps down over the last 0.05 s of the noise. Without it the burst would stop at
            // about 3% of its level, exp(-3.5), in the middle of the buffer, where FinishEffect's
            // end fade does not reach.
            var tail = MathF.Min(1f, (count - i) / (float)SoundBuffer.ToSamples(0.05f));
            b.Add(i, soften.LowPass(splash.Band) * MathF.Exp(-t * 10f) * MathF.Min(1f, t * 400f) * tail);
        }
        Instruments.Pluck(b, SoundBuffer.ToSamples(0.02f), Wave.MidiToHz(67), 0.1f, 0.9f);
        Bubble(b, 0.08f, 500f, 0.35f);
        Bubble(b, 0.17f, 700f, 0.25f);
        return Mastering.FinishEffect(b);
    }

    /// <summary>The classic two-note ding: a short B then a ringing E a fourth above.</summary>
    public static float[] Coin()
    {
        var b = new SoundBuffer(0.5f, loops: false);
        Ding(b, 0f, Wave.MidiToHz(83), 0.07f, 1f);
        // Starts 5 ms before the first note ends, so the two overlap without a gap, and ends at
        // 0.485 s, inside the 0.5 s buffer.
        Ding(b, 0.065f, Wave.MidiToHz(88), 0.42f, 1f);
        return Mastering.FinishEffect(b);
    }

    /// <summary>Register chink: a drawer clunk, then two bright metallic strikes.</summary>
    public static float[] CashIn()
    {
        var b = new SoundBuffer(0.8f, loops: false);
        var noise = new Noise(99);
        var body = new StateVariable(0.5f);
        var clunk = SoundBuffer.ToSamples(0.08f);
        for (var i = 0; i < clunk; i++)
        {
            var t = i / (float)SoundBuffer.Rate;
            body.Process(noise.Next(), 900f);
            // The last 400 samples, about 9 ms, ramp down because exp(-50t) is still near 0.02 at
            // 0.08 s. The start needs no ramp, as FinishEffect fades in the clip's first 2 ms.
            b.Add(i, body.Band * MathF.Exp(-t * 50f) * 0.8f * MathF.Min(1f, (clunk - i) / 400f));
        }
        Metal(b, 0.06f, 2350f, 0.5f, 0.7f);
        Metal(b, 0.14f, 3130f, 0.6f, 1f);
        Ding(b, 0.14f, Wave.MidiToHz(91), 0.5f, 0.5f);
        return Mastering.FinishEffect(b);
    }

    /// <summary>A quick major arpeggio climbing an octave and a bit, on mallet and bell.</summary>
    public static float[] Upgrade()
    {
        var b = new SoundBuffer(1.1f, loops: false);
        int[] notes = [72, 76, 79, 84, 88];
        for (var i = 0; i < notes.Length; i++)
        {
            // Notes start 0.07 s apart and grow from 0.8 to 1.0 in velocity, so the run builds
            // towards the last one at 0.28 s, where the bell joins.
            var start = SoundBuffer.ToSamples(i * 0.07f);
            Instruments.Marimba(b, start, Wave.MidiToHz(notes[i]), 0.1f, 0.8f + i * 0.05f);
            if (i == notes.Length - 1) Instruments.Bell(b, start, Wave.MidiToHz(notes[i]), 0.3f, 0.7f);
        }
        return Mastering.FinishEffect(b);
    }

    /// <summary>A short brass fanfare: pickup notes into a held major chord with a bell on top.</summary>
    public static float[] Unlock()
    {
        var b = new SoundBuffer(1.5f, loops: false);
        const float beat = 0.12f;
        Instruments.Brass(b, 0, Wave.MidiToHz(67), beat * 0.8f, 0.8f);
        Instruments.Brass(b, SoundBuffer.ToSamples(beat), Wave.MidiToHz(67), beat * 0.8f, 0.8f);
        Instruments.Brass(b, SoundBuffer.ToSamples(beat * 2), Wave.MidiToHz(72), beat * 0.8f, 0.9f);
        // The three pickups sit at 0, 0.12 and 0.24 s, each held for 80% of a beat, so the chord,
        // bell and snare land together at 0.36 s.
        var chordAt = SoundBuffer.ToSamples(beat * 3);
        foreach (var n in new[] { 60, 64, 67, 72, 76 })
            Instruments.Brass(b, chordAt, Wave.MidiToHz(n), 0.7f, 0.75f);
        Instruments.Bell(b, chordAt, Wave.MidiToHz(84), 0.5f, 0.6f);
        Drums.Snare(b, chordAt, 0.5f);
        return Mastering.FinishEffect(b);
    }

    /// <summary>A two-second jingle for finding something new: a bell tune over a soft chord, ending on a sparkle.</summary>
    public static float[] Discover()
    {
        var b = new SoundBuffer(2.2f, loops: false);
        const float step = 0.14f;
        int[] tune = [76, 79, 84, 83, 79, 81, 86, 88];
        for (var i = 0; i < tune.Length; i++)
            Instruments.Bell(b, SoundBuffer.ToSamples(i * step), Wave.MidiToHz(tune[i]), 0.2f, i == tune.Length - 1 ? 1f : 0.7f);
        foreach (var n in new[] { 60, 64, 67, 71 })
            Instruments.Pad(b, 0, Wave.MidiToHz(n), 1.1f, 0.9f);
        // The sparkle starts at 1.12 s, one step after the last tune note (8 * 0.14), and runs 96
        // 99 102 twice. Moving the step or the tune length means moving this start too.
        for (var i = 0; i < 6; i++)
            Instruments.Marimba(b, SoundBuffer.ToSamples(1.12f + i * 0.05f), Wave.MidiToHz(96 + (i % 3) * 3), 0.05f, 0.35f);
        return Mastering.FinishEffect(b);
    }

    /// <summary>
    /// Adds a sine with its second and third harmonics, under a 0.5 ms attack and an exponential
    /// decay. The closing 300-sample ramp matters most for short notes: after 0.07 s the decay
    /// alone is still at 0.61, and stopping there would click.
    /// </summary>
    private static void Ding(SoundBuffer b, float at, float hz, float seconds, float level)
    {
        var start = SoundBuffer.ToSamples(at);
        var count = SoundBuffer.ToSamples(seconds);
        var phase = 0f;
        for (var i = 0; i < count; i++)
        {
            var t = i / (float)SoundBuffer.Rate;
            phase += hz / SoundBuffer.Rate;
            var tone = Wave.Sine(phase) + 0.3f * Wave.Sine(phase * 2f) + 0.12f * Wave.Sine(phase * 3f);
            var amp = MathF.Exp(-t * 7f) * MathF.Min(1f, t * 2000f) * MathF.Min(1f, (count - i) / 300f);
            b.Add(start + i, tone * amp * 0.35f * level);
        }
    }

    /// <summary>Inharmonic partials of a struck metal plate.</summary>
    private static void Metal(SoundBuffer b, float at, float hz, float seconds, float level)
    {
        var start = SoundBuffer.ToSamples(at);
        var count = SoundBuffer.ToSamples(seconds);
        float[] ratios = [1f, 1.47f, 2.09f, 2.56f];
        for (var i = 0; i < count; i++)
        {
            var t = i / (float)SoundBuffer.Rate;
            var v = 0f;
            // Higher partials start quieter and die sooner: weights are 1, 1/2, 1/3, 1/4 and decay
            // rates 9, 14, 19, 24 per second, so the strike begins bright and settles on its
            // lowest tone. The pitch is constant, so the phase can come straight from t.
            for (var k = 0; k < ratios.Length; k++)
                v += Wave.Sine(hz * ratios[k] * t) * MathF.Exp(-t * (9f + k * 5f)) / (k + 1);
            b.Add(start + i, v * 0.3f * level * MathF.Min(1f, t * 3000f) * MathF.Min(1f, (count - i) / 300f));
        }
    }

    /// <summary>
    /// A sine whose pitch rises by a factor of 1.98 over 0.07 s, for example from 500 to about 990
    /// Hz. The phase is accumulated because the frequency changes; multiplying the current
    /// frequency by t would sweep too far. The half-sine envelope is zero at the start and nearly
    /// zero at the end, so no extra ramps are needed.
    /// </summary>
    private static void Bubble(SoundBuffer b, float at, float hz, float level)
    {
        var start = SoundBuffer.ToSamples(at);
        var count = SoundBuffer.ToSamples(0.07f);
        var phase = 0f;
        for (var i = 0; i < count; i++)
        {
            var t = i / (float)SoundBuffer.Rate;
            phase += hz * (1f + t * 14f) / SoundBuffer.Rate;
            b.Add(start + i, Wave.Sine(phase) * MathF.Sin(MathF.PI * i / count) * 0.3f * level);
        }
    }
}
