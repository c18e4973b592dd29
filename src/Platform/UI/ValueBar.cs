namespace HeroHarbour.Platform.UI;

/// <summary>A horizontal slider whose value is always kept between its minimum and maximum.</summary>
public sealed class ValueBar : Widget
{
    private float _min;
    private float _max = 1f;
    private float _value;

    public float MinValue { get => _min; set { _min = value; Value = _value; } }
    public float MaxValue { get => _max; set { _max = value; Value = _value; } }
    public bool AcceptsInput { get; set; } = true;
    public Color FillColor { get; set; } = new(255, 196, 64);
    public Color BackgroundColor { get; set; } = new(30, 40, 60, 200);
    /// <summary>Hides the knob, for read-only bars such as the cargo bar.</summary>
    public bool ShowHandle { get; set; } = true;
    public CallbackList<float> OnChange { get; } = new();
    public ValueBar() => BlocksPointer = true;
    internal override bool TakesPressNow => BlocksPointer && AcceptsInput && ShowHandle;

    /// <summary>The value, clamped into range; a change is reported to <see cref="OnChange"/>.</summary>
    public float Value
    {
        get => _value;
        set
        {
            var v = float.IsNaN(value) ? _min : Math.Clamp(value, Math.Min(_min, _max), Math.Max(_min, _max));
            if (v == _value) return;
            _value = v;
            OnChange.Invoke(v, Object is null ? null : Log);
        }
    }

    /// <summary>Sets the value without reporting it.</summary>
    public void SetValueQuietly(float value) =>
        _value = float.IsNaN(value) ? _min : Math.Clamp(value, Math.Min(_min, _max), Math.Max(_min, _max));

    /// <summary>Position of the value between minimum (0) and maximum (1).</summary>
    public float Normalized => _max == _min ? 0f : (_value - _min) / (_max - _min);
}
