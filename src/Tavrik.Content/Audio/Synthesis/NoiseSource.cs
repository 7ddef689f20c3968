namespace Tavrik.Content.Audio.Synthesis;

/// <summary>White noise from a fixed seed (xorshift), the same on every run.</summary>
public struct NoiseSource(uint seed)
{
    private uint _state = seed == 0 ? 0x9E3779B9u : seed;

    /// <summary>Uniform in -1..1.</summary>
    public float Next()
    {
        _state ^= _state << 13;
        _state ^= _state >> 17;
        _state ^= _state << 5;
        return (_state * (1f / uint.MaxValue * 2f)) - 1f;
    }

    /// <summary>Uniform in 0..1.</summary>
    public float NextUnit() => (Next() + 1f) * 0.5f;

    /// <summary>A stable seed from a name (string hashes change between runs, this does not).</summary>
    public static uint SeedOf(string name, int salt)
    {
        var hash = 2166136261u;
        foreach (var c in name)
        {
            hash = (hash ^ c) * 16777619u;
        }

        return (hash ^ (uint)salt) * 16777619u;
    }
}
