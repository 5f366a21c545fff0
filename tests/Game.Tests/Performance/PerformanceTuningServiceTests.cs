/*
 * Checks PerformanceTuningService by what it leaves behind: the stored level, the global quality
 * settings and shader values, and its events. Start builds a running service on the fixture's hub,
 * preferences and routines, and PlayMinute then feeds it frames of one length until a statistic
 * has been judged. Level 0 is the richest and 3 the poorest, so lowering the quality raises the
 * number. Tests that restart the service stop the running one first. The device theories at the
 * end call the classification directly and need no service.
 */
using Brindor.Engine.Rendering;
using Brindor.Engine.Scenes;
using Brindor.Game.Performance;
using Brindor.Game.Tests.Scenery;
using Brindor.Modules.Services.Base;
using Brindor.Modules.StateCharts.Factory;

namespace Brindor.Game.Tests.Performance;

public sealed class PerformanceTuningServiceTests : SceneryFixture
{
    /// <summary>
    /// Frame times in seconds, written as one over the frame rate. By the bands tested below, 40
    /// frames per second counts as high, 12 as low and 23 as mid.
    /// </summary>
    private const float Fast = 1f / 40;
    private const float Slow = 1f / 12;
    private const float Middling = 1f / 23;
    private const int FramesPerMinuteAtFast = 40 * 61;

    private readonly FakeReflections _water = new();
    private readonly Light _sun;

    /// <summary>
    /// The light is added in the constructor, so it is in the scene before any service starts and
    /// applies a level to its shadows.
    /// </summary>
    public PerformanceTuningServiceTests() => _sun = new SceneObject("Sun").AddComponent<Light>();

    /// <summary>
    /// Without an argument the service runs as on a desktop. The preferences belong to the test and
    /// not to the service, so a second Start in one test finds the level that the first one stored.
    /// </summary>
    private PerformanceTuningService Start(GraphicsDevice? device = null)
    {
        var service = TemplateInjector.Fill(
            new PerformanceTuningService() { Device = device ?? GraphicsDevice.Desktop },
            Hub,
            Preferences,
            Routines,
            _water
        );
        service.Start();
        return service;
    }

    /// <summary>Plays one minute of frames at a steady frame time, so one statistic is judged.</summary>
    private void PlayMinute(float frameTime) =>
        Host.Step((int)(PerformanceTuningSettings.StatisticSeconds / frameTime) + 2, frameTime);

    [Fact]
    public void A_desktop_starts_at_the_second_level_and_a_stored_level_beyond_the_list_is_clamped_and_stored()
    {
        var service = Start();
        Assert.Equal(1, service.GetPerformanceLevel());
        service.Stop();

        // The levels run from 0 to 3, so 9 lies past the end. Start must both use 3 and write it
        // back; the fallback of -1 makes the last check fail if the entry is gone.
        Preferences.SetInt(PerformanceTuningService.PerformanceLevelKey, 9);
        service = Start();
        Assert.Equal(3, service.GetPerformanceLevel());
        Assert.Equal(3, Preferences.GetInt(PerformanceTuningService.PerformanceLevelKey, -1));
        service.Stop();
    }

    [Fact]
    public void Each_level_trades_shadows_resolution_and_reflections_and_tells_its_listeners()
    {
        var service = Start();
        var changes = 0;
        service.OnPerformanceLevelChanged += () => changes++;

        // The desktop starts at level 1, so this is a real change. The calls with 0, 2 and 3 make
        // up the three notifications counted below.
        service.SetPerformanceLevel(0);
        Assert.True(_sun.Shadows);
        Assert.Equal(2048, QualitySettings.ShadowResolution);
        Assert.True(QualitySettings.SoftShadows);
        Assert.True(_water.IsActive);
        Assert.True(service.IsMicroVegetationShadowEnabled());
        Assert.True(
            ShaderGlobals.IsKeywordEnabled(PerformanceTuningService.CameraDepthTextureKeyword)
        );

        // Level 2 keeps the sun's shadows but gives up their softness; level 3 drops the shadows
        // themselves.
        service.SetPerformanceLevel(2);
        Assert.True(_sun.Shadows);
        Assert.False(QualitySettings.SoftShadows);

        service.SetPerformanceLevel(3);
        Assert.False(_sun.Shadows);
        Assert.Equal(512, QualitySettings.ShadowResolution);
        Assert.False(_water.IsActive);
        Assert.False(service.IsMicroVegetationEnabled());
        Assert.False(
            ShaderGlobals.IsKeywordEnabled(PerformanceTuningService.CameraDepthTextureKeyword)
        );
        Assert.Equal(
            200,
            ShaderGlobals.GetFloat(PerformanceTuningService.MaximumShaderLodProperty)
        );
        Assert.Equal(3, changes);

        // Setting the level that is already in force raises no event, so the count stays at 3.
        service.SetPerformanceLevel(3);
        Assert.Equal(3, changes);
        service.Stop();
    }

    [Fact]
    public void A_graphics_device_without_depth_support_never_gets_the_depth_keyword()
    {
        // This device counts as high-end in the theory below and starts at level 0, the level at
        // which a desktop has the keyword on. That it is off here shows that the device has a say
        // as well as the level.
        var service = Start(
            new GraphicsDevice(DevicePlatform.Android, "", "Adreno (TM) 640", 4096)
        );
        Assert.Equal(0, service.GetPerformanceLevel());
        Assert.False(
            ShaderGlobals.IsKeywordEnabled(PerformanceTuningService.CameraDepthTextureKeyword)
        );
        service.Stop();
    }

    [Fact]
    public void Automatic_tuning_lowers_quality_on_a_slow_minute_and_holds_a_level_that_keeps_the_frame_rate()
    {
        var service = Start();
        service.SetAutomaticPerformanceTuning(true);

        // From level 1 a slow minute moves one step, to 2, and the fast minute after it moves one
        // step back, to 1.
        PlayMinute(Slow);
        Assert.Equal(2, service.GetPerformanceLevel());

        PlayMinute(Fast);
        Assert.Equal(1, service.GetPerformanceLevel());

        // The better level could not hold the rate, so it is left and not tried again.
        PlayMinute(Middling);
        Assert.Equal(2, service.GetPerformanceLevel());
        // Under the same conditions a fast minute brought level 1 back earlier. Two of them now
        // change nothing, because level 1 has failed since.
        PlayMinute(Fast);
        PlayMinute(Fast);
        Assert.Equal(2, service.GetPerformanceLevel());
        service.Stop();
    }

    [Fact]
    public void Automatic_tuning_is_off_at_every_start_and_the_stored_level_is_applied()
    {
        var service = Start();
        Assert.False(service.IsAutomaticPerformanceTuningEnabled());
        // The same slow minute is played twice: with tuning off the level stays at 1, with tuning
        // on it goes to 2.
        PlayMinute(Slow);
        Assert.Equal(1, service.GetPerformanceLevel());
        service.SetAutomaticPerformanceTuning(true);
        PlayMinute(Slow);
        Assert.Equal(2, service.GetPerformanceLevel());
        service.Stop();

        // The switch was stored, but a restart begins without it, at the level it reached.
        service = Start();
        Assert.False(service.IsAutomaticPerformanceTuningEnabled());
        Assert.Equal(2, service.GetPerformanceLevel());
        // If tuning had survived the restart, this slow minute would move the level from 2 to 3.
        PlayMinute(Slow);
        Assert.Equal(2, service.GetPerformanceLevel());
        service.Stop();
    }

    /// <summary>
    /// The second number is the index of the band: 0 low, 1 mid, 2 high. The rates put the borders
    /// between 19 and 21 and between 24 and 26 frames per second; the rates on the borders are not
    /// tested.
    /// </summary>
    [Theory]
    [InlineData(19, 0)]
    [InlineData(21, 1)]
    [InlineData(24, 1)]
    [InlineData(26, 2)]
    public void A_second_counts_as_low_mid_or_high_by_its_frame_rate(int framesPerSecond, int band)
    {
        var service = Start();
        FpsStatisticSampledEvent? heard = null;
        Hub.Subscribe<FpsStatisticSampledEvent>(m => heard = m, this);

        PlayMinute(1f / framesPerSecond);

        var minute = Assert.IsType<FpsStatisticSampledEvent>(heard);
        int[] bands = [minute.LowFpsMode, minute.MidFpsMode, minute.HighFpsMode];
        // The band with the most seconds is compared, so a stray second in another band does no
        // harm. On a tie IndexOf returns the first match, which is the lower band.
        Assert.Equal(band, Array.IndexOf(bands, bands.Max()));
        service.Stop();
    }

    [Fact]
    public void A_minute_is_reported_with_its_bands_and_the_level_samples_are_cleared_after_delivery()
    {
        var service = Start();
        FpsStatisticSampledEvent? heard = null;
        int[]? levelsWhileHeard = null;
        Hub.Subscribe<FpsStatisticSampledEvent>(
            m =>
            {
                heard = m;
                // The counts are copied during delivery because the event's own array is zeroed
                // afterwards. A reference kept for later would show only zeros.
                levelsWhileHeard = [.. m.PerformanceLevel];
            },
            this
        );

        PlayMinute(Fast);

        var minute = Assert.IsType<FpsStatisticSampledEvent>(heard);
        Assert.Equal(0, minute.LowFpsMode);
        // The range leaves room for one second at the edge of the minute. At 40 frames per second
        // nothing falls into the lower bands.
        Assert.InRange(minute.HighFpsMode, 59, 60);
        Assert.Equal(40, minute.AverageFps);
        // Index 1 is the level a desktop starts at. The level never changes here, so its count
        // equals the seconds in the high band.
        Assert.Equal(minute.HighFpsMode, levelsWhileHeard![1]);
        Assert.All(minute.PerformanceLevel, count => Assert.Equal(0, count));
        Assert.StartsWith($"FpsMode [0,0,{minute.HighFpsMode}] Min: 40 Max: 40", minute.ToString());
        service.Stop();
    }

    /// <summary>
    /// Rows differ in one input at a time: the Adreno 640 passes with 4096 of memory and fails with
    /// 2048, and the 530 fails with 4096. A desktop is not high-end even with 65536, while the
    /// editor is with 0 and no graphics name.
    /// </summary>
    [Theory]
    [InlineData(DevicePlatform.Android, "Adreno (TM) 640", 4096, true)]
    [InlineData(DevicePlatform.Android, "Adreno (TM) 530", 4096, false)]
    [InlineData(DevicePlatform.Android, "Mali-G52", 4096, false)]
    [InlineData(DevicePlatform.Android, "Mali-G78", 4096, true)]
    [InlineData(DevicePlatform.Android, "Adreno (TM) 640", 2048, false)]
    [InlineData(DevicePlatform.Desktop, "Any", 65536, false)]
    [InlineData(DevicePlatform.Editor, "", 0, true)]
    public void High_end_devices_are_told_by_memory_and_graphics_device(
        DevicePlatform platform,
        string graphics,
        int memory,
        bool highEnd
    ) =>
        Assert.Equal(
            highEnd,
            PerformanceTuningServiceUtils.IsHighEndDevice(
                new GraphicsDevice(platform, "", graphics, memory)
            )
        );

    /// <summary>
    /// The number before the comma decides, with its own limit for each family: iPhone 10 passes
    /// and 9 fails, iPad 5 passes and 4 fails. Memory of 0 and an empty graphics name do not count
    /// against these devices.
    /// </summary>
    [Theory]
    [InlineData("iPhone10,3", true)]
    [InlineData("iPhone9,1", false)]
    [InlineData("iPad5,3", true)]
    [InlineData("iPad4,1", false)]
    public void Apple_models_are_high_end_from_their_generation(string model, bool highEnd) =>
        Assert.Equal(
            highEnd,
            PerformanceTuningServiceUtils.IsHighEndDevice(
                new GraphicsDevice(DevicePlatform.Ios, model, "", 0)
            )
        );

    /// <summary>
    /// Needs no code of its own: the IsActive state that the level test reads comes with its base
    /// types.
    /// </summary>
    private sealed class FakeReflections : BaseService, IReflectionRenderService;
}
