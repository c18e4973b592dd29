/*
 * Builds a 32-beat loop of 19.2 seconds on a Song: the chord callback places pad, bass and
 * marimba, the bell line and shaker go over them, and Render mixes the result.
 */
namespace HeroHarbour.Game.Content;

/// <summary>Title screen: slow, warm chords with a bell tune and a mallet ripple. 100 bpm, eight bars.</summary>
internal static class MenuMusic
{
    public static float[] Render()
    {
        var song = new Song(100f, 8);
        song.Chords("Cmaj7 Am7 Fmaj7 G Cmaj7 Am7 Dm7 G7", (beat, beats, chord) =>
        {
            foreach (var n in Pitch.Chord(chord, 55)) song.Note(Instruments.Pad, beat, beats, n, 0.8f);
            var root = Pitch.Root(chord, 36);
            song.Note(Instruments.Bass, beat, 2f, root, 0.8f);
            song.Note(Instruments.Bass, beat + 2f, 1.5f, root + 7, 0.6f);
            var arp = Pitch.Chord(chord, 67);
            // The indexes stop at 2, so a chord's fourth note is left to the pad: Cmaj7 from 67 is
            // 72 76 79 83, and the ripple skips 83.
            int[] order = [0, 1, 2, 1, 2, 1, 0, 1];
            for (var i = 0; i < order.Length; i++)
                song.Note(Instruments.Marimba, beat + i * 0.5f, 0.4f, arp[order[i] % arp.Length], 0.28f);
        });
        song.Line(Instruments.Bell, 0f,
            "E5:1.5 G5:0.5 B5:1 A5:1  G5:2 E5:1 C5:1  A5:1.5 G5:0.5 F5:1 E5:1  D5:3 r:1 " +
            "E5:1.5 G5:0.5 C6:1 B5:1  A5:2 G5:1 E5:1  F5:1 E5:1 D5:1 C5:1  D5:2 G4:1 r:1", 0.7f);
        // Eight steps last half a beat each, so the shaker falls between the beats.
        song.Pattern(Drums.Shaker, ".o.o.o.o", 0.35f);
        return song.Render(echoBeats: 0.75f, echoLevel: 0.25f);
    }
}
