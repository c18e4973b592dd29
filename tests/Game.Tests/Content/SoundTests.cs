/*
 * Checks the samples of each sound effect and music track by measurement. Both kinds share the
 * level check in AssertLevels; effects must also begin and end near zero, while music must join
 * its end to its start and never fall silent for long. Names come from the Sounds lists, so new
 * entries are tested too.
 */
using HeroHarbour.Game.Content;
using HeroHarbour.Platform.Audio;

namespace HeroHarbour.Game.Tests.Content;

public sealed class SoundTests
{
    public static TheoryData<string> EffectNames => new(Sounds.EffectNames);
    public static TheoryData<string> MusicNames => new(Sounds.MusicNames);

    [Theory]
    [MemberData(nameof(EffectNames))]
    public void Effect_IsAudibleUnclippedAndStartsAndEndsInSilence(string name)
    {
        var clip = Sounds.Effect(name);

        AssertLevels(clip);
        Assert.InRange(clip.LengthSeconds, 0.02f, 3f);
        Assert.True(MathF.Abs(clip.Samples[0]) < 1e-3f, $"{name} starts with a click");
        Assert.True(MathF.Abs(clip.Samples[^1]) < 1e-3f, $"{name} ends with a click");
    }

    [Fact]
    public void Discover_IsAJingleOfAboutTwoSeconds() =>
        Assert.InRange(Sounds.Effect("discover").LengthSeconds, 1.5f, 2.5f);

    [Theory]
    [MemberData(nameof(MusicNames))]
    public void Music_LoopsSeamlesslyWithoutGapsOrOffset(string name)
    {
        var clip = Sounds.Music(name);
        var s = clip.Samples;

        AssertLevels(clip);
        Assert.InRange(clip.LengthSeconds, 7.9f, 20.01f);
        Assert.True(MathF.Abs((float)s.Average()) < 1e-3f, $"{name} has a DC offset");

        // The jump from the last sample back to the first must be no bigger than the ordinary
        // sample-to-sample steps inside the track; a cut-off tail would stand out far above them.
        var steps = new float[s.Length - 1];
        for (var i = 1; i < s.Length; i++) steps[i - 1] = MathF.Abs(s[i] - s[i - 1]);
        Array.Sort(steps);
        // The step that 99.9 percent of the steps do not exceed. In a 10 second track, about 440
        // of the 440,999 steps lie above it, so a few sharp attacks do not loosen the limit.
        var typical = steps[(int)(steps.Length * 0.999)];
        Assert.True(MathF.Abs(s[0] - s[^1]) <= typical, $"{name} clicks at the loop point ({MathF.Abs(s[0] - s[^1])} vs {typical})");

        // No dead air: every half second carries sound.
        var window = clip.SampleRate / 2;
        // Windows of 22,050 samples follow one another without overlap; a remainder shorter than a
        // window is not measured.
        for (var start = 0; start + window <= s.Length; start += window)
            Assert.True(Rms(s, start, window) > 0.01f, $"{name} goes silent at {start / (float)clip.SampleRate:F1} s");
    }

    [Fact]
    public void Clips_AreCachedAndUnknownNamesRejected()
    {
        Assert.Same(Sounds.Effect("coin"), Sounds.Effect("coin"));
        Assert.Same(Sounds.Music("menu"), Sounds.Music("menu"));
        // Effects and music are looked up apart, so a valid music name is still unknown as an
        // effect.
        Assert.Throws<ArgumentException>(() => Sounds.Effect("menu"));
        Assert.Throws<ArgumentException>(() => Sounds.Music("Coin"));
    }

    private static void AssertLevels(SoundClip clip)
    {
        Assert.Equal(44100, clip.SampleRate);
        var peak = 0f;
        foreach (var v in clip.Samples)
        {
            // Checked before the peak, because a NaN would carry through Max and fail the range
            // check without naming the cause.
            Assert.True(float.IsFinite(v), $"{clip.Name} has a non-finite sample");
            peak = MathF.Max(peak, MathF.Abs(v));
        }
        Assert.InRange(peak, 0.3f, 0.9f);
    }

    private static float Rms(float[] s, int start, int count)
    {
        double sum = 0;
        for (var i = start; i < start + count; i++) sum += s[i] * s[i];
        return (float)Math.Sqrt(sum / count);
    }
}
