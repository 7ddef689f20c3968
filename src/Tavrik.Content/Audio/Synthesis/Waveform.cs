/*
 * Selects the shape Oscillator.Next computes for each sample.
 */
namespace Tavrik.Content.Audio.Synthesis;

public enum Waveform
{
    Sine,
    Triangle,
    Saw,
    Square,
    Noise,
}
