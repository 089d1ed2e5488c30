/*
 * Decodes the shipped .ogg files through the engine's own AudioClip and judges the numbers that
 * come out. Samples is the common route to the audio: it decodes a key, cuts the buffer to what
 * was read and keeps it in Decoded, so the peak, loudness and seam checks work on the same arrays.
 * Keys come from the sound_config table, while Music and OtherLoops are written out by hand, so a
 * new looping key must be added to one of them or it is judged as a short effect and its seam goes
 * unchecked.
 */
using Marrowvale.Engine.Audio;
using static Marrowvale.Tests.Content.Shipped;

namespace Marrowvale.Tests.Content;

/// <summary>
/// The shipped sounds, measured: every key the game can play has a clip the engine reads, nothing clips, the
/// music lasts long enough to loop without tiring and is equally loud from place to place, and each loop joins
/// without a click. Each test lists every fault it finds.
/// </summary>
public class SoundFilesTests
{
    /// <summary>The place music: the title, the village, the shops, the map and the seven chapters.</summary>
    static readonly string[] Music =
    [
        "bgm_login",
        "mainscene",
        "bgm_shop",
        "s_100",
        "s_101",
        "s_102",
        "s_103",
        "s_104",
        "s_105",
        "s_106",
        "s_107",
    ];

    /// <summary>Everything else that plays on the looping music source.</summary>
    static readonly string[] OtherLoops = ["se_morning", "se_night", "walk"];

    static string SoundFolder => Path.Combine(Shipped.Content, "Sound");

    static IEnumerable<string> Keys => Shipped.Table("sound_config").Keys;

    /// <summary>
    /// Shared by the tests, and touched only inside the lock in Samples. Callers get the stored
    /// array itself, not a copy, so a test that wrote to it would change what later tests measure.
    /// </summary>
    static readonly Dictionary<string, float[]> Decoded = [];

    /// <summary>A key's clip as interleaved stereo samples, decoded once per run.</summary>
    static float[] Samples(string key)
    {
        // The lock stays held through the decoding, so two callers that want the same key cannot
        // both decode it.
        lock (Decoded)
        {
            if (Decoded.TryGetValue(key, out var cached))
                return cached;
            var clip = AudioClip.Load(Path.Combine(SoundFolder, key + ".ogg"), ClipLoading.Decode);
            var samples = new float[clip.FrameCount * 2];
            // Read counts frames, and a stereo frame is two floats, so 1000 frames read means the
            // first 2000 floats are kept. Without the cut, unread zeros at the end would lower the
            // RMS and falsify the seam.
            int frames = clip.OpenSource(loop: false).Read(samples);
            return Decoded[key] = samples[..(frames * 2)];
        }
    }

    /// <summary>
    /// Both channels go into one mean, and the squares are summed as doubles to keep precision over
    /// millions of samples. An empty array gives NaN.
    /// </summary>
    static double Rms(float[] s) => Math.Sqrt(s.Sum(x => (double)x * x) / s.Length);

    /// <summary>
    /// Amplitude 1 is 0 dB and 0.1 is -20 dB; silence gives negative infinity.
    /// </summary>
    static double Db(double amplitude) => 20 * Math.Log10(amplitude);

    [Fact]
    public void Every_key_has_a_clip_that_loads_and_does_not_clip()
    {
        var faults = new List<string>();
        foreach (var key in Keys)
        {
            var path = Path.Combine(SoundFolder, key + ".ogg");
            if (!File.Exists(path))
            {
                faults.Add($"{key}: no file");
                continue;
            }
            // An unreadable clip becomes one more fault in the list, so the remaining keys are
            // still checked. Other exception types end the test at once.
            try
            {
                var clip = AudioClip.Load(path);
                var samples = Samples(key);
                double peak = samples.Max(Math.Abs);
                if (samples.Length == 0)
                    faults.Add($"{key}: empty");
                else if (peak >= 0.99)
                    faults.Add($"{key}: peaks at {peak:0.000} of full scale");
                // The four-second limit is for effects only, so a key in either loop list is
                // exempt from it.
                bool loops = Music.Contains(key) || OtherLoops.Contains(key);
                if (!loops && clip.Length > 4)
                    faults.Add($"{key}: an effect of {clip.Length:0.0} s");
            }
            catch (InvalidDataException e)
            {
                faults.Add($"{key}: {e.Message}");
            }
        }
        NoFaults(faults);
    }

    [Fact]
    public void The_typing_tick_is_very_quiet_and_very_short()
    {
        var tick = Samples("se_selectaudio");
        Assert.True(Db(tick.Max(Math.Abs)) < -20, $"tick peaks at {Db(tick.Max(Math.Abs)):0.0} dBFS");
        // Halving the float count gives frames, and 48000 / 20 is 2400 frames, which is 50 ms at
        // 48000 frames a second. A tick of exactly 2400 frames fails.
        Assert.True(tick.Length / 2 < 48000 / 20, "the tick lasts 50 ms or more");
    }

    [Fact]
    public void Music_lasts_40_to_80_seconds_and_every_track_is_equally_loud()
    {
        var faults = new List<string>();
        var levels = new Dictionary<string, double>();
        foreach (var key in Music)
        {
            var clip = AudioClip.Load(Path.Combine(SoundFolder, key + ".ogg"));
            if (clip.Length is < 40 or > 80)
                faults.Add($"{key}: {clip.Length:0.0} s");
            levels[key] = Db(Rms(Samples(key)));
        }
        // The loudest track is known only once every level is measured, hence the second pass.
        // With the loudest at -18 dB, a track at -20.5 dB is a fault, while one exactly 2 dB down
        // passes.
        double loudest = levels.Values.Max();
        foreach (var (key, level) in levels)
            if (loudest - level > 2)
                faults.Add($"{key}: RMS {level:0.0} dBFS against the loudest {loudest:0.0}");
        NoFaults(faults);
    }

    [Fact]
    public void Every_loop_joins_without_a_jump()
    {
        var faults = new List<string>();
        foreach (var key in Music.Concat(OtherLoops))
        {
            var s = Samples(key);
            int frames = s.Length / 2;
            for (int c = 0; c < 2; c++)
            {
                float largestStep = 0;
                // Samples are interleaved, so a channel's neighbours lie two floats apart: for c =
                // 1 the first step compares s[3] with s[1].
                for (int i = 1; i < frames; i++)
                    largestStep = Math.Max(largestStep, Math.Abs(s[2 * i + c] - s[2 * (i - 1) + c]));
                // The step the ear meets when the clip wraps, from the last frame back to the
                // first. It is measured against the clip's own largest step, so a loud, sharp
                // track may have a bigger seam than a soft one: 0.02 passes if some inner step is
                // 0.03.
                float seam = Math.Abs(s[c] - s[2 * (frames - 1) + c]);
                if (seam > largestStep)
                    faults.Add(
                        $"{key}: the seam jumps {seam:0.0000}, more than any step inside ({largestStep:0.0000})"
                    );
            }
        }
        NoFaults(faults);
    }
}
