/*
 * Plays clips through AudioSource and reads back what AudioRenderer mixes. With an output
 * attached, playback moves on only by the frames that Render is asked for, so positions can be
 * worked out exactly: constant clips reveal gain, ramp clips reveal position. Voices, the attached
 * output and the listener's pause are static state shared by all sources; AudioFixture attaches
 * the output before each test and detaches it afterwards.
 */
using Brindor.Engine.Audio;
using Brindor.Engine.Diagnostics;
using Brindor.Engine.Hosting;
using Brindor.Engine.Scenes;

namespace Brindor.Engine.Tests.Audio;

/// <summary>What a source sends to the output: its clip, at its volume and pitch, with one-shots laid over it.</summary>
public sealed class AudioSourceTests : AudioFixture
{
    private const float Tolerance = 1e-4f;

    [Fact]
    public void A_played_clip_comes_out_on_both_sides_at_the_sources_volume_and_stops_at_its_end()
    {
        var source = MakeSource(Constant(0.5f, 100));
        source.Volume = 0.6f;
        source.Play();

        var output = Render(150);

        // The buffer interleaves left and right, so the clip's 100 frames fill the first 200
        // values at 0.5 x 0.6 = 0.3. The other 50 frames are silent and the voice is released.
        Assert.All(output[..200], sample => Assert.Equal(0.3f, sample, Tolerance));
        Assert.All(output[200..], sample => Assert.Equal(0, sample));
        Assert.False(source.IsPlaying);
        Assert.Equal(0, AudioRenderer.ActiveVoiceCount);
    }

    [Fact]
    public void One_shots_overlap_each_other_and_the_main_clip_and_keep_the_volume_they_started_with()
    {
        var source = MakeSource(Constant(0.1f, 1000, "bed"));
        source.Loop = true;
        source.Play();
        // This volume holds only while the one-shots start. If they followed the later change to
        // 1, the sum would be 0.4 and not 0.25.
        source.Volume = 0.5f;
        source.PlayOneShot(Constant(0.2f, 1000, "first"));
        source.PlayOneShot(Constant(0.2f, 1000, "second"), volumeScale: 0.5f);
        source.Volume = 1;

        var output = Render(10);

        // 0.1 live at 1, then 0.2 x 0.5 and 0.2 x 0.25 as they started.
        Assert.All(output, sample => Assert.Equal(0.25f, sample, Tolerance));
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void Playing_again_restarts_the_main_clip_but_leaves_one_shots_running()
    {
        var ramp = Ramp(1000);
        var source = MakeSource(ramp);
        source.Play();
        source.PlayOneShot(Constant(0.25f, 1000));
        // Brings the ramp to 0.5 and uses up half of the one-shot, so a restart can be told from a
        // continuation.
        Render(500);

        source.Play();
        var output = Left(Render(600));

        // The restarted ramp is back near 0 while the old main voice fades; the one-shot ends after 500 more frames.
        Assert.InRange(output[300], 0.25f + 0.3f - 0.01f, 0.25f + 0.3f + 0.01f);
        // The one-shot ended at frame 500, so only the restarted ramp is left: 599 / 1000.
        Assert.Equal(0.599f, output[599], 0.001f);
        Assert.True(source.IsPlaying);
    }

    /// <summary>
    /// Output frame 10 reads clip sample 20 at pitch 2, which is 0.02, and sample 5 at pitch 0.5,
    /// which is 0.005.
    /// </summary>
    [Theory]
    [InlineData(2f, 10)]
    [InlineData(0.5f, 10)]
    public void Pitch_plays_the_clip_faster_or_slower(float pitch, int frame)
    {
        var source = MakeSource(Ramp(1000));
        source.Pitch = pitch;
        source.Play();

        var output = Left(Render(frame + 1));

        Assert.Equal(frame * pitch / 1000, output[frame], Tolerance);
    }

    [Fact]
    public void A_clip_at_another_rate_is_played_at_its_own_speed()
    {
        // At a quarter of the output rate each clip sample lasts four output frames, so output
        // frame 8 falls on sample 2, which is 0.02.
        var clip = new AudioClip(
            "slow",
            [.. Enumerable.Range(0, 100).Select(n => n / 100f)],
            1,
            Rate / 4
        );
        MakeSource(clip).Play();

        var output = Left(Render(9));

        Assert.Equal(0.02f, output[8], Tolerance);
    }

    [Fact]
    public void Stereo_clips_keep_their_sides()
    {
        var clip = new AudioClip("wide", [0.1f, 0.3f, 0.1f, 0.3f], 2, Rate);
        MakeSource(clip).Play();

        var output = Render(1);

        Assert.Equal([0.1f, 0.3f], output);
    }

    [Fact]
    public void A_looping_clip_wraps_round_and_keeps_playing()
    {
        var source = MakeSource(Ramp(100));
        source.Loop = true;
        source.Play();

        var output = Left(Render(250));

        // Frame 150 is sample 50 of the second pass. After 250 frames the source stands at sample
        // 50 of the third, and Time counts from the start of the clip, not from when playing
        // began.
        Assert.Equal(0.5f, output[150], Tolerance);
        Assert.True(source.IsPlaying);
        Assert.Equal(50f / Rate, source.Time, 1e-6f);
    }

    [Fact]
    public void Stopping_fades_out_in_a_few_milliseconds_without_a_click()
    {
        // The clip lasts a whole second, so silence within the next 1000 frames can come only from
        // Stop.
        var source = MakeSource(Constant(0.4f, Rate));
        source.Play();
        var before = Left(Render(10))[^1];

        source.Stop();
        // IsPlaying turns false at once, although the voice still sounds until its fade is over.
        Assert.False(source.IsPlaying);
        // The last sample before Stop goes in front, so a jump at the moment of stopping is
        // measured too.
        float[] output = [before, .. Left(Render(1000))];

        // Pairs each sample with the next to find the largest step; cutting the sound dead would
        // show as 0.4.
        var largestStep = output.Zip(output.Skip(1), (a, b) => MathF.Abs(b - a)).Max();
        Assert.True(largestStep < 0.01f, $"The fade jumps by {largestStep}");
        Assert.Equal(0, output[^1]);
        Assert.Equal(0, AudioRenderer.ActiveVoiceCount);
    }

    [Fact]
    public void A_paused_source_holds_its_place_and_resumes_from_it()
    {
        var source = MakeSource(Ramp(1000));
        source.Play();
        Render(100);

        source.Pause();
        Assert.False(source.IsPlaying);
        // Unlike Stop, Pause has no fade: the very next frame is silent. These 100 silent frames
        // must not move the position, which stays at 100 / 1000 = 0.1.
        Assert.All(Render(100), sample => Assert.Equal(0, sample));

        source.UnPause();
        Assert.True(source.IsPlaying);
        Assert.Equal(0.1f, Left(Render(1))[0], Tolerance);
    }

    [Fact]
    public void The_listeners_pause_silences_everything_and_resuming_goes_on_where_it_was()
    {
        var source = MakeSource(Ramp(1000));
        source.Play();
        Render(100);

        AudioListener.Pause = true;
        Assert.All(Render(100), sample => Assert.Equal(0, sample));
        // Engine frames that pass during the pause must not advance the source either.
        Host.Step(10);

        AudioListener.Pause = false;
        Assert.Equal(0.1f, Left(Render(1))[0], Tolerance);
    }

    [Fact]
    public void Without_an_output_playing_still_ends_after_the_clips_length_of_frame_time()
    {
        // With nothing pulling samples, frame time moves playback on. The clip lasts 0.5 seconds:
        // 14 frames of 1/30 come to 0.467, still playing, and 16 come to 0.533, past its end.
        AudioRenderer.DetachOutput();
        var source = MakeSource(Constant(0.5f, Rate / 2));
        source.Play();

        Host.Step(14, 1f / 30);
        Assert.True(source.IsPlaying);
        Host.Step(2, 1f / 30);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Disabling_or_destroying_a_source_stops_its_sounds()
    {
        var disabled = MakeSource(Constant(0.5f, Rate));
        var destroyed = MakeSource(Constant(0.5f, Rate));
        disabled.Play();
        destroyed.PlayOneShot(destroyed.Clip!);

        disabled.Enabled = false;
        SceneObject.Destroy(destroyed.SceneObject);
        Host.Step();
        // A tenth of a second gives the stopping voices time to fade out before they are counted.
        Render(AudioRenderer.SampleRate / 10);

        Assert.False(disabled.IsPlaying);
        Assert.False(destroyed.IsPlaying);
        Assert.Equal(0, AudioRenderer.ActiveVoiceCount);
    }

    [Fact]
    public void A_disabled_source_plays_nothing_and_says_so()
    {
        var source = MakeSource(Constant(0.5f, 100));
        source.SceneObject.SetActive(false);

        source.Play();

        Assert.False(source.IsPlaying);
        // Play on an inactive object does not throw; it logs a warning with the object's name,
        // here MakeSource's default "speaker".
        Assert.Contains(Log.Entries, e => e.Type == LogType.Warning && e.Text.Contains("speaker"));
    }

    [Fact]
    public void Play_on_awake_starts_the_clip_when_the_source_is_enabled()
    {
        var holder = new SceneObject("holder");
        // Enabling is what triggers PlayOnAwake, so the object stays inactive until its clip and
        // flag are set.
        holder.SetActive(false);
        var source = holder.AddComponent<AudioSource>();
        source.Clip = Constant(0.5f, 100);
        source.PlayOnAwake = true;

        holder.SetActive(true);

        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void When_every_voice_is_busy_the_oldest_gives_way()
    {
        // Takes one voice before the crowd asks for the full capacity, so the crowd's last
        // one-shot finds none free and displaces this oldest one.
        var first = MakeSource(Constant(0.01f, Rate, "first"), "first");
        first.Play();
        var crowd = MakeSource(Constant(0.01f, Rate, "crowd"), "crowd");
        for (var i = 0; i < AudioRenderer.VoiceCapacity; i++)
            crowd.PlayOneShot(crowd.Clip!);

        Assert.False(first.IsPlaying);
        Assert.Equal(AudioRenderer.VoiceCapacity, AudioRenderer.ActiveVoiceCount);
        // 64 voices at 0.01 give 0.64; a leftover from the displaced voice would push the sum
        // above that.
        Assert.Equal(0.64f, Render(1)[0], Tolerance);
    }

    [Fact]
    public void Mixing_playing_voices_allocates_nothing()
    {
        var source = MakeSource(Constant(0.1f, Rate));
        source.SpatialBlend = 1;
        source.OutputAudioMixerGroup = new AudioMixer("mix").AddGroup("Effects");
        new SceneObject("ears").AddComponent<AudioListener>();
        source.Play();
        source.PlayOneShot(source.Clip!);
        var buffer = new float[4096];
        // Rendering once before measuring keeps first-use allocations out of the count.
        AudioRenderer.Render(buffer);

        // The counter covers this thread only, which is enough because Render and Update are
        // called directly here.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 10; i++)
            AudioRenderer.Render(buffer);
        AudioRenderer.Update(1f / 30);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void Settings_that_are_no_number_are_refused(float value)
    {
        var source = MakeSource();
        Assert.Throws<ArgumentOutOfRangeException>(() => source.Volume = value);
        Assert.Throws<ArgumentOutOfRangeException>(() => source.Pitch = value);
        Assert.Throws<ArgumentOutOfRangeException>(() => source.SpatialBlend = value);
    }

    [Fact]
    public void Resetting_the_engine_silences_every_voice_and_lifts_the_pause()
    {
        MakeSource(Constant(0.5f, Rate)).Play();
        AudioListener.Pause = true;

        // The voices, the pause flag and the current listener are static, so without this reset
        // they would carry over into the next run.
        EngineContext.Begin();

        Assert.Equal(0, AudioRenderer.ActiveVoiceCount);
        Assert.False(AudioListener.Pause);
        Assert.Null(AudioListener.Current);
    }

    [Fact]
    public void An_odd_buffer_is_refused()
    {
        // Three values cannot hold a whole number of stereo frames.
        Assert.Throws<ArgumentException>(() => AudioRenderer.Render(new float[3]));
    }
}
