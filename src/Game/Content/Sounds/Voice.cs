namespace HeroHarbour.Game.Content;

/// <summary>
/// Renders one note into <paramref name="buffer"/> from sample <paramref name="start"/>: pitch in
/// hertz, held for <paramref name="held"/> seconds (it may ring on after), loudness 0..1.
/// </summary>
internal delegate void Voice(SoundBuffer buffer, int start, float hz, float held, float velocity);
