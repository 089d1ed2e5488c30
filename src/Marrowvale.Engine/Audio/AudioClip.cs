using NVorbis;

namespace Marrowvale.Engine.Audio;

/// <summary>How a clip keeps its samples.</summary>
public enum ClipLoading
{
    /// <summary>Clips shorter than <see cref="AudioClip.StreamThresholdSeconds"/> decode at load; longer ones stream.</summary>
    Auto,

    /// <summary>Decode the whole clip at load; playing it costs only a copy.</summary>
    Decode,

    /// <summary>Keep the compressed file and decode a little at a time while it plays.</summary>
    Stream,
}

/// <summary>
/// A sound that the mixer can play any number of times at once. Short clips hold their decoded samples; long
/// ones hold the compressed file and give every playing voice a decoder of its own, which a background thread
/// runs ahead of playback, so the audio thread neither touches the disk nor decodes. Samples keep the file's own rate and are converted to the output rate as they play, which
/// keeps loops exact at any rate.
/// </summary>
public sealed class AudioClip
{
    /// <summary>Clips at least this long stream when loaded with <see cref="ClipLoading.Auto"/>.</summary>
    public const double StreamThresholdSeconds = 3.0;

    // Decoded clips: stereo frames at the file's rate. Streamed clips: the Ogg file itself.
    private readonly float[]? _frames;
    private readonly byte[]? _compressed;

    private AudioClip(string name, int sampleRate, int channels, long frameCount, float[]? frames, byte[]? compressed)
    {
        Name = name;
        SampleRate = sampleRate;
        Channels = channels;
        FrameCount = frameCount;
        _frames = frames;
        _compressed = compressed;
    }

    /// <summary>The file name without its extension, or the name given.</summary>
    public string Name { get; }

    /// <summary>The clip's own sample rate in hertz.</summary>
    public int SampleRate { get; }

    /// <summary>The clip's own channel count; mono plays on both sides.</summary>
    public int Channels { get; }

    /// <summary>Sample frames at the clip's own rate.</summary>
    public long FrameCount { get; }

    /// <summary>Length in seconds.</summary>
    public double Length => FrameCount / (double)SampleRate;

    /// <summary>True when the clip decodes while it plays.</summary>
    public bool IsStreamed => _compressed is not null;

    /// <summary>Loads an Ogg Vorbis file.</summary>
    /// <exception cref="InvalidDataException">The file is not Ogg Vorbis or is damaged.</exception>
    public static AudioClip Load(string path, ClipLoading loading = ClipLoading.Auto) =>
        FromOgg(File.ReadAllBytes(path), Path.GetFileNameWithoutExtension(path), loading);

    /// <summary>Loads Ogg Vorbis data from a stream, which is read to its end and left open.</summary>
    /// <exception cref="InvalidDataException">The data is not Ogg Vorbis or is damaged.</exception>
    public static AudioClip Load(Stream stream, ClipLoading loading = ClipLoading.Auto, string name = "")
    {
        using var copy = new MemoryStream();
        stream.CopyTo(copy);
        return FromOgg(copy.ToArray(), name, loading);
    }

    /// <summary>A clip made from interleaved samples, for sounds the program makes itself.</summary>
    public static AudioClip FromSamples(ReadOnlySpan<float> interleaved, int channels, int sampleRate, string name = "")
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(channels, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(sampleRate, 1);
        int frames = interleaved.Length / channels;
        var stereo = new float[frames * 2];
        ToStereo(interleaved[..(frames * channels)], channels, stereo);
        return new AudioClip(name, sampleRate, channels, frames, stereo, null);
    }

    private static AudioClip FromOgg(byte[] data, string name, ClipLoading loading)
    {
        try
        {
            using var reader = new VorbisReader(new MemoryStream(data, writable: false), closeOnDispose: true);
            int channels = reader.Channels;
            int rate = reader.SampleRate;
            long total = Math.Max(0, reader.TotalSamples);
            bool stream =
                loading == ClipLoading.Stream
                || (loading == ClipLoading.Auto && total >= StreamThresholdSeconds * rate);
            if (stream)
                return new AudioClip(name, rate, channels, total, null, data);

            var (samples, count) = DecodeAll(reader, channels, total);
            int frames = count / channels;
            var stereo = new float[frames * 2];
            ToStereo(samples.AsSpan(0, count), channels, stereo);
            return new AudioClip(name, rate, channels, frames, stereo, null);
        }
        catch (Exception e) when (e is not OutOfMemoryException and not InvalidDataException)
        {
            throw new InvalidDataException($"'{name}' is not a readable Ogg Vorbis file: {e.Message}", e);
        }
    }

    private static (float[] Samples, int Count) DecodeAll(VorbisReader reader, int channels, long totalFrames)
    {
        var samples = new float[Math.Max(channels * 1024, totalFrames * channels)];
        int count = 0;
        while (true)
        {
            if (samples.Length - count < channels * 1024)
                Array.Resize(ref samples, samples.Length * 2);
            int room = (samples.Length - count) / channels * channels;
            int read = reader.ReadSamples(samples.AsSpan(count, room));
            if (read <= 0)
                break;
            count += read;
        }
        return (samples, count / channels * channels);
    }

    /// <summary>A new, independent reader of this clip's frames, for one playing voice.</summary>
    internal FrameSource OpenSource(bool loop)
    {
        if (_frames is not null)
            return new MemoryFrames(_frames, loop);
        return new StreamedFrames(_compressed!, loop);
    }

    /// <summary>
    /// Interleaved samples of any channel count to stereo. Vorbis orders wider layouts front-left, centre,
    /// front-right for three, five and more channels, and front-left, front-right for four.
    /// </summary>
    internal static void ToStereo(ReadOnlySpan<float> source, int channels, Span<float> stereo)
    {
        int frames = source.Length / channels;
        int right = channels switch
        {
            1 => 0,
            2 or 4 => 1,
            _ => 2,
        };
        for (int i = 0; i < frames; i++)
        {
            int s = i * channels;
            stereo[2 * i] = source[s];
            stereo[2 * i + 1] = source[s + right];
        }
    }
}
