/*
 * Renders each blow or blast as an array of samples. A public method creates a non-looping
 * SoundBuffer, adds layers that overlap in time, and passes it to Mastering.FinishEffect once they
 * are all in. Thump, Slap and Rumble supply the common layers, while Hurt, BossHit and BossDeath
 * also synthesise a tone of their own. Noise seeds are fixed numbers, not drawn at run time.
 */
namespace HeroHarbour.Game.Content;

/// <summary>Blows, damage and bangs for the hero mode: punchy but rounded, never shrill.</summary>
internal static class ImpactSounds
{
    /// <summary>A falling "oof" tone with a breath of noise.</summary>
    public static float[] Hurt()
    {
        var b = new SoundBuffer(0.35f, loops: false);
        var noise = new Noise(5);
        var lp = new OnePole(1800f);
        var phase = 0f;
        var count = b.Length;
        for (var i = 0; i < count; i++)
        {
            var t = i / (float)SoundBuffer.Rate;
            // The tone slides from 530 Hz towards 110 Hz; after 0.2 s it is near 265 Hz.
            phase += (420f * MathF.Exp(-t * 5f) + 110f) / SoundBuffer.Rate;
            var amp = MathF.Min(1f, t * 300f) * MathF.Exp(-t * 7f);
            b.Add(i, (lp.LowPass(Wave.SoftSquare(phase)) * 0.7f + noise.Next() * 0.12f * MathF.Exp(-t * 25f)) * amp);
        }
        return Mastering.FinishEffect(b, 0.8f);
    }

    /// <summary>A short punch: low thump plus a dull slap.</summary>
    public static float[] Hit()
    {
        var b = new SoundBuffer(0.2f, loops: false);
        Thump(b, 0, 160f, 60f, 0.18f, 1f);
        Slap(b, 0, 2400f, 0.06f, 0.8f, 3);
        return Mastering.FinishEffect(b, 0.8f);
    }

    /// <summary>A heavy blow on armour: a deep thump, a slap and a ringing clang.</summary>
    public static float[] BossHit()
    {
        var b = new SoundBuffer(0.6f, loops: false);
        Thump(b, 0, 120f, 40f, 0.3f, 1f);
        Slap(b, 0, 1600f, 0.1f, 0.9f, 4);
        var count = SoundBuffer.ToSamples(0.55f);
        for (var i = 0; i < count; i++)
        {
            var t = i / (float)SoundBuffer.Rate;
            // The upper partials lie at about 2.4 and 3.6 times the lowest. Ratios that are not
            // whole numbers make it ring like metal instead of sounding a clear note.
            var clang = Wave.Sine(523f * t) + 0.6f * Wave.Sine(1247f * t) + 0.3f * Wave.Sine(1871f * t);
            b.Add(i, clang * 0.22f * MathF.Exp(-t * 8f) * MathF.Min(1f, t * 2000f));
        }
        return Mastering.FinishEffect(b, 0.85f);
    }

    public static float[] Explosion()
    {
        var b = new SoundBuffer(1.3f, loops: false);
        Rumble(b, 0, 1.25f, 1f, 11);
        Thump(b, 0, 90f, 30f, 0.5f, 0.9f);
        return Mastering.FinishEffect(b, 0.85f);
    }

    /// <summary>The boss's end: a roar sliding down, two explosions and a last low boom.</summary>
    public static float[] BossDeath()
    {
        var b = new SoundBuffer(2.6f, loops: false);
        var phase = 0f;
        var lp = new OnePole(1200f);
        var roar = SoundBuffer.ToSamples(1.2f);
        for (var i = 0; i < roar; i++)
        {
            var t = i / (float)SoundBuffer.Rate;
            // Falls two octaves on an even musical slope: 220 Hz at the start, 110 Hz at 0.6 s, 55
            // Hz at 1.2 s. The sine adds a 3% wobble nine times a second.
            var hz = 220f * MathF.Pow(0.25f, t / 1.2f) * (1f + 0.03f * Wave.Sine(t * 9f));
            phase += hz / SoundBuffer.Rate;
            var amp = MathF.Min(1f, t * 20f) * (1f - t / 1.2f);
            // The second saw runs a fifth above the first. It relies on phase growing without
            // being wrapped to 0..1, since a wrapped phase times 1.5 would jump at each cycle.
            b.Add(i, lp.LowPass(Wave.SoftSaw(phase) + 0.5f * Wave.SoftSaw(phase * 1.5f)) * amp * 0.5f);
        }
        Rumble(b, SoundBuffer.ToSamples(0.3f), 1f, 0.7f, 21);
        // Starts together with the closing thump and ends at 2.5 s, inside the 2.6 s buffer;
        // lengthen the buffer if this layer grows.
        Rumble(b, SoundBuffer.ToSamples(0.9f), 1.6f, 1f, 33);
        Thump(b, SoundBuffer.ToSamples(0.9f), 70f, 28f, 0.8f, 1f);
        return Mastering.FinishEffect(b, 0.85f);
    }

    /// <summary>
    /// A sine gliding from fromHz towards toHz. The glide runs at a fixed rate whatever the length:
    /// with 160 and 60 Hz it has reached about 68 Hz after 0.1 s.
    /// </summary>
    private static void Thump(SoundBuffer b, int start, float fromHz, float toHz, float seconds, float level)
    {
        var count = SoundBuffer.ToSamples(seconds);
        var phase = 0f;
        for (var i = 0; i < count; i++)
        {
            var t = i / (float)SoundBuffer.Rate;
            phase += (toHz + (fromHz - toHz) * MathF.Exp(-t * 25f)) / SoundBuffer.Rate;
            // Dividing by seconds makes the decay fit the length, down to under 1% at the end; the
            // 200-sample ramp then removes the step that would click.
            var amp = MathF.Exp(-t * 5f / seconds) * MathF.Min(1f, (count - i) / 200f);
            b.Add(start + i, Wave.Sine(phase) * amp * 0.7f * level);
        }
    }

    /// <summary>
    /// Low-passed noise whose decay is scaled to its length, so it ends near 2% of its starting
    /// level.
    /// </summary>
    private static void Slap(SoundBuffer b, int start, float cutoff, float seconds, float level, uint seed)
    {
        var count = SoundBuffer.ToSamples(seconds);
        var noise = new Noise(seed);
        var lp = new OnePole(cutoff);
        for (var i = 0; i < count; i++)
        {
            var t = i / (float)SoundBuffer.Rate;
            b.Add(start + i, lp.LowPass(noise.Next()) * MathF.Exp(-t * 4f / seconds) * 0.9f * level);
        }
    }

    /// <summary>Noise through a closing low-pass: the body of a blast.</summary>
    private static void Rumble(SoundBuffer b, int start, float seconds, float level, uint seed)
    {
        var count = SoundBuffer.ToSamples(seconds);
        var noise = new Noise(seed);
        var filter = new StateVariable(0.15f);
        for (var i = 0; i < count; i++)
        {
            var t = i / (float)SoundBuffer.Rate;
            // Cutoff closes from 2590 Hz to about 430 Hz at 0.5 s, and the added 90 Hz keeps some
            // low rumble in the tail.
            filter.Process(noise.Next(), 2500f * MathF.Exp(-t * 4f) + 90f);
            var amp = MathF.Min(1f, t * 500f) * MathF.Exp(-t * 3.2f / seconds) * MathF.Min(1f, (count - i) / 400f);
            b.Add(start + i, filter.Low * amp * level);
        }
    }
}
