using System.Collections;
using Tavrik.Engine.Audio;

namespace Tavrik.Content.Audio;

/// <summary>A single clip fetched when first played, so the sound table can name every music loop without rendering them all.</summary>
public sealed class DeferredClip(Func<AudioClip> fetch) : IReadOnlyList<AudioClip>
{
    public int Count => 1;

    public AudioClip this[int index] => index == 0 ? fetch() : throw new ArgumentOutOfRangeException(nameof(index));

    public IEnumerator<AudioClip> GetEnumerator()
    {
        yield return fetch();
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
