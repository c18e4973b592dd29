/*
 * Queues a 32-beat loop on a Song, with pad, bass and pluck placed chord by chord and lead and
 * drums laid over the full length, then renders it to samples whose peak level Sounds sets
 * afterwards.
 */
namespace HeroHarbour.Game.Content;

/// <summary>Hero levels: bouncy and bright, a steady beat under a whistled lead. 120 bpm, eight bars.</summary>
internal static class LevelMusic
{
    public static float[] Render()
    {
        var song = new Song(120f, 8);
        song.Chords("F C Dm Bb F C Bb C", (beat, beats, chord) =>
        {
            foreach (var n in Pitch.Chord(chord, 53)) song.Note(Instruments.Pad, beat, beats, n, 0.5f);
            var root = Pitch.Root(chord, 36);
            int[] bassSteps = [0, 0, 12, 0, 7, 0, 12, 7];
            for (var i = 0; i < bassSteps.Length; i++)
                song.Note(Instruments.Bass, beat + i * 0.5f, 0.35f, root + bassSteps[i], i % 2 == 0 ? 0.9f : 0.65f);
            var arp = Pitch.Chord(chord, 65);
            // Half-beat steps cycle through the triad, and the last four go up an octave: for F
            // the run is 65 69 72 65, then 81 84 77 81.
            for (var i = 0; i < 8; i++)
                song.Note(Instruments.Pluck, beat + i * 0.5f, 0.3f, arp[i % arp.Length] + (i >= 4 ? 12 : 0), 0.35f);
        });
        song.Line(Instruments.Lead, 0f,
            "A5:1 C6:1 A5:0.5 G5:0.5 F5:1  G5:1.5 E5:0.5 C5:2  F5:1 A5:1 D6:1 C6:1  Bb5:1.5 A5:0.5 F5:2 " +
            "A5:1 C6:1 F6:1 E6:0.5 D6:0.5  C6:1.5 G5:0.5 E5:2  D6:1 C6:1 Bb5:1 A5:1  G5:2 E5:1 C5:1", 0.9f);
        // Sixteen steps over a four-beat bar last a quarter beat each, so this kick lands on beats
        // 0, 1, 2 and 3.
        song.Pattern(Drums.Kick, "x...x...x...x...", 0.9f);
        song.Pattern(Drums.Snare, "....x.......x...", 0.7f);
        song.Pattern(Drums.Hat, "o.x.o.x.o.x.o.x.", 0.6f);
        return song.Render(echoBeats: 0.75f, echoLevel: 0.15f);
    }
}
