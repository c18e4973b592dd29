namespace HeroHarbour.Game.Content;

/// <summary>Note and chord names to MIDI numbers (C4 = 60).</summary>
internal static class Pitch
{
    /// <summary>"C4", "F#3", "Bb5" to a MIDI number.</summary>
    public static int Parse(string name)
    {
        var (pitchClass, rest) = PitchClass(name);
        if (!int.TryParse(rest, out var octave))
            throw new FormatException($"Note '{name}' needs an octave number.");
        return pitchClass + (octave + 1) * 12;
    }

    /// <summary>
    /// Notes of a chord such as "C", "Am", "G7", "Fmaj7", "Dm7", "Esus4", voiced with the root
    /// at or just above <paramref name="lowest"/>.
    /// </summary>
    public static int[] Chord(string symbol, int lowest)
    {
        var (pitchClass, quality) = PitchClass(symbol);
        int[] intervals = quality switch
        {
            "" => [0, 4, 7],
            "m" => [0, 3, 7],
            "7" => [0, 4, 7, 10],
            "maj7" => [0, 4, 7, 11],
            "m7" => [0, 3, 7, 10],
            "sus4" => [0, 5, 7],
            "sus2" => [0, 2, 7],
            "dim" => [0, 3, 6],
            "6" => [0, 4, 7, 9],
            _ => throw new FormatException($"Unknown chord '{symbol}'."),
        };
        return intervals.Select(i => Root(pitchClass, lowest) + i).ToArray();
    }

    /// <summary>The lowest MIDI note of this pitch class at or above <paramref name="lowest"/>.</summary>
    public static int Root(string symbol, int lowest) => Root(PitchClass(symbol).Class, lowest);

    private static int Root(int pitchClass, int lowest) => lowest + ((pitchClass - lowest) % 12 + 12) % 12;

    private static (int Class, string Tail) PitchClass(string name)
    {
        int pc = char.ToUpperInvariant(name[0]) switch
        {
            'C' => 0, 'D' => 2, 'E' => 4, 'F' => 5, 'G' => 7, 'A' => 9, 'B' => 11,
            _ => throw new FormatException($"'{name}' is not a note name."),
        };
        var i = 1;
        if (i < name.Length && name[i] == '#') { pc++; i++; }
        else if (i < name.Length && name[i] == 'b') { pc--; i++; }
        return ((pc + 12) % 12, name[i..]);
    }
}
