using Marrowvale.Engine.Hosting;

namespace Marrowvale.Engine.Audio;

/// <summary>
/// Plays one music track and any number of overlapping effects into interleaved stereo at
/// <see cref="AudioFormat.SampleRate"/>. Every member except <see cref="Mix"/> belongs to the main thread;
/// <see cref="Mix"/> may run on the audio device's thread, or on the main thread when a host records. Both sides
/// share one short lock; <see cref="Mix"/> allocates nothing and never raises events. With nobody mixing, nothing
/// sounds, nothing piles up, and effects count as playing until they are stopped or dropped.
/// </summary>
public sealed class AudioMixer : Hosting.IAudioSource
{
    /// <summary>The default fade when music starts, stops or changes.</summary>
    public const float DefaultMusicFadeSeconds = 0.1f;

    /// <summary>How long a stopped or dropped effect takes to fall silent.</summary>
    public const float EffectReleaseSeconds = 0.01f;

    // A bus volume change reaches its target within this time, so no change clicks.
    private const float BusSlewSeconds = 0.01f;
    private const int ChunkFrames = 512;

    private readonly Lock _gate = new();

    // Shared with the audio thread under _gate: every sounding voice, music and effects, in no particular order.
    private readonly List<Voice> _voices;
    private readonly int _voiceLimit;
    private Voice? _music;
    private float _musicTarget = 1f;
    private float _effectTarget = 1f;
    private float _musicGain = 1f;
    private float _effectGain = 1f;

    // Audio thread only.
    private readonly float[] _musicRamp = new float[ChunkFrames];
    private readonly float[] _effectRamp = new float[ChunkFrames];

    // Main thread only: effects not yet reported as finished, in start order.
    private readonly List<Voice> _effects = [];
    private readonly List<Voice> _finished = [];
    private long _nextId;
    private long _nextSequence;
    private float _musicVolume = 1f;
    private float _effectVolume = 1f;
    private bool _muted;

    /// <param name="maxEffects">Effects that may sound at once; starting one more drops the oldest.</param>
    public AudioMixer(int maxEffects = 32)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(maxEffects, 1);
        MaxEffects = maxEffects;
        // Room for the effects, the music, and voices still fading out after they were replaced.
        _voiceLimit = maxEffects * 2 + 8;
        _voices = new List<Voice>(_voiceLimit);
    }

    public int MaxEffects { get; }

    /// <summary>Raised from <see cref="Update"/>, once for every effect that has stopped sounding.</summary>
    public event Action<EffectHandle, EffectEnd>? EffectFinished;

    /// <summary>Music volume from 0 to 1, on top of each track's own; changes glide over a few milliseconds.</summary>
    public float MusicVolume
    {
        get => _musicVolume;
        set
        {
            _musicVolume = Math.Clamp(value, 0f, 1f);
            UpdateTargets();
        }
    }

    /// <summary>Effect volume from 0 to 1, on top of each effect's own.</summary>
    public float EffectVolume
    {
        get => _effectVolume;
        set
        {
            _effectVolume = Math.Clamp(value, 0f, 1f);
            UpdateTargets();
        }
    }

    /// <summary>Silences everything while true; music and effects go on playing unheard.</summary>
    public bool Muted
    {
        get => _muted;
        set
        {
            _muted = value;
            UpdateTargets();
        }
    }

    /// <summary>The clip of the current music, or null when none plays.</summary>
    public AudioClip? Music
    {
        get
        {
            lock (_gate)
                return _music?.Clip;
        }
    }

    public bool IsMusicPlaying => Music is not null;

    /// <summary>
    /// Replaces the current music. The old track fades out while the new one fades in from its start, both over
    /// <paramref name="fadeSeconds"/>. A looping track joins its end to its start with no gap.
    /// </summary>
    public void PlayMusic(
        AudioClip clip,
        bool loop = true,
        float volume = 1f,
        float fadeSeconds = DefaultMusicFadeSeconds
    )
    {
        ArgumentNullException.ThrowIfNull(clip);
        int fade = Frames(fadeSeconds);
        // Opening a streamed clip decodes its first block; do that here, not under the lock.
        var voice = new Voice(clip, loop, Math.Max(0f, volume), id: 0, fade) { Sequence = ++_nextSequence };
        lock (_gate)
        {
            _music?.FadeTo(0f, fade, stopAtSilence: true);
            _music = voice.Finished ? null : voice;
            if (_music is not null)
                AddVoice(voice);
        }
    }

    /// <summary>Fades the current music out; does nothing when none plays.</summary>
    public void StopMusic(float fadeSeconds = DefaultMusicFadeSeconds)
    {
        lock (_gate)
        {
            _music?.FadeTo(0f, Frames(fadeSeconds), stopAtSilence: true);
            _music = null;
        }
    }

    /// <summary>
    /// Starts an effect once. <paramref name="onFinished"/>, like <see cref="EffectFinished"/>, is called from
    /// <see cref="Update"/> once the effect has stopped sounding for any reason.
    /// </summary>
    public EffectHandle PlayEffect(
        AudioClip clip,
        float volume = 1f,
        Action<EffectHandle, EffectEnd>? onFinished = null
    )
    {
        ArgumentNullException.ThrowIfNull(clip);
        var voice = new Voice(clip, loop: false, Math.Max(0f, volume), ++_nextId, fadeInFrames: 0)
        {
            Sequence = ++_nextSequence,
            OnFinished = onFinished,
        };
        lock (_gate)
        {
            int sounding = 0;
            foreach (var e in _effects)
                if (e.End is null)
                    sounding++;
            for (int i = 0; sounding >= MaxEffects && i < _effects.Count; i++)
            {
                if (_effects[i].End is null)
                {
                    Release(_effects[i], EffectEnd.Dropped);
                    sounding--;
                }
            }
            if (voice.Finished)
                voice.End = EffectEnd.Completed;
            else
                AddVoice(voice);
        }
        _effects.Add(voice);
        return new EffectHandle(voice.Id);
    }

    /// <summary>Fades an effect out at once. False when it had already stopped.</summary>
    public bool StopEffect(EffectHandle handle)
    {
        var voice = FindEffect(handle);
        if (voice is null)
            return false;
        lock (_gate)
        {
            if (voice.End is not null)
                return false;
            Release(voice, EffectEnd.Stopped);
            return true;
        }
    }

    public void StopAllEffects()
    {
        lock (_gate)
        {
            foreach (var voice in _effects)
                if (voice.End is null)
                    Release(voice, EffectEnd.Stopped);
        }
    }

    /// <summary>True while the effect sounds: not yet played out, stopped or dropped.</summary>
    public bool IsPlaying(EffectHandle handle)
    {
        var voice = FindEffect(handle);
        if (voice is null)
            return false;
        lock (_gate)
            return voice.End is null;
    }

    /// <summary>Reports effects that have stopped sounding since the last call. Call once a frame on the main thread.</summary>
    public void Update()
    {
        _finished.Clear();
        lock (_gate)
        {
            foreach (var voice in _effects)
                if (voice.End is not null)
                    _finished.Add(voice);
        }
        if (_finished.Count == 0)
            return;
        _effects.RemoveAll(v => v.End is not null);
        foreach (var voice in _finished)
        {
            var handle = new EffectHandle(voice.Id);
            var end = voice.End!.Value;
            voice.OnFinished?.Invoke(handle, end);
            EffectFinished?.Invoke(handle, end);
        }
        _finished.Clear();
    }

    /// <summary>
    /// Overwrites <paramref name="interleavedStereo"/> with the sum of everything playing, softly limited so that
    /// no sample leaves [-1, 1]. An odd last sample is set to silence.
    /// </summary>
    public void Mix(Span<float> interleavedStereo)
    {
        interleavedStereo.Clear();
        int frames = interleavedStereo.Length / 2;
        lock (_gate)
        {
            for (int start = 0; start < frames; start += ChunkFrames)
            {
                int n = Math.Min(ChunkFrames, frames - start);
                var chunk = interleavedStereo.Slice(2 * start, 2 * n);
                _musicGain = Ramp(_musicRamp.AsSpan(0, n), _musicGain, _musicTarget);
                _effectGain = Ramp(_effectRamp.AsSpan(0, n), _effectGain, _effectTarget);
                for (int i = _voices.Count - 1; i >= 0; i--)
                {
                    var voice = _voices[i];
                    voice.MixInto(chunk, voice.Id == 0 ? _musicRamp.AsSpan(0, n) : _effectRamp.AsSpan(0, n));
                    if (!voice.Finished)
                        continue;
                    voice.End ??= EffectEnd.Completed;
                    if (voice == _music)
                        _music = null;
                    _voices.RemoveAt(i);
                }
            }
        }
        SoftLimiter.Apply(interleavedStereo[..(2 * frames)]);
    }

    private void AddVoice(Voice voice)
    {
        if (_voices.Count >= _voiceLimit)
        {
            // Only a flood of starts within one mix gets here: silence the oldest voice that is already fading out,
            // or failing that the oldest effect.
            int victim = -1;
            for (int pass = 0; pass < 2 && victim < 0; pass++)
            {
                for (int i = 0; i < _voices.Count; i++)
                {
                    var v = _voices[i];
                    bool eligible = pass == 0 ? v.Releasing : v != _music;
                    if (eligible && (victim < 0 || v.Sequence < _voices[victim].Sequence))
                        victim = i;
                }
            }
            if (victim >= 0)
            {
                _voices[victim].End ??= EffectEnd.Dropped;
                _voices[victim].Close();
                _voices.RemoveAt(victim);
            }
        }
        _voices.Add(voice);
    }

    private static void Release(Voice voice, EffectEnd end)
    {
        voice.End = end;
        voice.FadeTo(0f, Frames(EffectReleaseSeconds), stopAtSilence: true);
    }

    private Voice? FindEffect(EffectHandle handle)
    {
        if (handle.IsNone)
            return null;
        foreach (var voice in _effects)
            if (voice.Id == handle.Id)
                return voice;
        return null;
    }

    private void UpdateTargets()
    {
        lock (_gate)
        {
            _musicTarget = _muted ? 0f : _musicVolume;
            _effectTarget = _muted ? 0f : _effectVolume;
        }
    }

    /// <summary>Fills a per-frame gain that moves from current toward target no faster than the slew allows.</summary>
    private static float Ramp(Span<float> gains, float current, float target)
    {
        const float step = 1f / (BusSlewSeconds * AudioFormat.SampleRate);
        for (int i = 0; i < gains.Length; i++)
        {
            current = current < target ? Math.Min(current + step, target) : Math.Max(current - step, target);
            gains[i] = current;
        }
        return current;
    }

    private static int Frames(float seconds) => seconds > 0f ? (int)Math.Round(seconds * AudioFormat.SampleRate) : 0;
}
