/*
 * Runs the same input through three band-passes and sums them, the upper two quieter; Set may be
 * called again while sound runs, as the filters keep their state.
 */
namespace Tavrik.Content.Audio.Synthesis;

/// <summary>Three parallel resonances that turn a buzz into a vowel.</summary>
public struct FormantFilter
{
    private Biquad _f1;
    private Biquad _f2;
    private Biquad _f3;

    public void Set(Vowel vowel, int sampleRate)
    {
        // Dividing the centre by 90 gives a band about 90 Hz wide wherever the formant lies: 450
        // Hz gets a Q of 5.
        _f1.SetBandPass(vowel.F1, vowel.F1 / 90f, sampleRate);
        _f2.SetBandPass(vowel.F2, vowel.F2 / 110f, sampleRate);
        _f3.SetBandPass(vowel.F3, vowel.F3 / 150f, sampleRate);
    }

    public float Process(float x) => _f1.Process(x) + (0.55f * _f2.Process(x)) + (0.25f * _f3.Process(x));
}
