/*
 * Adds single drum hits to a SoundBuffer, starting at a given sample index. Each method computes
 * its hit sample by sample from an envelope and a sine, filtered noise or both, then scales it by
 * velocity. Phases, noise and filters are local to the call, so hits share no state beyond the
 * buffer. The common signature lets Song.Pattern take a method as its drum.
 */
namespace HeroHarbour.Game.Content;

/// <summary>Percussion, each hit synthesised from sines and noise; velocity 0..1.</summary>
internal static class Drums
{
    public static void Kick(SoundBuffer buffer, int start, float velocity)
    {
        var count = SoundBuffer.ToSamples(0.32f);
        var phase = 0f;
        for (var i = 0; i < count; i++)
        {
            var t = i / (float)SoundBuffer.Rate;
            // Pitch drops from 130 Hz towards 45 Hz. Phase counts cycles and is summed step by
            // step, because multiplying t by a changing frequency would give the wrong pitch.
            phase += (45f + 85f * MathF.Exp(-t * 30f)) / SoundBuffer.Rate;
            var amp = MathF.Exp(-t * 9f) * MathF.Min(1f, (count - i) / 200f);
            buffer.Add(start + i, Wave.Sine(phase) * amp * 0.55f * velocity);
        }
    }

    public static void Snare(SoundBuffer buffer, int start, float velocity)
    {
        var count = SoundBuffer.ToSamples(0.22f);
        var noise = new Noise(0x5A5Au);
        var filter = new StateVariable(0.3f);
        var phase = 0f;
        for (var i = 0; i < count; i++)
        {
            var t = i / (float)SoundBuffer.Rate;
            filter.Process(noise.Next(), 2200f);
            phase += 185f / SoundBuffer.Rate;
            // Noise carries the tail: after 0.1 s its envelope is at about 20%, the 185 Hz tone's
            // at about 8%.
            var v = filter.Band * 0.9f * MathF.Exp(-t * 16f) + Wave.Sine(phase) * 0.4f * MathF.Exp(-t * 25f);
            buffer.Add(start + i, v * 0.4f * velocity * MathF.Min(1f, (count - i) / 200f));
        }
    }

    public static void Hat(SoundBuffer buffer, int start, float velocity)
    {
        var count = SoundBuffer.ToSamples(0.05f);
        var noise = new Noise(0xC0FFEEu);
        var hp = new OnePole(7000f);
        for (var i = 0; i < count; i++)
        {
            var t = i / (float)SoundBuffer.Rate;
            buffer.Add(start + i, hp.HighPass(noise.Next()) * MathF.Exp(-t * 70f) * 0.22f * velocity);
        }
    }

    /// <summary>A soft shaker: noise that swells and fades, sunnier than a hat.</summary>
    public static void Shaker(SoundBuffer buffer, int start, float velocity)
    {
        var count = SoundBuffer.ToSamples(0.09f);
        var noise = new Noise(0xBEEFu);
        var hp = new OnePole(5000f);
        for (var i = 0; i < count; i++)
        {
            var x = i / (float)count;
            // The square root puts the peak a quarter of the way in, at about 22 ms, which leaves
            // a longer fade than swell.
            var amp = MathF.Sin(MathF.PI * MathF.Sqrt(x));
            buffer.Add(start + i, hp.HighPass(noise.Next()) * amp * amp * 0.12f * velocity);
        }
    }

    public static void Tom(SoundBuffer buffer, int start, float velocity)
    {
        var count = SoundBuffer.ToSamples(0.35f);
        var phase = 0f;
        for (var i = 0; i < count; i++)
        {
            var t = i / (float)SoundBuffer.Rate;
            phase += (85f + 40f * MathF.Exp(-t * 12f)) / SoundBuffer.Rate;
            var amp = MathF.Exp(-t * 8f) * MathF.Min(1f, (count - i) / 200f);
            buffer.Add(start + i, Wave.Sine(phase) * amp * 0.45f * velocity);
        }
    }
}
