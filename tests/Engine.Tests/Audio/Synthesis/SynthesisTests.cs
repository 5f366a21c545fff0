/*
 * Holds the sound-building parts to numbers worked out by hand, from single oscillator samples up
 * to a rendered sketch. Oscillators and envelopes are asked directly for a phase or a time,
 * filters are driven with a steady sine through Level, and sketches are rendered and judged by
 * their samples. Bad layers wait as delegates in BadLayers, so that they throw inside the
 * assertion and not while the test data is built. Each filter measurement takes a new filter,
 * because a filter carries its state from one sample to the next.
 */
using Brindor.Engine.Audio.Synthesis;

namespace Brindor.Engine.Tests.Audio.Synthesis;

/// <summary>The parts a sound is built from: oscillators, envelopes, filters and the sketch that joins them.</summary>
public sealed class SynthesisTests
{
    /// <summary>
    /// Samples per second, given to the filters and used by Level to space its tones. Both must use
    /// the same rate, or a tone would reach the filter at another frequency than the one asked for.
    /// </summary>
    private const int Rate = 48000;

    [Theory]
    [InlineData(Waveform.Sine)]
    [InlineData(Waveform.Triangle)]
    [InlineData(Waveform.SoftSquare)]
    public void Oscillators_swing_from_minus_one_to_one_in_step_with_a_sine(Waveform waveform)
    {
        // Phase is counted in cycles, so 1000 steps cover one cycle: index 250 is the quarter
        // where a sine peaks and 750 the three quarters where it is lowest.
        var cycle = Enumerable
            .Range(0, 1000)
            .Select(i => Oscillator.Sample(waveform, i / 1000.0))
            .ToArray();

        Assert.Equal(0, cycle[0], 1e-5f);
        Assert.Equal(1, cycle[250], 1e-5f);
        Assert.Equal(-1, cycle[750], 1e-5f);
        Assert.All(cycle, s => Assert.InRange(s, -1, 1));
        // Phase 3.1 is three whole cycles and a tenth, so it has to match index 100 (100 / 1000 =
        // 0.1).
        Assert.Equal(cycle[100], Oscillator.Sample(waveform, 3.1), 1e-4f);
    }

    [Fact]
    public void An_envelope_rises_falls_to_its_sustain_holds_and_fades_to_silence()
    {
        // Hold is a time counted from the start, not a length added after the decay: the release
        // begins at 0.5 and ends at 0.5 + 0.2 = 0.7, which is the duration asserted below.
        var envelope = new Envelope(
            Attack: 0.1f,
            Decay: 0.1f,
            Sustain: 0.5f,
            Hold: 0.5f,
            Release: 0.2f
        );

        Assert.Equal(0, envelope.LevelAt(0));
        Assert.Equal(0.5f, envelope.LevelAt(0.05f), 1e-5f);
        Assert.Equal(1, envelope.LevelAt(0.1f), 1e-5f);
        Assert.Equal(0.5f, envelope.LevelAt(0.3f), 1e-5f);
        // Halfway through the release only a range is asked for, which leaves the shape of the
        // fade open.
        Assert.InRange(envelope.LevelAt(0.6f), 0.01f, 0.49f);
        Assert.Equal(0, envelope.LevelAt(0.7f), 1e-5f);
        Assert.Equal(0, envelope.LevelAt(0.8f));
        Assert.Equal(0.7f, envelope.Duration, 1e-5f);
    }

    [Fact]
    public void A_struck_envelope_without_attack_starts_at_full_level()
    {
        Assert.Equal(1, Envelope.Pluck(0, 0.1f).LevelAt(0));
    }

    [Fact]
    public void Filters_pass_their_own_side_and_soften_the_other()
    {
        // Tones a decade either side of the corner: a gentle slope keeps about a tenth of the far one.
        var low =
            Level(OnePoleFilter.LowPass(500, Rate), 50)
            / Level(OnePoleFilter.LowPass(500, Rate), 5000);
        var high =
            Level(OnePoleFilter.HighPass(500, Rate), 5000)
            / Level(OnePoleFilter.HighPass(500, Rate), 50);

        // A first-order slope with its corner at 500 keeps about 0.995 of a tone at 50 and 0.0995
        // of one at 5000, a ratio near 10; 8 leaves some margin.
        Assert.True(low > 8, $"The low-pass keeps only {low} times more of the low tone");
        Assert.True(high > 8, $"The high-pass keeps only {high} times more of the high tone");
    }

    [Fact]
    public void A_sketch_is_set_to_the_asked_peak_and_refuses_a_loud_one()
    {
        // A level of 5 lies far above the peak asked for below, so the result shows that Render
        // sets the loudness of the whole mix.
        var sketch = new SoundSketch("tone").Tone(
            Waveform.Sine,
            440,
            Envelope.Pluck(0.01f, 0.1f),
            level: 5
        );

        Assert.Equal(0.2f, sketch.Render(0.2f).Samples.ToArray().Max(MathF.Abs), 1e-5f);
        Assert.Throws<ArgumentOutOfRangeException>(() => sketch.Render(0.9f));
        Assert.Throws<InvalidOperationException>(() => new SoundSketch("empty").Render());
    }

    [Fact]
    public void Different_seeds_give_different_noise()
    {
        static float[] Noise(int seed) =>
            new SoundSketch("hiss", seed)
                .Noise(Envelope.Pluck(0, 0.05f), 1, 4000)
                .Render()
                .Samples.ToArray();

        // The name, envelope and filter values are the same in both calls, so only the seed can
        // make the samples differ.
        Assert.NotEqual(Noise(1), Noise(2));
    }

    /// <summary>
    /// Each entry has one value out of range, such as a frequency of 0, a sustain of 2 or a start
    /// of -1, and is otherwise sound, so a failure points at one check.
    /// </summary>
    public static TheoryData<Action> BadLayers =>
        new()
        {
            () => new SoundSketch("bad").Tone(Waveform.Sine, 0, Envelope.Pluck(0, 0.1f)),
            () => new SoundSketch("bad").Tone(Waveform.Sine, 30000, Envelope.Pluck(0, 0.1f)),
            () => new SoundSketch("bad").Tone(Waveform.Sine, 440, Envelope.Pluck(-1, 0.1f)),
            () =>
                new SoundSketch("bad").Tone(Waveform.Sine, 440, new Envelope(0, 0.1f, Sustain: 2)),
            () =>
                new SoundSketch("bad").Tone(
                    Waveform.Sine,
                    440,
                    Envelope.Pluck(0, 0.1f),
                    level: float.NaN
                ),
            () => new SoundSketch("bad").Noise(Envelope.Pluck(0, 0.1f), 1, 4000, start: -1),
        };

    [Theory]
    [MemberData(nameof(BadLayers))]
    public void A_layer_that_makes_no_sense_is_refused_at_once(Action add)
    {
        // No entry calls Render, so the error has to come while the layer is being described.
        // Throws wants this exact type; a plain ArgumentException would fail.
        Assert.Throws<ArgumentOutOfRangeException>(add);
    }

    // The level a filter leaves of a steady tone, measured after it has settled.
    private static float Level(OnePoleFilter filter, float hertz)
    {
        var loudest = 0f;
        for (var i = 0; i < Rate; i++)
        {
            var output = filter.Process(MathF.Sin(MathF.Tau * hertz * i / Rate));
            // The run lasts one second and its first half is thrown away, so the filter's start
            // from rest doesn't count. The input peaks at 1, which makes the loudest output the
            // filter's gain.
            if (i > Rate / 2)
                loudest = Math.Max(loudest, MathF.Abs(output));
        }
        return loudest;
    }
}
