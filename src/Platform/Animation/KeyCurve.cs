namespace HeroHarbour.Platform.Animation;

/// <summary>
/// Keys of a few floats each (a rotation's four, a position's three) over time, sampled by cubic
/// Hermite segments whose tangents follow the neighbouring keys' timing and flatten at a key that
/// turns back or holds (the piecewise monotone cubic), so a quick move into a held pose stops on
/// it instead of overshooting. A looping curve wraps from its last key to its first.
/// </summary>
internal sealed class KeyCurve
{
    private readonly int _stride;
    private readonly bool _rotation;
    private readonly List<float> _times = new();
    private readonly List<float> _values = new();
    // Prepared for sampling: a looping curve gets the last key once before the first and the
    // first once after the last, so every segment, the wrapping one too, has both its ends.
    private float[] _t = [];
    private float[] _v = [];
    private float[] _m = [];
    private bool _dirty = true;

    public KeyCurve(int stride, bool rotation)
    {
        _stride = stride;
        _rotation = rotation;
    }

    public int Count => _times.Count;

    public float TimeAt(int key) => _times[key];

    public void Add(float time, ReadOnlySpan<float> value)
    {
        var at = 0;
        while (at < _times.Count && _times[at] < time) at++;
        if (at < _times.Count && _times[at] == time)
        {
            for (var c = 0; c < _stride; c++) _values[at * _stride + c] = value[c];
        }
        else
        {
            _times.Insert(at, time);
            for (var c = 0; c < _stride; c++) _values.Insert(at * _stride + c, value[c]);
        }
        _dirty = true;
    }

    /// <summary>The curve at <paramref name="time"/>, for a clip of <paramref name="length"/> seconds.</summary>
    public void Sample(float time, float length, bool loop, Span<float> result)
    {
        if (_dirty) Prepare(length, loop);
        var t = _t;
        var last = t.Length - 1;
        if (loop && length > 0f)
        {
            var first = t[1];
            time = first + (time - first) - MathF.Floor((time - first) / length) * length;
        }
        else if (time <= t[0] || last == 0) { Copy(0, result); return; }
        else if (time >= t[last]) { Copy(last, result); return; }

        var i = loop ? 1 : 0;
        while (i < last - 1 && t[i + 1] <= time) i++;
        var h = t[i + 1] - t[i];
        var s = h > 0f ? Math.Clamp((time - t[i]) / h, 0f, 1f) : 1f;
        var s2 = s * s;
        var s3 = s2 * s;
        var h00 = 2f * s3 - 3f * s2 + 1f;
        var h10 = (s3 - 2f * s2 + s) * h;
        var h01 = 3f * s2 - 2f * s3;
        var h11 = (s3 - s2) * h;
        int a = i * _stride, b = a + _stride;
        for (var c = 0; c < _stride; c++)
            result[c] = h00 * _v[a + c] + h10 * _m[a + c] + h01 * _v[b + c] + h11 * _m[b + c];
    }

    private void Copy(int key, Span<float> result)
    {
        for (var c = 0; c < _stride; c++) result[c] = _v[key * _stride + c];
    }

    private void Prepare(float length, bool loop)
    {
        _dirty = false;
        var n = _times.Count;
        var extra = loop ? 2 : 0;
        _t = new float[n + extra];
        _v = new float[(n + extra) * _stride];
        _m = new float[(n + extra) * _stride];
        var offset = loop ? 1 : 0;
        for (var k = 0; k < n; k++)
        {
            _t[k + offset] = _times[k];
            for (var c = 0; c < _stride; c++) _v[(k + offset) * _stride + c] = _values[k * _stride + c];
        }
        if (loop)
        {
            _t[0] = _times[n - 1] - length;
            _t[n + 1] = _times[0] + length;
            for (var c = 0; c < _stride; c++)
            {
                _v[c] = _values[(n - 1) * _stride + c];
                _v[(n + 1) * _stride + c] = _values[c];
            }
        }
        // q and -q are the same turn: keep each key in the hemisphere of the one before, so a
        // segment takes the short way round.
        if (_rotation)
        {
            for (var k = 1; k < _t.Length; k++) AlignTo(k, k - 1);
            if (loop) AlignTo(0, 1);
        }
        for (var k = 1; k < _t.Length - 1; k++) Tangent(k);
        if (loop)
        {
            // The key after the last is the first again (perhaps negated): same tangent.
            var sign = Dot(n + 1, 1) < 0f ? -1f : 1f;
            for (var c = 0; c < _stride; c++) _m[(n + 1) * _stride + c] = sign * _m[_stride + c];
        }
    }

    private void AlignTo(int key, int reference)
    {
        if (Dot(key, reference) >= 0f) return;
        for (var c = 0; c < _stride; c++) _v[key * _stride + c] = -_v[key * _stride + c];
    }

    private float Dot(int a, int b)
    {
        var sum = 0f;
        for (var c = 0; c < _stride; c++) sum += _v[a * _stride + c] * _v[b * _stride + c];
        return sum;
    }

    private void Tangent(int k)
    {
        var h0 = _t[k] - _t[k - 1];
        var h1 = _t[k + 1] - _t[k];
        for (var c = 0; c < _stride; c++)
        {
            var p = _v[k * _stride + c];
            var d0 = h0 > 0f ? (p - _v[(k - 1) * _stride + c]) / h0 : 0f;
            var d1 = h1 > 0f ? (_v[(k + 1) * _stride + c] - p) / h1 : 0f;
            // Flat at a turning point or a hold; otherwise the weighted harmonic mean of the two
            // slopes, which never overshoots the neighbouring keys.
            _m[k * _stride + c] = d0 * d1 <= 0f ? 0f : 3f * (h0 + h1) / ((2f * h1 + h0) / d0 + (h1 + 2f * h0) / d1);
        }
    }
}
