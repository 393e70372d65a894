namespace Engine;

/// <summary>
/// A value over time given by keys kept in time order, with cubic Hermite segments between
/// them. Before the first key the curve holds that key's value, after the last key the last
/// one's; a curve without keys is 0 everywhere.
/// </summary>
public class AnimationCurve
{
    private readonly List<Keyframe> _keys = [];

    public AnimationCurve()
    {
    }

    public AnimationCurve(params Keyframe[] keys) => this.keys = keys;

    /// <summary>
    /// The straight line from (timeStart, valueStart) to (timeEnd, valueEnd): the inner tangents
    /// carry its slope, the outer ones are flat.
    /// </summary>
    public static AnimationCurve Linear(float timeStart, float valueStart, float timeEnd, float valueEnd)
    {
        float slope = timeEnd == timeStart ? 0f : (valueEnd - valueStart) / (timeEnd - timeStart);
        return new AnimationCurve(new Keyframe(timeStart, valueStart, 0f, slope), new Keyframe(timeEnd, valueEnd, slope, 0f));
    }

    /// <summary>A copy of the keys; setting sorts the given keys by time, later ones replacing earlier ones of the same time.</summary>
    public Keyframe[] keys
    {
        get => [.. _keys];
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            _keys.Clear();
            foreach (Keyframe key in value) Insert(key, replace: true);
        }
    }

    public int length => _keys.Count;

    public Keyframe this[int index] => _keys[CheckIndex(index)];

    /// <summary>Adds a key with flat tangents; returns its index, or -1 when a key of that time exists.</summary>
    public int AddKey(float time, float value) => AddKey(new Keyframe(time, value));

    /// <summary>Adds the key in time order; returns its index, or -1 when a key of that time exists.</summary>
    public int AddKey(Keyframe key) => Insert(key, replace: false);

    /// <summary>Replaces the key at the index; returns the index it moved to, or -1 (and changes nothing) when another key has its new time.</summary>
    public int MoveKey(int index, Keyframe key)
    {
        CheckIndex(index);
        int other = _keys.FindIndex(k => k.time == key.time);
        if (other >= 0 && other != index) return -1;
        _keys.RemoveAt(index);
        return Insert(key, replace: false);
    }

    public void RemoveKey(int index)
    {
        CheckIndex(index);
        _keys.RemoveAt(index);
    }

    public float Evaluate(float time)
    {
        int count = _keys.Count;
        if (count == 0) return 0f;
        if (float.IsNaN(time)) return float.NaN;
        if (time <= _keys[0].time) return _keys[0].value;
        if (time >= _keys[count - 1].time) return _keys[count - 1].value;
        int next = 1;
        while (_keys[next].time < time) next++;
        if (_keys[next].time == time) return _keys[next].value;
        return Segment(_keys[next - 1], _keys[next], time);
    }

    private static float Segment(Keyframe from, Keyframe to, float time)
    {
        if (float.IsInfinity(from.outTangent) || float.IsInfinity(to.inTangent)) return from.value;
        float span = to.time - from.time;
        float s = (time - from.time) / span;
        float s2 = s * s, s3 = s2 * s;
        return (2f * s3 - 3f * s2 + 1f) * from.value
            + (s3 - 2f * s2 + s) * span * from.outTangent
            + (-2f * s3 + 3f * s2) * to.value
            + (s3 - s2) * span * to.inTangent;
    }

    private int Insert(Keyframe key, bool replace)
    {
        if (float.IsNaN(key.time)) throw new ArgumentException("A key's time must be a number.", nameof(key));
        int index = 0;
        while (index < _keys.Count && _keys[index].time < key.time) index++;
        if (index < _keys.Count && _keys[index].time == key.time)
        {
            if (!replace) return -1;
            _keys[index] = key;
            return index;
        }
        _keys.Insert(index, key);
        return index;
    }

    private int CheckIndex(int index) =>
        index >= 0 && index < _keys.Count ? index : throw new ArgumentOutOfRangeException(nameof(index), $"The curve has no key {index}; it has {_keys.Count}.");
}
