namespace Brindor.Game.Performance;

/// <summary>The quality levels the game ships with and the bands that judge a minute of frames.</summary>
public static class PerformanceTuningSettings
{
    /// <summary>A one-second rate at or below this counts as low.</summary>
    public const float LowFpsLimit = 20;

    /// <summary>A one-second rate above <see cref="LowFpsLimit"/> and at or below this counts as mid.</summary>
    public const float MidFpsLimit = 25;

    public const float SampleSeconds = 1;

    public const float StatisticSeconds = 60;

    /// <summary>Best first: each level gives up some shadows, grass or resolution for time.</summary>
    public static IReadOnlyList<PerformanceTuningLevel> DefaultLevels { get; } =
    [
        // The soft edge blends over a texel, so the two soft levels keep their look with smaller maps. The second
        // draws at full size too: a world drawn a little smaller must be finished and then stretched over the
        // window, which cost about as much as the smaller picture saved and blurred it.
        new(LightShadows.Soft, ShadowResolution.High, true, true, true, 1f, 600, true),
        new(LightShadows.Soft, ShadowResolution.Medium, true, true, false, 1f, 400, true),
        new(LightShadows.Hard, ShadowResolution.Medium, false, true, false, 0.75f, 300, false),
        new(LightShadows.None, ShadowResolution.Low, false, false, false, 0.5f, 200, false),
    ];
}
