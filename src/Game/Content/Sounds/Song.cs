using System.Globalization;

namespace HeroHarbour.Game.Content;

/// <summary>
/// A tiny sequencer for looping music: notes and hits placed on a beat grid, rendered into a
/// buffer that wraps, so tails ringing past the end sound at the start and the loop is seamless.
/// Music repeats itself, so each distinct note is synthesised once and mixed in wherever it
/// plays, scaled by its velocity; that keeps start-up quick.
/// </summary>
internal sealed class Song
{
    /// <summary>Longest tail any voice rings on after its note is let go.</summary>
    private const float MaxTailSeconds = 3f;

    private readonly List<(object Key, int Start, float Velocity, Func<float[]> Make)> _events = new();
    private SoundBuffer? _scratch;

    public Song(float bpm, int bars, int beatsPerBar = 4)
    {
        Bpm = bpm;
        Bars = bars;
        BeatsPerBar = beatsPerBar;
    }

    public float Bpm { get; }
    public int Bars { get; }
    public int BeatsPerBar { get; }
    public float SecondsPerBeat => 60f / Bpm;
    public int Beats => Bars * BeatsPerBar;
    public float Seconds => Beats * SecondsPerBeat;

    public void Note(Voice voice, float beat, float beats, float midi, float velocity = 1f)
    {
        var held = beats * SecondsPerBeat;
        var hz = Wave.MidiToHz(midi);
        _events.Add(((voice, hz, held), StartSample(beat), velocity, () => Record(b => voice(b, 0, hz, held, 1f), held)));
    }

    public void Hit(Action<SoundBuffer, int, float> drum, float beat, float velocity = 1f) =>
        _events.Add((drum, StartSample(beat), velocity, () => Record(b => drum(b, 0, 1f), 0f)));

    /// <summary>
    /// Plays a line written as notes such as "E5:0.5 r:0.5 G5:1", each with its length in beats
    /// (one beat when left out); "r" is a rest. Returns the beat after the last note.
    /// </summary>
    public float Line(Voice voice, float beat, string notes, float velocity = 1f, float legato = 0.9f)
    {
        foreach (var token in notes.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = token.Split(':');
            var beats = parts.Length > 1 ? float.Parse(parts[1], CultureInfo.InvariantCulture) : 1f;
            if (parts[0] != "r") Note(voice, beat, beats * legato, Pitch.Parse(parts[0]), velocity);
            beat += beats;
        }
        return beat;
    }

    /// <summary>
    /// Walks a chord progression written as "C:4 Am:4 F:2 G:2" (chord and length in beats),
    /// calling <paramref name="play"/> with each chord's start beat, length and symbol.
    /// </summary>
    public void Chords(string progression, Action<float, float, string> play)
    {
        var beat = 0f;
        foreach (var token in progression.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = token.Split(':');
            var beats = parts.Length > 1 ? float.Parse(parts[1], CultureInfo.InvariantCulture) : BeatsPerBar;
            play(beat, beats, parts[0]);
            beat += beats;
        }
    }

    /// <summary>
    /// Plays a drum pattern over every bar: one character per step ('x' full, 'o' soft, '.' rest),
    /// the steps spread evenly over a bar.
    /// </summary>
    public void Pattern(Action<SoundBuffer, int, float> drum, string steps, float velocity = 1f, int fromBar = 0, int toBar = int.MaxValue)
    {
        var stepBeats = BeatsPerBar / (float)steps.Length;
        for (var bar = fromBar; bar < Math.Min(Bars, toBar); bar++)
        for (var s = 0; s < steps.Length; s++)
        {
            var v = steps[s] switch { 'x' => 1f, 'o' => 0.55f, _ => 0f };
            if (v > 0f) Hit(drum, bar * BeatsPerBar + s * stepBeats, v * velocity);
        }
    }

    /// <summary>Renders every event, adds a soft echo and centres the mix around zero.</summary>
    public float[] Render(float echoBeats = 0.75f, float echoLevel = 0.22f)
    {
        var buffer = new SoundBuffer(SoundBuffer.ToSamples(Seconds), loops: true);
        var rendered = new Dictionary<object, float[]>();
        foreach (var (key, start, velocity, make) in _events)
        {
            if (!rendered.TryGetValue(key, out var note)) rendered[key] = note = make();
            MixLooped(buffer.Samples, note, start, velocity);
        }
        var mixed = Mastering.LoopEcho(buffer.Samples, SoundBuffer.ToSamples(echoBeats * SecondsPerBeat), echoLevel);
        // Takes the fizz off the top of synthesised partials: the music should sit softly under play.
        Mastering.LoopLowPass(mixed, 7000f);
        Mastering.RemoveMean(mixed);
        return mixed;
    }

    private float[] Record(Action<SoundBuffer> play, float held)
    {
        var needed = SoundBuffer.ToSamples(held + MaxTailSeconds);
        if (_scratch is null || _scratch.Length < needed) _scratch = new SoundBuffer(needed, loops: false);
        _scratch.Clear();
        play(_scratch);
        return _scratch.Samples[.._scratch.Written];
    }

    private static void MixLooped(float[] loop, float[] note, int start, float gain)
    {
        var n = loop.Length;
        var at = ((start % n) + n) % n;
        var done = 0;
        while (done < note.Length)
        {
            var run = Math.Min(note.Length - done, n - at);
            Mastering.MixInto(loop.AsSpan(at, run), note.AsSpan(done, run), gain);
            done += run;
            at = 0;
        }
    }

    private int StartSample(float beat) => SoundBuffer.ToSamples(beat * SecondsPerBeat);
}
