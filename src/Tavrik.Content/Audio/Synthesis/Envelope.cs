namespace Tavrik.Content.Audio.Synthesis;

/// <summary>
/// Attack-decay-sustain-release, in seconds. The decay falls exponentially (nearly silent after Decay);
/// the release eases from wherever the level is to exactly zero, so a sound never ends on a click.
/// </summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>A hit: instant attack, falls away over decay, a short release.</summary>
    public static Envelope Percussive(float decay, float release = 0.03f) => new(0.0015f, decay, 0f, release);

    /// <summary>A held tone: swells in, holds the sustain level, fades out over release.</summary>
    public static Envelope Held(float attack, float sustain, float release) => new(attack, 0.2f, sustain, release);

    /// <summary>Walks the envelope sample by sample for a note held for the given seconds.</summary>
    public Cursor Start(float hold, int sampleRate) => new(this, hold, sampleRate);

    public struct Cursor
    {
        private readonly float _sustain;
        private readonly int _attackEnd;
        private readonly int _holdEnd;
        private readonly int _releaseLength;
        private readonly float _decayStep;
        private float _decay;
        private float _heldLevel;
        private int _index;

        internal Cursor(Envelope envelope, float hold, int sampleRate)
        {
            _sustain = envelope.Sustain;
            _attackEnd = Math.Max(1, (int)(envelope.Attack * sampleRate));
            _holdEnd = (int)(hold * sampleRate);
            _releaseLength = Math.Max(1, (int)(envelope.Release * sampleRate));
            _decayStep = envelope.Decay > 0f ? MathF.Exp(-5f / (envelope.Decay * sampleRate)) : 0f;
            _decay = 1f;
            _heldLevel = 0f;
            _index = 0;
        }

        public float Next()
        {
            var i = _index++;
            if (i < _holdEnd)
            {
                _heldLevel = HeldLevel(i);
                return _heldLevel;
            }

            var released = (float)(i - _holdEnd) / _releaseLength;
            if (released >= 1f)
            {
                return 0f;
            }

            var remaining = 1f - released;
            return _heldLevel * remaining * remaining;
        }

        private float HeldLevel(int i)
        {
            if (i < _attackEnd)
            {
                var x = (float)i / _attackEnd;
                return x * x * (3f - (2f * x));
            }

            _decay *= _decayStep;
            return _sustain + ((1f - _sustain) * _decay);
        }
    }
}
