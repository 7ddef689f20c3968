namespace Tavrik.Engine.Animation;

/// <summary>Time-ordered keys of one value, interpolated between neighbours and held before the first and after the last.</summary>
public sealed class KeyframeCurve<T>
    where T : struct
{
    private readonly List<Keyframe<T>> _keys = [];
    private readonly Func<T, T, float, T> _interpolate;

    internal KeyframeCurve(Func<T, T, float, T> interpolate) => _interpolate = interpolate;

    public IReadOnlyList<Keyframe<T>> Keys => _keys;

    public T Evaluate(float time)
    {
        var last = _keys.Count - 1;
        if (time <= _keys[0].Time)
        {
            return _keys[0].Value;
        }

        if (time >= _keys[last].Time)
        {
            return _keys[last].Value;
        }

        // Invariant: keys[low].Time <= time < keys[high].Time.
        var low = 0;
        var high = last;
        while (high - low > 1)
        {
            var middle = (low + high) >>> 1;
            if (_keys[middle].Time <= time)
            {
                low = middle;
            }
            else
            {
                high = middle;
            }
        }

        var a = _keys[low];
        var b = _keys[high];
        return _interpolate(a.Value, b.Value, (time - a.Time) / (b.Time - a.Time));
    }

    /// <summary>Adds a key in time order; a key already at that time is replaced.</summary>
    internal void Set(float time, T value)
    {
        var index = _keys.Count;
        while (index > 0 && _keys[index - 1].Time > time)
        {
            index--;
        }

        if (index > 0 && _keys[index - 1].Time == time)
        {
            _keys[index - 1] = new Keyframe<T>(time, value);
            return;
        }

        _keys.Insert(index, new Keyframe<T>(time, value));
    }
}
