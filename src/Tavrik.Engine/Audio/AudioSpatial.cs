using System.Numerics;

namespace Tavrik.Engine.Audio;

/// <summary>Distance fading and stereo placement of 3D sounds relative to the listener.</summary>
public static class AudioSpatial
{
    public static float Gain(AudioRolloff rolloff, float distance, float minDistance, float maxDistance)
    {
        var min = Math.Max(minDistance, AudioSource.SmallestDistance);
        var max = Math.Max(maxDistance, min);
        var d = Math.Clamp(float.IsFinite(distance) ? distance : max, min, max);
        return rolloff switch
        {
            AudioRolloff.Linear => max > min ? 1f - ((d - min) / (max - min)) : 1f,
            _ => min / d,
        };
    }

    /// <summary>-1 when the sound is straight to the listener's left, 1 to its right, 0 ahead, behind or on top.</summary>
    public static float Pan(Vector3 listenerPosition, Vector3 listenerRight, Vector3 sourcePosition)
    {
        var offset = sourcePosition - listenerPosition;
        var length = offset.Length();
        if (length < 1e-4f || !float.IsFinite(length))
        {
            return 0f;
        }

        return Math.Clamp(Vector3.Dot(offset / length, Vector3.Normalize(listenerRight)), -1f, 1f);
    }
}
