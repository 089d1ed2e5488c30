using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Marrowvale.Engine.Hosting;
using SDL;
using static SDL.SDL3;

namespace Marrowvale.Desktop;

/// <summary>
/// The default playback device as an SDL audio stream whose callback asks the game for samples.
/// Without a device the game plays on in silence; <c>SDL_AUDIO_DRIVER=disk</c> records the output to a file.
/// </summary>
sealed unsafe class AudioOut : IDisposable
{
    readonly IGameLoop loop;
    readonly GCHandle self;
    SDL_AudioStream* stream;
    float[] buffer = new float[4096];

    AudioOut(IGameLoop loop)
    {
        this.loop = loop;
        self = GCHandle.Alloc(this);
    }

    /// <summary>Opens and starts the device; null (after one line on stderr) when there is no sound.</summary>
    public static AudioOut? Open(IGameLoop loop)
    {
        AlsaQuiet.Install();
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            Console.Error.WriteLine($"Marrowvale: no sound ({SdlError.Last}); playing on in silence.");
            return null;
        }
        var audio = new AudioOut(loop);
        var wanted = new SDL_AudioSpec
        {
            format = SDL_AudioFormat.SDL_AUDIO_F32LE,
            channels = AudioFormat.Channels,
            freq = AudioFormat.SampleRate,
        };
        audio.stream = SDL_OpenAudioDeviceStream(
            SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK,
            &wanted,
            &Fill,
            GCHandle.ToIntPtr(audio.self)
        );
        if (audio.stream == null || !SDL_ResumeAudioStreamDevice(audio.stream))
        {
            Console.Error.WriteLine($"Marrowvale: no sound device ({SdlError.Last}); playing on in silence.");
            audio.Dispose();
            return null;
        }
        return audio;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Fill(IntPtr userdata, SDL_AudioStream* stream, int additionalBytes, int totalBytes)
    {
        if (additionalBytes <= 0)
            return;
        var audio = (AudioOut)GCHandle.FromIntPtr(userdata).Target!;
        int floats = additionalBytes / sizeof(float) / AudioFormat.Channels * AudioFormat.Channels;
        if (audio.buffer.Length < floats)
            audio.buffer = new float[floats];
        var samples = audio.buffer.AsSpan(0, floats);
        try
        {
            audio.loop.MixAudio(samples);
        }
        catch (Exception)
        {
            // An exception must not cross into SDL's thread: it would end the process. The game logs its own.
            samples.Clear();
        }
        fixed (float* p = samples)
            SDL_PutAudioStreamData(stream, (IntPtr)p, floats * sizeof(float));
    }

    public void Dispose()
    {
        if (stream != null)
        {
            SDL_DestroyAudioStream(stream);
            stream = null;
        }
        if (self.IsAllocated)
            self.Free();
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
    }
}
