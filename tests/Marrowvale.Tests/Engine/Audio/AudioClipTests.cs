/*
 * Checks how clips are loaded from Vorbis data or raw samples, and what the AudioMixer makes of
 * them at the output rate. AudioKit supplies the fixture paths and the Render and Peak helpers.
 * Rendered output is interleaved stereo, so frame i has its two sides at 2 * i and 2 * i + 1.
 */
using Marrowvale.Engine.Audio;
using static Marrowvale.Tests.Engine.Audio.AudioKit;

namespace Marrowvale.Tests.Engine.Audio;

public class AudioClipTests
{
    [Fact]
    public void Short_mono_clip_decodes_and_plays_at_the_output_rate_on_both_sides()
    {
        var clip = AudioClip.Load(ShortMono);
        Assert.False(clip.IsStreamed);
        Assert.Equal((44100, 1, 22050L), (clip.SampleRate, clip.Channels, clip.FrameCount));
        Assert.Equal(0.5, clip.Length, 6);

        var mixer = new AudioMixer();
        mixer.PlayEffect(clip);
        var output = Render(mixer, Rate);

        // 22050 frames at 44.1 kHz last exactly 24000 frames at 48 kHz, then silence.
        int lastSounding = Enumerable.Range(0, Rate).Last(i => output[2 * i] != 0f);
        // The lower limit leaves room for a few zero samples at the very end; a sample at 24000 or
        // later would mean the clip runs too long.
        Assert.InRange(lastSounding, 23990, 23999);
        for (int i = 0; i < Rate; i++)
            Assert.Equal(output[2 * i], output[2 * i + 1]);

        // Still 440 Hz: 220 cycles cross zero upward 220 times (a wrong ratio would give 202 or 240).
        int upward = 0;
        // Starts at 1 because each frame is compared with the one before it, and stops where the
        // clip ends.
        for (int i = 1; i < 24000; i++)
            if (output[2 * (i - 1)] < 0f && output[2 * i] >= 0f)
                upward++;
        // One crossing either way is allowed for the cut at the start and the end.
        Assert.InRange(upward, 219, 221);
        Assert.InRange(Peak(output), 0.25f, 0.35f);
    }

    [Fact]
    public void Long_clip_streams_by_default_and_can_be_decoded_on_request()
    {
        // No loading mode is given, so the clip's length decides; the second load asks for
        // decoding outright.
        var streamed = AudioClip.Load(LongStereo);
        using var file = File.OpenRead(LongStereo);
        var decoded = AudioClip.Load(file, ClipLoading.Decode, "loop");

        Assert.True(streamed.IsStreamed);
        Assert.False(decoded.IsStreamed);
        foreach (var clip in new[] { streamed, decoded })
        {
            // Both ways of loading must report the same figures; 168000 frames at 48000 Hz are 3.5
            // s.
            Assert.Equal((48000, 2, 168000L), (clip.SampleRate, clip.Channels, clip.FrameCount));
            Assert.Equal(3.5, clip.Length, 6);
        }
        Assert.Equal("loop-stereo-48k", streamed.Name);
    }

    [Fact]
    public void Data_that_is_not_vorbis_is_refused()
    {
        // The cast keeps the low byte of each product, so the junk is the same on every run.
        var junk = new MemoryStream(Enumerable.Range(0, 4096).Select(i => (byte)(i * 37)).ToArray());
        Assert.Throws<InvalidDataException>(() => AudioClip.Load(junk));
    }

    [Fact]
    public void Rate_conversion_interpolates_between_frames_and_fades_into_silence_after_the_last()
    {
        // Four frames at half the output rate: every second output frame lies halfway between two.
        var clip = AudioClip.FromSamples([0f, 0.1f, 0.2f, 0.3f], channels: 1, sampleRate: 24000);
        var mixer = new AudioMixer();
        mixer.PlayEffect(clip);
        var output = Render(mixer, 10);

        // Four frames become eight. The eighth lies halfway between the last sample, 0.3, and the
        // silence after it, hence 0.15 and no abrupt drop.
        float[] expected = [0f, 0.05f, 0.1f, 0.15f, 0.2f, 0.25f, 0.3f, 0.15f, 0f, 0f];
        for (int i = 0; i < expected.Length; i++)
            Assert.Equal(expected[i], output[2 * i], 6);
    }
}
