/*
 * Synthesises two one-shots, each filling its whole buffer with a pitched tone plus filtered noise
 * from a fixed seed, then passing it to Mastering.FinishEffect, which adds the end fades and sets
 * the peak.
 */
namespace HeroHarbour.Game.Content;

/// <summary>Small everyday sounds: interface clicks and the hero's jump.</summary>
internal static class UiSounds
{
    /// <summary>A soft wooden tick, short enough to repeat quickly.</summary>
    public static float[] Click()
    {
        var b = new SoundBuffer(0.04f, loops: false);
        var noise = new Noise(3);
        var body = new StateVariable(0.6f);
        var phase = 0f;
        for (var i = 0; i < b.Length; i++)
        {
            var t = i / (float)SoundBuffer.Rate;
            body.Process(noise.Next(), 3000f);
            phase += 1400f / SoundBuffer.Rate;
            // The decay reaches about 0.002 by the end of the 0.04 s buffer. The abrupt start is
            // softened by FinishEffect's fade-in.
            b.Add(i, (Wave.Sine(phase) * 0.6f + body.Band * 0.4f) * MathF.Exp(-t * 160f));
        }
        return Mastering.FinishEffect(b, 0.6f);
    }

    /// <summary>A springy boing that rises, over a short whoosh of air.</summary>
    public static float[] Jump()
    {
        var b = new SoundBuffer(0.32f, loops: false);
        var noise = new Noise(8);
        var air = new StateVariable(0.3f);
        var phase = 0f;
        for (var i = 0; i < b.Length; i++)
        {
            var t = i / (float)SoundBuffer.Rate;
            // Climbs quickly from 180 Hz and levels off near 694 Hz by the end.
            var hz = 180f + 520f * (1f - MathF.Exp(-t * 14f));
            phase += hz * (1f + 0.06f * Wave.Sine(t * 30f)) / SoundBuffer.Rate;
            var amp = MathF.Min(1f, t * 250f) * MathF.Exp(-t * 9f);
            air.Process(noise.Next(), 600f + 3000f * t / 0.32f);
            // The air swells and dies over exactly one half sine, so each 0.32 here has to match
            // the buffer length.
            b.Add(i, (Wave.Sine(phase) * 0.7f + Wave.Triangle(phase) * 0.2f) * amp + air.Band * 0.25f * MathF.Sin(MathF.PI * t / 0.32f));
        }
        return Mastering.FinishEffect(b, 0.8f);
    }
}
