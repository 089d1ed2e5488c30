/*
 * Renders AudioMixer output into plain float arrays and checks the samples for seams, gaps,
 * clicks, level and order. Most tests build clips, start music or effects, pull frames through Mix
 * with the Render helper, and compare the result with a formula, another mixer or a bound. No
 * sound device is involved, so time passes only as frames are mixed, and finished effects are
 * reported only when Update is called. Two tests mix on a second thread, and the allocation test
 * waits for the stream worker between blocks.
 */
using CsCheck;
using Marrowvale.Engine.Audio;
using static Marrowvale.Tests.Engine.Audio.AudioKit;

namespace Marrowvale.Tests.Engine.Audio;

/// <summary>Tests whose measurements are upset by a machine full of other tests run alone.</summary>
[CollectionDefinition(nameof(RunAlone), DisableParallelization = true)]
public sealed class RunAlone;

[Collection(nameof(RunAlone))]
public class AudioMixerTests
{
    [Theory]
    [InlineData(48000)]
    [InlineData(44100)]
    [InlineData(32000)]
    [InlineData(11025)]
    public void Looping_music_plays_the_first_frame_after_the_last_at_any_rate(int rate)
    {
        // The right channel is minus half the left, so swapped or merged channels would fail as
        // well as a wrong loop.
        float[] left = [0.10f, -0.20f, 0.30f, 0.05f, -0.35f, 0.25f, 0.00f];
        var stereo = new float[left.Length * 2];
        for (int i = 0; i < left.Length; i++)
            (stereo[2 * i], stereo[2 * i + 1]) = (left[i], -left[i] / 2);
        var mixer = new AudioMixer();
        mixer.PlayMusic(AudioClip.FromSamples(stereo, 2, rate), fadeSeconds: 0);

        // Small blocks, so the loop's end falls at every position within a block.
        var output = Render(mixer, 200, block: 3);

        // Source frames advanced per output frame. At 44100 it is 0.91875, so output frame 7 reads
        // position 6.43125: between the last sample, 0.00, and the first, 0.10, which gives
        // 0.043125.
        double step = rate / (double)Rate;
        int n = left.Length;
        for (int k = 0; k < 200; k++)
        {
            double t = k * step;
            int i = (int)Math.Floor(t);
            float a = left[i % n],
                b = left[(i + 1) % n];
            float expected = a + (b - a) * (float)(t - i);
            Assert.Equal(expected, output[2 * k], 5);
            Assert.Equal(-expected / 2, output[2 * k + 1], 5);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Streamed_music_loops_exactly_like_decoded_music_and_its_seam_does_not_jump(bool shortMono)
    {
        string path = shortMono ? ShortMono : LongStereo;
        var streamed = AudioClip.Load(path, ClipLoading.Stream);
        var decoded = AudioClip.Load(path, ClipLoading.Decode);
        // The long clip gives 168000 frames and the short one 24000. Two and a third loops are
        // rendered, so both seams have sound after them.
        int loopFrames = (int)Math.Round(decoded.Length * Rate);
        int frames = loopFrames * 2 + loopFrames / 3;

        var a = new AudioMixer();
        a.PlayMusic(streamed, fadeSeconds: 0);
        // The two block sizes differ, and 333 does not divide either loop length, so the
        // comparison also shows that the output does not depend on how mixing is cut up.
        var fromStream = Render(a, frames, block: 333);
        var b = new AudioMixer();
        b.PlayMusic(decoded, fadeSeconds: 0);
        var fromMemory = Render(b, frames, block: 4800);

        for (int i = 0; i < fromStream.Length; i++)
            Assert.True(Math.Abs(fromStream[i] - fromMemory[i]) < 1e-5f, $"sample {i} differs");

        for (int channel = 0; channel < 2; channel++)
        {
            // The steepest step well inside the first pass is the yardstick: about 0.017 for 440
            // Hz at 0.3. A seam may exceed it by half at most.
            float inside = MaxStep(fromStream, channel, 100, loopFrames - 100);
            foreach (int seam in new[] { loopFrames, 2 * loopFrames })
            {
                Assert.True(MaxStep(fromStream, channel, seam - 50, seam + 50) <= inside * 1.5f, $"jump at {seam}");
                // The window of 100 frames is longer than half a 440 Hz cycle (about 55 frames),
                // so it contains a crest near 0.3 unless the stream left silence there.
                Assert.True(Peak(fromStream, seam - 50, seam + 50) > 0.2f, $"gap at {seam}");
            }
        }
    }

    [Fact]
    public void Overlapping_effects_add_up()
    {
        var tone = AudioClip.Load(ShortMono);
        var chord = AudioClip.Load(LongStereo, ClipLoading.Decode);
        // A new mixer per call keeps the three renders independent. They last 0.4 s, less than the
        // shorter clip, so neither effect ends during the comparison.
        float[] Play(params AudioClip[] clips)
        {
            var mixer = new AudioMixer();
            foreach (var clip in clips)
                mixer.PlayEffect(clip);
            return Render(mixer, Rate * 4 / 10);
        }

        var one = Play(tone);
        var other = Play(chord);
        var both = Play(tone, chord);

        for (int i = 0; i < both.Length; i++)
            Assert.Equal(one[i] + other[i], both[i], 6);
        // The sum check alone would pass if a clip were silent, since x + 0 = x. Requiring 1.2
        // times the louder one proves that both are heard.
        Assert.True(Rms(both) > 1.2 * Math.Max(Rms(one), Rms(other)));
    }

    [Fact]
    public void Finished_effects_are_reported_once_on_the_main_thread_with_their_reason()
    {
        var tone = AudioClip.Load(ShortMono);
        var chord = AudioClip.Load(LongStereo);
        // Two slots, so that the third effect started further down pushes one out.
        var mixer = new AudioMixer(maxEffects: 2);
        var reports = new List<(EffectHandle, EffectEnd, int Thread)>();
        mixer.EffectFinished += (h, e) => reports.Add((h, e, Environment.CurrentManagedThreadId));
        int ownCalls = 0;

        var played = mixer.PlayEffect(tone, onFinished: (_, _) => ownCalls++);
        Assert.True(mixer.IsPlaying(played));
        // 0.6 s outlasts the 0.5 s tone, so it ends on this thread. Join makes sure that has
        // happened before the checks, which then find the effect over but not yet reported.
        var audioThread = new Thread(() => Render(mixer, Rate * 6 / 10));
        audioThread.Start();
        audioThread.Join();
        Assert.False(mixer.IsPlaying(played));
        Assert.Empty(reports);

        mixer.Update();
        // The second call must find nothing left to report, or the counts below would be two.
        mixer.Update();
        Assert.Equal([(played, EffectEnd.Completed, Environment.CurrentManagedThreadId)], reports);
        Assert.Equal(1, ownCalls);

        // No mixing at all from here on, as with no sound device: the cap and stops still work.
        reports.Clear();
        var oldest = mixer.PlayEffect(chord);
        var stopped = mixer.PlayEffect(chord);
        // The cap of two is full here, so this call drops the oldest effect. A second stop of the
        // same handle returns false and adds no report.
        var newest = mixer.PlayEffect(chord);
        Assert.True(mixer.StopEffect(stopped));
        Assert.False(mixer.StopEffect(stopped));
        mixer.Update();
        Assert.Equal(
            [(oldest, EffectEnd.Dropped), (stopped, EffectEnd.Stopped)],
            reports.Select(r => (r.Item1, r.Item2))
        );
        Assert.True(mixer.IsPlaying(newest));
        Assert.False(mixer.IsPlaying(EffectHandle.None));

        // Stopping fades out within a few milliseconds.
        mixer.StopAllEffects();
        // 960 frames are 20 ms; the output must be exactly zero from frame 600, which is 12.5 ms.
        var tail = Render(mixer, 960);
        Assert.Equal(0f, Peak(tail, 600));
    }

    [Fact]
    public void Changing_music_fades_the_old_track_out_and_starts_the_new_one_from_its_beginning()
    {
        var first = AudioClip.Load(LongStereo);
        var second = AudioClip.Load(ShortMono, ClipLoading.Stream);
        var mixer = new AudioMixer();
        mixer.PlayMusic(first);
        // One second lets the first track get through its own fade-in before the change.
        Render(mixer, Rate);

        mixer.PlayMusic(second);
        Assert.Same(second, mixer.Music);
        var change = Render(mixer, Rate * 3 / 10);
        // A fresh mixer starting the same clip gives the reference. Once the fade is over the two
        // must match, which holds only if the old track is gone and the new one began at its first
        // frame.
        var alone = new AudioMixer();
        alone.PlayMusic(second);
        var reference = Render(alone, Rate * 3 / 10);

        int fade = (int)(AudioMixer.DefaultMusicFadeSeconds * Rate);
        for (int i = 2 * (fade + 10); i < change.Length; i++)
            Assert.Equal(reference[i], change[i], 6);
        // A 440 Hz sine at 0.3 moves at most about 0.017 a frame, so even two at full level stay
        // near 0.035. A hard cut could move much further.
        Assert.True(MaxStep(change, 0, 0, fade) < 0.05f, "the change clicks");

        mixer.StopMusic();
        // The state changes at once, although the fade-out is still to be mixed.
        Assert.False(mixer.IsMusicPlaying);
        var after = Render(mixer, Rate / 5);
        Assert.True(MaxStep(after, 0, 0, fade) < 0.05f, "stopping clicks");
        Assert.Equal(0f, Peak(after, fade));
    }

    [Fact]
    public void Volume_and_mute_glide_without_a_click_and_the_music_plays_on_underneath()
    {
        // A constant signal, so that a step in the output can come only from a change of gain.
        var level = AudioClip.FromSamples(Enumerable.Repeat(0.5f, 480).ToArray(), 1, Rate);
        var mixer = new AudioMixer();
        mixer.PlayMusic(level, fadeSeconds: 0);
        // The largest step allowed: 0.5 spread over 10 ms (480 frames) is about 0.00104, plus one
        // per cent for rounding.
        float glide = 0.5f / (Rate * 0.01f) * 1.01f;

        mixer.MusicVolume = 0f;
        var down = Render(mixer, 2400);
        Assert.Equal(0f, Peak(down, 480));
        Assert.True(MaxStep(down, 0, 0, 2400) <= glide);

        mixer.PlayEffect(level);
        // The music is at zero here, so the 0.5 is the effect alone, at full level from its first
        // frame.
        Assert.Equal(0.5f, Render(mixer, 100)[0], 6);

        mixer.MusicVolume = 1f;
        // These 480 frames cover the glide back up and also the effect's remaining 380 frames.
        // Were it still sounding, the next check would read more than 0.5.
        Render(mixer, 480);
        Assert.Equal(0.5f, Render(mixer, 100)[0], 6);
        Assert.True(mixer.IsMusicPlaying);

        mixer.Muted = true;
        Assert.Equal(0f, Peak(Render(mixer, 960), 480));
        mixer.Muted = false;
        Assert.Equal(0.5f, Render(mixer, 960)[^1], 6);
    }

    [Fact]
    public void Many_loud_effects_are_limited_to_full_scale()
    {
        var loud = new float[4800];
        // A square wave that changes sign every 24 frames. Two copies in step already reach 1.8,
        // well beyond full scale.
        for (int i = 0; i < loud.Length; i++)
            loud[i] = i / 24 % 2 == 0 ? 0.9f : -0.9f;
        var clip = AudioClip.FromSamples(loud, 1, Rate);
        var mixer = new AudioMixer();
        for (int i = 0; i < 40; i++)
            mixer.PlayEffect(clip);

        var output = Render(mixer, 4800);
        Assert.All(output, s => Assert.InRange(s, -1f, 1f));
        // Rules out a limiter that stays in range merely by turning everything down.
        Assert.True(Peak(output) > 0.95f);
    }

    [Fact]
    public void Soft_limiter_keeps_quiet_samples_keeps_order_and_stays_within_full_scale()
    {
        Gen.Float.Array.Sample(samples =>
        {
            // NaN has no place in an ordering and infinities are left out too, so only finite
            // values take part in the order check. The range check below still covers every input.
            var finite = samples.Where(float.IsFinite).Order().ToArray();
            var limited = samples.ToArray();
            SoftLimiter.Apply(limited);
            for (int i = 0; i < samples.Length; i++)
            {
                Assert.InRange(limited[i], -1f, 1f);
                if (Math.Abs(samples[i]) <= SoftLimiter.Knee)
                    Assert.Equal(samples[i], limited[i]);
            }
            // Apply works in place, so this copy is limited separately and must still be
            // ascending.
            var sorted = finite.ToArray();
            SoftLimiter.Apply(sorted);
            for (int i = 1; i < sorted.Length; i++)
                Assert.True(sorted[i - 1] <= sorted[i]);
        });
    }

    [Fact]
    public void Mixing_allocates_nothing_while_streamed_music_loops_under_effects()
    {
        var mixer = new AudioMixer();
        mixer.PlayMusic(AudioClip.Load(ShortMono, ClipLoading.Stream));
        mixer.PlayEffect(AudioClip.Load(LongStereo));
        mixer.PlayEffect(AudioClip.Load(ShortMono));
        var block = new float[960];
        mixer.Mix(block);

        // Let the decoder keep up, as it does at real-time pace; then mixing only copies.
        // Only the mixing is measured: waiting for the decoder may allocate on this thread when the lock is contended.
        long allocated = 0;
        // 300 blocks of 10 ms make 3 s: the streamed tone loops several times and the short effect
        // ends, while the long one keeps playing.
        for (int i = 0; i < 300; i++)
        {
            Assert.True(StreamWorker.Settle(TimeSpan.FromSeconds(5)));
            // The counter covers this thread only, so what the decoder allocates on its own thread
            // does not count.
            long before = GC.GetAllocatedBytesForCurrentThread();
            mixer.Mix(block);
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
        }
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void Main_thread_calls_while_the_audio_thread_mixes_are_safe()
    {
        var tone = AudioClip.Load(ShortMono);
        var music = AudioClip.Load(LongStereo);
        var mixer = new AudioMixer(maxEffects: 8);
        bool stop = false;
        float worst = 0f;
        var audio = new Thread(() =>
        {
            var block = new float[1024];
            while (!Volatile.Read(ref stop))
            {
                mixer.Mix(block);
                // Only the audio thread writes this, and it is read after Join. Math.Max passes
                // NaN on, so a single NaN sample would also fail the final range check.
                worst = Math.Max(worst, Peak(block));
            }
        });
        audio.Start();

        var handles = new List<EffectHandle>();
        for (int i = 0; i < 3000; i++)
        {
            handles.Add(mixer.PlayEffect(tone, 1f));
            // The handle is often one whose effect has already ended or been dropped, so stale
            // handles are exercised too.
            if (i % 3 == 0)
                mixer.StopEffect(handles[i / 2]);
            if (i % 200 == 0)
                mixer.PlayMusic(music, volume: 1f, fadeSeconds: 0.002f);
            if (i % 500 == 250)
                mixer.StopMusic();
            // Runs through 0, 1/6 and so on up to 1, so the volume keeps moving while blocks are
            // mixed.
            mixer.MusicVolume = i % 7 / 6f;
            mixer.IsPlaying(handles[i / 3]);
            mixer.Update();
        }
        Volatile.Write(ref stop, true);
        audio.Join();
        Assert.InRange(worst, 0f, 1f);
    }
}
