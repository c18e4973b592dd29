namespace HeroHarbour.Game.Content;

/// <summary>The harbour: sunny and unhurried, strummed strings, a mallet tune and a shaker. 96 bpm, eight bars.</summary>
internal static class HarbourMusic
{
    public static float[] Render()
    {
        var song = new Song(96f, 8);
        song.Chords("G Em C D G Em C:2 D:2 G", (beat, beats, chord) =>
        {
            var root = Pitch.Root(chord, 40);
            for (var b = 0f; b < beats; b += 2f)
            {
                song.Note(Instruments.Bass, beat + b, 1.2f, root, 0.85f);
                song.Note(Instruments.Bass, beat + b + 1.5f, 0.4f, root + 7, 0.55f);
            }
            // A strum is the chord's notes a few milliseconds apart: down on the beat, up off it.
            var strum = Pitch.Chord(chord, 60);
            float[] strokes = [0f, 1f, 1.5f, 2.5f, 3f];
            foreach (var s in strokes.Where(s => s < beats))
                for (var k = 0; k < strum.Length; k++)
                    song.Note(Instruments.Pluck, beat + s + k * 0.03f, 0.4f, strum[k], s % 1f == 0f ? 0.45f : 0.3f);
            foreach (var n in Pitch.Chord(chord, 55)) song.Note(Instruments.Pad, beat, beats, n, 0.35f);
        });
        song.Line(Instruments.Marimba, 0f,
            "B5:1 D6:0.5 B5:0.5 G5:1 A5:1  B5:1.5 G5:0.5 E5:2  E5:1 G5:0.5 E5:0.5 C6:1 B5:1  A5:2 F#5:1 D5:1 " +
            "G5:0.5 A5:0.5 B5:1 D6:1 B5:1  E6:1.5 D6:0.5 B5:2  C6:1 B5:1 A5:1 F#5:1  G5:3 r:1", 0.9f);
        song.Pattern(Drums.Shaker, "xoxoxoxo", 0.8f);
        song.Pattern(Drums.Kick, "x.......x.......", 0.45f);
        return song.Render(echoBeats: 0.75f, echoLevel: 0.2f);
    }
}
