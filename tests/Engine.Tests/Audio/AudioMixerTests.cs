/*
 * Checks what mixer groups and the listener's position do to loudness. The level tests play a
 * constant clip and read the first rendered frame, so the output divided by the clip's level is
 * the gain. AudioFixture attaches the output before each test, which Render relies on, and
 * detaches it in Cleanup. The remaining tests call AudioMixer and AudioLevels directly for
 * parameters, paths, refused arguments and decibel conversion.
 */
using System.Numerics;
using Brindor.Engine.Audio;
using Brindor.Engine.Scenes;

namespace Brindor.Engine.Tests.Audio;

/// <summary>Mixer groups in decibels, nested and named, and the fall-off of spatial sources from the listener.</summary>
public sealed class AudioMixerTests : AudioFixture
{
    private const float Tolerance = 1e-3f;

    /// <summary>
    /// Decibels add where gains multiply: -6.0206 dB is a gain of about 0.5, so two such groups
    /// give 0.25. A group at -200 dB stays silent even with the master raised by 12 dB.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1f)]
    [InlineData(-6.0206f, 0f, 0.5f)]
    [InlineData(-6.0206f, -6.0206f, 0.25f)]
    [InlineData(-80f, 0f, 0f)]
    [InlineData(-200f, 12f, 0f)]
    [InlineData(6.0206f, 0f, 2f)]
    public void A_sources_level_is_scaled_by_its_group_and_every_group_above(
        float effects,
        float master,
        float gain
    )
    {
        var mixer = new AudioMixer("mix");
        var effectsGroup = mixer.AddGroup("Effects");
        // Ui keeps its own default volume, so a source routed to it is changed only by the groups
        // above, Effects and Master.
        var ui = mixer.AddGroup("Ui", effectsGroup);
        effectsGroup.Volume = effects;
        mixer.Master.Volume = master;
        var source = MakeSource(Constant(0.25f, 100));
        source.OutputAudioMixerGroup = ui;
        source.Play();

        Assert.Equal(0.25f * gain, Render(1)[0], Tolerance);
    }

    [Fact]
    public void Exposed_parameters_read_and_write_group_loudness_and_unknown_ones_say_so()
    {
        var mixer = new AudioMixer("mix");
        var music = mixer.AddGroup("Music");
        mixer.ExposeVolume("MusicVolume", music);

        Assert.True(mixer.SetFloat("MusicVolume", -12));
        Assert.Equal(-12, music.Volume);
        Assert.True(mixer.GetFloat("MusicVolume", out var read));
        Assert.Equal(-12, read);
        // A value below the floor is accepted and clamped, so SetFloat still returns true.
        Assert.True(mixer.SetFloat("MusicVolume", -500));
        Assert.Equal(AudioLevels.SilentDecibels, music.Volume);

        // An unknown parameter does not throw: both calls return false and the value read is 0.
        Assert.False(mixer.SetFloat("AmbientVolume", 0));
        Assert.False(mixer.GetFloat("AmbientVolume", out var missing));
        Assert.Equal(0, missing);
    }

    [Fact]
    public void Matching_groups_are_found_by_part_of_their_path_in_the_order_they_were_added()
    {
        var mixer = new AudioMixer("mix");
        var music = mixer.AddGroup("Music");
        var effects = mixer.AddGroup("Effects");
        var ui = mixer.AddGroup("Ui", effects);
        var menuMusic = mixer.AddGroup("MenuMusic", ui);

        // The search ignores case and looks at the whole path. "Effects" therefore also finds Ui
        // and MenuMusic, which lie beneath that group.
        Assert.Equal([music, menuMusic], mixer.FindMatchingGroups("music"));
        Assert.Equal("Master/Effects/Ui", ui.Path);
        Assert.Equal([effects, ui, menuMusic], mixer.FindMatchingGroups("Effects"));
        Assert.Empty(mixer.FindMatchingGroups("Ambient"));
    }

    [Fact]
    public void A_group_of_another_mixer_or_a_name_with_a_slash_is_refused()
    {
        var mixer = new AudioMixer("mix");
        var other = new AudioMixer("other");

        // Parents and exposed groups must belong to the same mixer. A slash is refused because it
        // separates the names in a path.
        Assert.Throws<ArgumentException>(() => mixer.AddGroup("Ui", other.Master));
        Assert.Throws<ArgumentException>(() => mixer.ExposeVolume("UiVolume", other.Master));
        Assert.Throws<ArgumentException>(() => mixer.AddGroup("Music/Loud"));
        Assert.Throws<ArgumentOutOfRangeException>(() => mixer.Master.Volume = float.NaN);
    }

    /// <summary>
    /// -20 dB gives 10^(-20/20) = 0.1. A gain of 0 has no finite logarithm, so it converts back to
    /// the -80 dB floor.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-80f, 0f)]
    [InlineData(-20f, 0.1f)]
    public void Decibels_and_gain_convert_both_ways(float decibels, float gain)
    {
        Assert.Equal(gain, AudioLevels.ToGain(decibels), 1e-5f);
        Assert.Equal(decibels, AudioLevels.ToDecibels(gain), 1e-3f);
    }

    /// <summary>
    /// With MinDistance at 2, a source at 0.5 is inside it and keeps its full level, while one at
    /// 4, twice that distance, is halved.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1f)]
    [InlineData(4f, 0.5f)]
    [InlineData(600f, 0f)]
    public void A_spatial_source_falls_off_with_distance_from_the_listener(
        float distance,
        float gain
    )
    {
        new SceneObject("ears").AddComponent<AudioListener>();
        var source = MakeSource(Constant(0.2f, 100));
        source.SpatialBlend = 1;
        source.MinDistance = 2;
        source.Transform.Position = new Vector3(0, 0, distance);
        source.Play();

        var output = Render(1);

        Assert.Equal(0.2f * gain, output[0], Tolerance);
        // The source lies on the listener's z axis, to neither side, so both ears must hear the
        // same.
        Assert.Equal(output[0], output[1], Tolerance);
    }

    [Fact]
    public void A_spatial_source_on_the_listeners_right_is_louder_in_the_right_ear()
    {
        var ears = new SceneObject("ears").AddComponent<AudioListener>();
        // Half a turn swaps the listener's left and right, so the test passes only if panning uses
        // its rotation and not world axes.
        ears.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        var source = MakeSource(Constant(0.2f, 100));
        source.SpatialBlend = 1;
        // The listener faces -z, so its right is -x.
        source.Transform.Position = new Vector3(-0.5f, 0, 0);
        source.Play();

        var output = Render(1);

        Assert.Equal(0.2f, output[1], Tolerance);
        Assert.True(output[0] is > 0 and < 0.1f, $"The left ear hears {output[0]}");
    }

    [Fact]
    public void A_flat_source_ignores_where_the_listener_is()
    {
        new SceneObject("ears").AddComponent<AudioListener>();
        var source = MakeSource(Constant(0.2f, 100));
        source.Transform.Position = new Vector3(1000, 0, 0);
        source.Play();

        // SpatialBlend is left at its default, so even a distance of 1000 changes neither side.
        Assert.Equal([0.2f, 0.2f], Render(1));
    }
}
