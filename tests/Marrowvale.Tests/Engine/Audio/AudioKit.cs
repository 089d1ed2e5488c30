using Marrowvale.Engine.Audio;

namespace Marrowvale.Tests.Engine.Audio;

internal static class AudioKit
{
    public const int Rate = 48000;

    /// <summary>0.5 s of a 440 Hz sine at 0.3, mono, 44.1 kHz: 220 whole cycles, so it loops cleanly.</summary>
    public static string ShortMono => Path.Combine(AppContext.BaseDirectory, "Fixtures", "tone-440-mono-44k.ogg");

    /// <summary>3.5 s of 440 Hz left and 660 Hz right at 0.3, stereo, 48 kHz: whole cycles on both sides.</summary>
    public static string LongStereo => Path.Combine(AppContext.BaseDirectory, "Fixtures", "loop-stereo-48k.ogg");

    /// <summary>Mixes the given number of frames, calling <see cref="AudioMixer.Mix"/> with blocks of the given size.</summary>
    public static float[] Render(AudioMixer mixer, int frames, int block = 480)
    {
        var output = new float[frames * 2];
        for (int start = 0; start < frames; start += block)
            mixer.Mix(output.AsSpan(2 * start, 2 * Math.Min(block, frames - start)));
        return output;
    }

    /// <summary>The largest change between neighbouring frames of one channel within [from, to).</summary>
    public static float MaxStep(float[] stereo, int channel, int from, int to)
    {
        float max = 0f;
        for (int i = Math.Max(from, 1); i < to; i++)
            max = Math.Max(max, Math.Abs(stereo[2 * i + channel] - stereo[2 * (i - 1) + channel]));
        return max;
    }

    public static float Peak(float[] stereo, int fromFrame = 0, int toFrame = int.MaxValue)
    {
        float max = 0f;
        for (int i = 2 * fromFrame; i < Math.Min(stereo.Length, 2 * (long)toFrame); i++)
            max = Math.Max(max, Math.Abs(stereo[i]));
        return max;
    }

    public static double Rms(float[] stereo)
    {
        double sum = 0;
        foreach (float s in stereo)
            sum += s * (double)s;
        return Math.Sqrt(sum / stereo.Length);
    }
}
