using Marrowvale.Engine.Hosting;

namespace Marrowvale.Engine.Audio;

/// <summary>
/// One playing clip: converts its clip's frames to the output rate by linear interpolation and mixes them in
/// with a fade envelope. Built on the main thread (which also decodes its first block), then mixed on the audio
/// thread under the mixer's lock.
/// </summary>
internal sealed class Voice
{
    private const int BlockFrames = 1024;

    private readonly FrameSource _source;
    private readonly double _step;
    private readonly float[] _block = new float[BlockFrames * 2];
    private int _blockFrames;
    private int _blockPosition;
    private bool _sourceDone;

    // The output position lies _fraction of the way from frame "previous" to frame "next" of the clip.
    private float _previousLeft,
        _previousRight,
        _nextLeft,
        _nextRight;
    private double _fraction;

    private float _envelope = 1f;
    private float _envelopeTarget = 1f;
    private float _envelopeStep;
    private int _envelopeFrames;
    private bool _stopAtSilence;

    public Voice(AudioClip clip, bool loop, float volume, long id, int fadeInFrames)
    {
        Clip = clip;
        Id = id;
        Volume = volume;
        _source = clip.OpenSource(loop);
        _step = clip.SampleRate / (double)AudioFormat.SampleRate;
        if (!NextFrame(out _previousLeft, out _previousRight))
        {
            Close();
            return;
        }
        if (!NextFrame(out _nextLeft, out _nextRight))
            _sourceDone = true;
        if (fadeInFrames > 0)
        {
            _envelope = 0f;
            FadeTo(1f, fadeInFrames, stopAtSilence: false);
        }
    }

    public AudioClip Clip { get; }

    /// <summary>The effect's handle id, or 0 for music.</summary>
    public long Id { get; }

    public float Volume { get; }

    /// <summary>Start order, for choosing the oldest.</summary>
    public long Sequence { get; init; }

    public Action<EffectHandle, EffectEnd>? OnFinished { get; init; }

    /// <summary>Set once the voice is told to stop or its clip ends; the main thread reports it on its next update.</summary>
    public EffectEnd? End { get; set; }

    /// <summary>True once the voice makes no more sound; the mixer then drops it.</summary>
    public bool Finished { get; private set; }

    public bool Releasing => _stopAtSilence;

    public void FadeTo(float target, int frames, bool stopAtSilence)
    {
        _stopAtSilence |= stopAtSilence;
        _envelopeTarget = target;
        _envelopeFrames = Math.Max(0, frames);
        _envelopeStep = frames > 0 ? (target - _envelope) / frames : 0f;
        if (frames <= 0)
        {
            _envelope = target;
            if (_stopAtSilence && target <= 0f)
                Close();
        }
    }

    /// <summary>Adds this voice to interleaved stereo, with a per-frame bus gain.</summary>
    public void MixInto(Span<float> stereo, ReadOnlySpan<float> busGain)
    {
        int frames = stereo.Length / 2;
        for (int i = 0; i < frames && !Finished; i++)
        {
            float f = (float)_fraction;
            float gain = Volume * _envelope * busGain[i];
            stereo[2 * i] += (_previousLeft + (_nextLeft - _previousLeft) * f) * gain;
            stereo[2 * i + 1] += (_previousRight + (_nextRight - _previousRight) * f) * gain;

            if (_envelopeFrames > 0)
                _envelope = --_envelopeFrames == 0 ? _envelopeTarget : _envelope + _envelopeStep;
            if (_stopAtSilence && _envelope <= 0f)
                Close();

            _fraction += _step;
            while (_fraction >= 1.0)
            {
                _fraction -= 1.0;
                if (_sourceDone)
                {
                    // The last frame has played; what lay beyond it was silence.
                    Close();
                    break;
                }
                _previousLeft = _nextLeft;
                _previousRight = _nextRight;
                if (!NextFrame(out _nextLeft, out _nextRight))
                    _sourceDone = true;
            }
        }
    }

    /// <summary>Silences the voice for good and lets its source stop decoding.</summary>
    public void Close()
    {
        Finished = true;
        _source.Close();
    }

    private bool NextFrame(out float left, out float right)
    {
        if (_blockPosition == _blockFrames)
        {
            _blockFrames = _source.Read(_block);
            _blockPosition = 0;
            if (_blockFrames == 0)
            {
                left = right = 0f;
                return false;
            }
        }
        left = _block[2 * _blockPosition];
        right = _block[2 * _blockPosition + 1];
        _blockPosition++;
        return true;
    }
}
