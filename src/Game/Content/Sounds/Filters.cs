namespace HeroHarbour.Game.Content;

/// <summary>One-pole low-pass: a gentle 6 dB per octave roll-off; <see cref="HighPass"/> is its complement.</summary>
internal struct OnePole
{
    private float _y;
    private float _a;

    public OnePole(float cutoffHz) => _a = Coefficient(cutoffHz);

    public void SetCutoff(float cutoffHz) => _a = Coefficient(cutoffHz);

    public float LowPass(float x) => _y += _a * (x - _y);

    public float HighPass(float x) => x - LowPass(x);

    private static float Coefficient(float hz) =>
        1f - MathF.Exp(-2f * MathF.PI * Math.Clamp(hz, 1f, SoundBuffer.Rate * 0.45f) / SoundBuffer.Rate);
}

/// <summary>
/// State-variable filter (Chamberlin) whose cutoff may change every sample: for sweeps such as
/// splashes, whooshes and brass swells. Stable up to about a sixth of the sample rate.
/// </summary>
internal struct StateVariable(float resonance)
{
    private float _low;
    private float _band;
    private readonly float _damp = Math.Clamp(2f - 2f * resonance, 0.05f, 2f);

    public float Low { get; private set; }
    public float Band { get; private set; }
    public float High { get; private set; }

    public void Process(float x, float cutoffHz)
    {
        // sin(pi x) from the table, since the cutoff may change every sample.
        var f = 2f * Wave.Sine(0.5f * Math.Clamp(cutoffHz, 20f, SoundBuffer.Rate / 6.5f) / SoundBuffer.Rate);
        _low += f * _band;
        var high = x - _low - _damp * _band;
        _band += f * high;
        Low = _low;
        Band = _band;
        High = high;
    }
}
