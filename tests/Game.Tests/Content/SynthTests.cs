/*
 * Tests the building blocks of the generated audio: note and chord names, envelopes, the song
 * renderer and the sine table. Names become MIDI numbers, envelopes give a level for a moment in
 * time, and songs are rendered to samples that are then measured. Renders turn the echo off so
 * that only the notes themselves are heard in the result.
 */
using HeroHarbour.Game.Content;

namespace HeroHarbour.Game.Tests.Content;

public sealed class SynthTests
{
    /// <summary>
    /// Octaves start at C and C-1 is 0, so a note is (octave + 1) * 12 plus its semitone: Bb5 is 72
    /// + 10 = 82.
    /// </summary>
    [Theory]
    [InlineData("C4", 60)]
    [InlineData("A4", 69)]
    [InlineData("F#3", 54)]
    [InlineData("Bb5", 82)]
    [InlineData("C-1", 0)]
    public void Pitch_ParsesNoteNames(string name, int midi) => Assert.Equal(midi, Pitch.Parse(name));

    /// <summary>
    /// The root is the first matching note at or above the lowest allowed one. From 55, Am starts
    /// at 57, while Fmaj7 has to climb to 65.
    /// </summary>
    [Theory]
    [InlineData("Am", 55, new[] { 57, 60, 64 })]
    [InlineData("G7", 55, new[] { 55, 59, 62, 65 })]
    [InlineData("Fmaj7", 55, new[] { 65, 69, 72, 76 })]
    [InlineData("Bb", 36, new[] { 46, 50, 53 })]
    public void Pitch_VoicesChordsFromTheLowestNoteUp(string chord, int lowest, int[] notes) =>
        Assert.Equal(notes, Pitch.Chord(chord, lowest));

    /// <summary>
    /// Names with x as second letter go to the chord parser, the others to the note parser. H is
    /// not a note letter here, and a bare C lacks its octave.
    /// </summary>
    [Theory]
    [InlineData("H4")]
    [InlineData("C")]
    [InlineData("Cxyz")]
    public void Pitch_RejectsBadNames(string name) =>
        Assert.Throws<FormatException>(() => name.Length > 1 && name[1] == 'x' ? Pitch.Chord(name, 60) : [Pitch.Parse(name)]);

    [Fact]
    public void Envelope_RisesHoldsAndReleasesWithoutJumps()
    {
        // Attack 0.1, decay 0.2, sustain level 0.5, release 0.3. At takes the time since the note
        // began, then how long it is held.
        var env = new Envelope(0.1f, 0.2f, 0.5f, 0.3f);
        Assert.Equal(0f, env.At(0f, 1f));
        Assert.Equal(1f, env.At(0.1f, 1f), 3);
        Assert.Equal(0.5f, env.At(0.6f, 1f), 3);
        Assert.Equal(env.At(0.999f, 1f), env.At(1.001f, 1f), 2);
        Assert.Equal(0f, env.At(1.31f, 1f));
        // Let go during the attack: the release starts from where the level was, not from full.
        Assert.Equal(0.25f, env.At(0.2f, 0.05f), 3);
        // With no attack or decay, the release alone runs from 0.1 to 0.2, and the level must be
        // exactly zero at its end.
        Assert.Equal(0f, new Envelope(0f, 0f, 1f, 0.1f).At(0.2f, 0.1f));
    }

    [Fact]
    public void Song_WrapsTailsPastTheEndToTheStart()
    {
        var song = new Song(120f, 1);
        // At 120 beats a minute the one bar lasts 2 seconds. The note starts at 1.75 and lasts
        // 0.5, so its last quarter second wraps to the start.
        song.Note(Instruments.Bass, 3.5f, 1f, 48);
        var s = song.Render(echoLevel: 0f);

        Assert.Equal(SoundBuffer.ToSamples(2f), s.Length);
        var head = s.Take(SoundBuffer.Rate / 4).Max(MathF.Abs);
        var middle = s.Skip(SoundBuffer.Rate / 2).Take(SoundBuffer.Rate / 4).Max(MathF.Abs);
        Assert.True(head > 0.05f, "the note's second half should sound at the loop's start");
        Assert.True(middle < 1e-3f, "nothing plays in the middle of the bar");
    }

    [Fact]
    public void Song_RepeatedNotesMixLikeSeparateOnes()
    {
        var once = new Song(120f, 1);
        once.Note(Instruments.Marimba, 0f, 0.5f, 72, 1f);
        var a = once.Render(echoLevel: 0f);

        // Two notes at half strength on the same beat must add up to one at full strength, so
        // neither may replace the other in the mix.
        var twice = new Song(120f, 1);
        twice.Note(Instruments.Marimba, 0f, 0.5f, 72, 0.5f);
        twice.Note(Instruments.Marimba, 0f, 0.5f, 72, 0.5f);
        var b = twice.Render(echoLevel: 0f);

        for (var i = 0; i < a.Length; i += 97) Assert.Equal(a[i], b[i], 5);
    }

    [Fact]
    public void Line_RejectsAMalformedLength()
    {
        var song = new Song(120f, 1);
        Assert.Throws<FormatException>(() => song.Line(Instruments.Lead, 0f, "C5:x"));
    }

    [Fact]
    public void Wave_SineTableMatchesTheRealSine()
    {
        // Phase counts whole cycles, not radians. Starting at -2 also covers negative phases and
        // wrapping over several cycles.
        for (var p = -2f; p < 2f; p += 0.0137f)
            Assert.True(MathF.Abs(MathF.Sin(p * 2f * MathF.PI) - Wave.Sine(p)) < 2e-5f, $"phase {p}");
    }
}
