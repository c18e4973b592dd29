/*
 * Synthesises the harbour's music and effects as sample arrays. Type initialisation makes only
 * lazy wrappers; the first Music or Effect call for a clip runs Tune or Blip, and later calls
 * return the same AudioClip. Rows of the voice table, HarbourAudio.EffectNames and the index
 * passed to Effect must keep the same order.
 */
using HeroHarbour.Platform.Audio;

namespace HeroHarbour.Game.Scenes.Harbour;

/// <summary>The clips of the harbour's audio manager, made once at first use.</summary>
public static class HarbourSounds
{
    private const int Rate = 22050;
    private static readonly Lazy<AudioClip> Theme = new(() => new AudioClip("harbour-theme", Tune(), Rate));
    private static readonly Lazy<AudioClip>[] Effects = BuildEffects();

    public static AudioClip Music() => Theme.Value;

    /// <summary>
    /// The uint cast turns a negative index into a huge one, so a single comparison covers both
    /// ends: with 14 effects, -1 and 14 both give null.
    /// </summary>
    public static AudioClip? Effect(int index) => (uint)index < (uint)Effects.Length ? Effects[index].Value : null;

    private static Lazy<AudioClip>[] BuildEffects()
    {
        // Pitch (Hz), length (s) and a pitch glide per effect, in the harbour's effect numbering.
        (float Hz, float Seconds, float Glide)[] voice =
        [
            (880f, 0.12f, 1.2f), (523f, 0.6f, 2f), (659f, 0.9f, 1.5f), (300f, 0.25f, 0.5f), (440f, 0.5f, 2f),
            (740f, 0.18f, 1.5f), (1046f, 0.15f, 1f), (180f, 0.3f, 0.8f), (587f, 0.2f, 1.25f), (400f, 0.3f, 2.5f),
            (1318f, 0.35f, 1.1f), (660f, 0.15f, 1.4f), (1200f, 0.05f, 1f), (392f, 0.6f, 2f),
        ];
        var clips = new Lazy<AudioClip>[voice.Length];
        for (var i = 0; i < voice.Length; i++)
        {
            // Declared inside the loop so that each deferred lambda captures its own row and name.
            var v = voice[i];
            var name = HarbourAudio.EffectNames[i];
            clips[i] = new Lazy<AudioClip>(() => new AudioClip(name, Blip(v.Hz, v.Seconds, v.Glide), Rate));
        }
        return clips;
    }

    private static float[] Blip(float hz, float seconds, float glide)
    {
        var n = (int)(seconds * Rate);
        var s = new float[n];
        var phase = 0.0;
        for (var i = 0; i < n; i++)
        {
            var t = i / (float)n;
            var f = hz * MathF.Pow(glide, t);
            // Phase is summed sample by sample so the wave stays continuous while f glides.
            phase += 2 * Math.PI * f / Rate;
            // Fades in over about 88 samples (4 ms) to avoid a click, then decays with the square
            // of the time left.
            var env = MathF.Min(1f, i / (0.004f * Rate)) * MathF.Pow(1f - t, 2f);
            s[i] = 0.4f * env * (float)(Math.Sin(phase) + 0.3 * Math.Sin(2 * phase));
        }
        return s;
    }

    private static float[] Tune()
    {
        // A lazy four-bar loop of plucked notes over a soft bass, in C major.
        float[] melody = [523f, 659f, 784f, 659f, 587f, 698f, 880f, 698f, 523f, 659f, 784f, 1046f, 988f, 784f, 587f, 494f];
        float[] bass = [131f, 131f, 175f, 175f, 131f, 131f, 196f, 196f];
        const float beat = 0.3f;
        var n = (int)(melody.Length * beat * Rate);
        var s = new float[n];
        for (var k = 0; k < melody.Length; k++)
            Pluck(s, (int)(k * beat * Rate), melody[k], beat * 1.5f, 0.22f);
        for (var k = 0; k < bass.Length; k++)
            Pluck(s, (int)(k * 2 * beat * Rate), bass[k], beat * 2f, 0.3f);
        return s;
    }

    /// <summary>
    /// Adds into s instead of overwriting, because notes overlap: a melody note rings 0.45 s while
    /// the next starts after 0.3 s. Tails stop at the buffer's end.
    /// </summary>
    private static void Pluck(float[] s, int start, float hz, float seconds, float level)
    {
        var n = (int)(seconds * Rate);
        for (var i = 0; i < n && start + i < s.Length; i++)
        {
            var t = i / (float)Rate;
            var env = MathF.Exp(-t * 5f) * MathF.Min(1f, i / (0.003f * Rate));
            s[start + i] += level * env * MathF.Sin(2f * MathF.PI * hz * t);
        }
    }
}
