namespace HeroHarbour.Game.Content;

/// <summary>
/// Level cleared: a brass fanfare, then two calm bars that lead back into it, so it can be played
/// once or left looping on the results screen. 120 bpm, four bars.
/// </summary>
internal static class LevelEndMusic
{
    public static float[] Render()
    {
        var song = new Song(120f, 4);
        song.Line(Instruments.Brass, 0f, "C5:0.5 E5:0.5 G5:0.5 C6:1.5 G5:0.5 C6:0.5", 0.85f);
        foreach (var n in new[] { 60, 64, 67, 72 }) song.Note(Instruments.Brass, 4f, 3f, n, 0.7f);
        song.Note(Instruments.Bell, 4f, 1f, 84, 0.8f);
        song.Hit(Drums.Kick, 4f);
        song.Hit(Drums.Snare, 3.5f, 0.6f);
        song.Hit(Drums.Snare, 3.75f, 0.8f);
        song.Hit(Drums.Snare, 4f);
        song.Chords("C:4 C:4 Fmaj7:4 G:4", (beat, beats, chord) =>
        {
            if (beat < 8f) return;
            foreach (var n in Pitch.Chord(chord, 55)) song.Note(Instruments.Pad, beat, beats, n, 0.7f);
            song.Note(Instruments.Bass, beat, beats * 0.9f, Pitch.Root(chord, 36), 0.7f);
        });
        song.Line(Instruments.Bell, 8f, "A5:1 G5:1 F5:1 E5:1  D5:1 E5:1 F5:1 G5:1", 0.6f);
        return song.Render(echoBeats: 0.5f, echoLevel: 0.2f);
    }
}
