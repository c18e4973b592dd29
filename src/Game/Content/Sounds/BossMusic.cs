/*
 * Writes the boss-fight score into one Song and returns the samples it renders. The chord callback
 * places bass notes and string stabs under each chord; a brass tune and four drum patterns are
 * then laid over them.
 */
namespace HeroHarbour.Game.Content;

/// <summary>Boss fight: minor key, driving bass and stabbing strings under long brass notes. 140 bpm, eight bars.</summary>
internal static class BossMusic
{
    public static float[] Render()
    {
        var song = new Song(140f, 8);
        song.Chords("Dm Bb Gm A Dm Bb Gm A7", (beat, beats, chord) =>
        {
            var root = Pitch.Root(chord, 38);
            // Eight half-beat steps span four beats without consulting the beats argument, so this
            // figure fits chords that last a whole bar. The last step jumps 7 semitones, to the
            // fifth.
            for (var i = 0; i < 8; i++)
                song.Note(Instruments.Bass, beat + i * 0.5f, 0.3f, root + (i == 7 ? 7 : 0), i % 2 == 0 ? 1f : 0.7f);
            var stab = Pitch.Chord(chord, 57);
            for (var i = 0; i < 8; i++)
            {
                if (i is 2 or 5) continue;
                foreach (var n in stab) song.Note(Instruments.Strings, beat + i * 0.5f, 0.2f, n, 0.55f);
            }
        });
        song.Line(Instruments.Brass, 0f,
            "D5:2 F5:2  F5:2 D5:2  G5:3 F5:1  E5:4  A5:2 F5:2  Bb5:2 A5:2  G5:2 Bb5:2  A5:4", 0.7f, legato: 0.97f);
        song.Pattern(Drums.Kick, "x..x..x.x..x..x.", 1f);
        song.Pattern(Drums.Snare, "....x.......x...", 0.8f, toBar: 7);
        song.Pattern(Drums.Hat, "xoxoxoxoxoxoxoxo", 0.5f);
        song.Pattern(Drums.Tom, "x.x.x.xxx.x.xxxx", 0.8f, fromBar: 7);
        return song.Render(echoBeats: 0.5f, echoLevel: 0.12f);
    }
}
