using Marrowvale.Engine;
using Marrowvale.Engine.Audio;

namespace Marrowvale;

/// <summary>A sound source on a node: music on the mixer's music line when it loops, else one effect.
/// Without a mixer (no sound device, or a test without one) it keeps its state and stays silent.</summary>
public sealed class AudioSource : Component
{
    EffectHandle effect = EffectHandle.None;
    float volume = 1f;

    public AudioClip? clip;
    public bool loop;
    public float minDistance = 1;
    public float maxDistance = 50;

    public float volumeLevel
    {
        get => volume;
        set
        {
            volume = value;
            if (loop && isPlaying && Mixer != null)
                Mixer.MusicVolume = Math.Clamp(value, 0, 1);
        }
    }

    public bool isPlaying { get; private set; }

    static AudioMixer? Mixer => World.Current.Service<AudioMixer>();

    public void Play()
    {
        if (clip == null)
            return;
        Stop();
        isPlaying = true;
        var mixer = Mixer;
        if (mixer == null)
            return;
        if (loop)
        {
            mixer.MusicVolume = Math.Clamp(volume, 0, 1);
            mixer.PlayMusic(clip, true);
        }
        else
            effect = mixer.PlayEffect(clip, Math.Clamp(volume, 0, 1));
    }

    public void Stop()
    {
        if (!isPlaying)
            return;
        isPlaying = false;
        var mixer = Mixer;
        if (mixer == null)
            return;
        if (loop)
            mixer.StopMusic();
        else if (!effect.IsNone)
            mixer.StopEffect(effect);
        effect = EffectHandle.None;
    }

    protected override void OnDestroy()
    {
        if (loop)
            Stop();
    }
}
