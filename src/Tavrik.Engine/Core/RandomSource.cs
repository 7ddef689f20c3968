namespace Tavrik.Engine.Core;

/// <summary>Seedable random numbers (xorshift64*), identical on every platform for a given seed.</summary>
public sealed class RandomSource
{
    private ulong _state;

    public RandomSource(int seed) => Reseed(seed);

    public int Seed { get; private set; }

    /// <summary>The generator's whole state, for checks that two runs draw the same numbers.</summary>
    public ulong State => _state;

    public void Reseed(int seed)
    {
        Seed = seed;
        // SplitMix64 spreads small seeds over the whole state; the state must never be 0.
        var z = unchecked((ulong)seed + 0x9E3779B97F4A7C15UL);
        z = unchecked((z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL);
        z = unchecked((z ^ (z >> 27)) * 0x94D049BB133111EBUL);
        _state = (z ^ (z >> 31)) | 1UL;
    }

    public uint NextUInt()
    {
        _state ^= _state >> 12;
        _state ^= _state << 25;
        _state ^= _state >> 27;
        return (uint)(unchecked(_state * 0x2545F4914F6CDD1DUL) >> 32);
    }

    /// <summary>An integer from min up to but not including max; min when the range is empty.</summary>
    public int Range(int minInclusive, int maxExclusive)
    {
        if (maxExclusive <= minInclusive)
        {
            return minInclusive;
        }

        var span = (ulong)((long)maxExclusive - minInclusive);
        return (int)(minInclusive + (long)(NextUInt() % span));
    }

    /// <summary>A float from min to max, both included.</summary>
    public float Range(float minInclusive, float maxInclusive) => minInclusive + ((maxInclusive - minInclusive) * Value);

    /// <summary>A float from 0 to 1, both included.</summary>
    public float Value => NextUInt() / (float)uint.MaxValue;
}
