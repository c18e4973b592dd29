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
    // first once after the last, so every segment, the wrapping one too, has both its ends. The
    // keys, values and tangents are made together and published as one: a clip is shared by the
    // scenes of every thread, and a reader must never see the keys of one preparation with the
    // values of another, or a preparation half made.
    private sealed class Prepared(float[] t, float[] v, float[] m)
    {
        public readonly float[] T = t, V = v, M = m;
    }

    private volatile Prepared? _prepared;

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
        _prepared = null;
    }

    /// <summary>The curve at <paramref name="time"/>, for a clip of <paramref name="length"/> seconds.</summary>
    public void Sample(float time, float length, bool loop, Span<float> result)
    {
        var p = _prepared ?? (_prepared = Prepare(length, loop));
        var t = p.T;
        var v = p.V;
        var m = p.M;
        var last = t.Length - 1;
        if (loop && length > 0f)
        {
            var first = t[1];
            time = first + (time - first) - MathF.Floor((time - first) / length) * length;
        }
        else if (time <= t[0] || last == 0) { Copy(v, 0, result); return; }
        else if (time >= t[last]) { Copy(v, last, result); return; }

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
            result[c] = h00 * v[a + c] + h10 * m[a + c] + h01 * v[b + c] + h11 * m[b + c];
    }

    private void Copy(float[] v, int key, Span<float> result)
    {
        for (var c = 0; c < _stride; c++) result[c] = v[key * _stride + c];
    }

    private Prepared Prepare(float length, bool loop)
    {
        var n = _times.Count;
        var extra = loop ? 2 : 0;
        var keys = new float[n + extra];
        var values = new float[(n + extra) * _stride];
        var tangents = new float[(n + extra) * _stride];
        var offset = loop ? 1 : 0;
        for (var k = 0; k < n; k++)
        {
            keys[k + offset] = _times[k];
            for (var c = 0; c < _stride; c++) values[(k + offset) * _stride + c] = _values[k * _stride + c];
        }
        if (loop)
        {
            keys[0] = _times[n - 1] - length;
            keys[n + 1] = _times[0] + length;
            for (var c = 0; c < _stride; c++)
            {
                values[c] = _values[(n - 1) * _stride + c];
                values[(n + 1) * _stride + c] = _values[c];
            }
        }
        // q and -q are the same turn: keep each key in the hemisphere of the one before, so a
        // segment takes the short way round.
        if (_rotation)
        {
            for (var k = 1; k < keys.Length; k++) AlignTo(values, k, k - 1);
            if (loop) AlignTo(values, 0, 1);
        }
        for (var k = 1; k < keys.Length - 1; k++) Tangent(keys, values, tangents, k);
        if (loop)
        {
            // The key after the last is the first again (perhaps negated): same tangent.
            var sign = Dot(values, n + 1, 1) < 0f ? -1f : 1f;
            for (var c = 0; c < _stride; c++) tangents[(n + 1) * _stride + c] = sign * tangents[_stride + c];
        }
        return new Prepared(keys, values, tangents);
    }

    private void AlignTo(float[] values, int key, int reference)
    {
        if (Dot(values, key, reference) >= 0f) return;
        for (var c = 0; c < _stride; c++) values[key * _stride + c] = -values[key * _stride + c];
    }

    private float Dot(float[] values, int a, int b)
    {
        var sum = 0f;
        for (var c = 0; c < _stride; c++) sum += values[a * _stride + c] * values[b * _stride + c];
        return sum;
    }

    private void Tangent(float[] keys, float[] values, float[] tangents, int k)
    {
        var h0 = keys[k] - keys[k - 1];
        var h1 = keys[k + 1] - keys[k];
        for (var c = 0; c < _stride; c++)
        {
            var p = values[k * _stride + c];
            var d0 = h0 > 0f ? (p - values[(k - 1) * _stride + c]) / h0 : 0f;
            var d1 = h1 > 0f ? (values[(k + 1) * _stride + c] - p) / h1 : 0f;
            // Flat at a turning point or a hold; otherwise the weighted harmonic mean of the two
            // slopes, which never overshoots the neighbouring keys.
            tangents[k * _stride + c] = d0 * d1 <= 0f ? 0f : 3f * (h0 + h1) / ((2f * h1 + h0) / d0 + (h1 + 2f * h0) / d1);
        }
    }
}
