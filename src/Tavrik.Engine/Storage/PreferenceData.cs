namespace Tavrik.Engine.Storage;

/// <summary>The stored values, one section per type. A key lives in one section at a time.</summary>
internal sealed class PreferenceData
{
    public Dictionary<string, int> Ints { get; } = new(StringComparer.Ordinal);

    public Dictionary<string, float> Floats { get; } = new(StringComparer.Ordinal);

    public Dictionary<string, string> Strings { get; } = new(StringComparer.Ordinal);

    /// <summary>Entries dropped while reading a file, one description each.</summary>
    public List<string> Skipped { get; } = [];

    /// <summary>Stores the value in the given section and drops the key from the others; false when nothing changed.</summary>
    public bool Put<T>(Dictionary<string, T> section, string key, T value)
    {
        if (section.TryGetValue(key, out var current) && EqualityComparer<T>.Default.Equals(current, value))
        {
            return false;
        }

        Remove(key);
        section[key] = value;
        return true;
    }

    public bool Remove(string key) => Ints.Remove(key) | Floats.Remove(key) | Strings.Remove(key);

    public bool Contains(string key) => Ints.ContainsKey(key) || Floats.ContainsKey(key) || Strings.ContainsKey(key);

    public bool Clear()
    {
        var hadAny = Ints.Count + Floats.Count + Strings.Count > 0;
        Ints.Clear();
        Floats.Clear();
        Strings.Clear();
        return hadAny;
    }
}
