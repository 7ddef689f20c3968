namespace Tavrik.Engine.Audio;

/// <summary>How a 3D sound fades between its minimum and maximum distance.</summary>
public enum AudioRolloff
{
    /// <summary>Gain min/distance, held from the maximum distance on: natural, never fully silent.</summary>
    Inverse,

    /// <summary>Full gain up to the minimum distance, falling straight to silence at the maximum.</summary>
    Linear,
}
