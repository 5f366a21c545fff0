using System.Collections;
using Brindor.Core.Routines;
using Brindor.Engine.Rendering;
using Brindor.Engine.Routines;
using Brindor.Engine.Timing;
using Brindor.Foundation.Messaging.GameHub;
using Brindor.Modules.Services.Base;
using Brindor.Modules.Services.LocalPersistence;
using Brindor.Modules.StateCharts.Factory;
using Brindor.StateCharts;

namespace Brindor.Game.Performance;

/// <summary>
/// Owns the graphics quality: applies the current level to lights, shadows, render scale, shader detail and water
/// reflections, remembers it, and with automatic tuning steps it once a minute by the measured frame rate.
/// </summary>
public partial class PerformanceTuningService
    : BaseService<PerformanceTuningServiceState>,
        IPerformanceTuningService
{
    public const string PerformanceLevelKey = "PerformanceLevel";
    public const string AutomaticPerformanceTuningEnabledKey = "AutomaticPerformanceTuningEnabled";
    public const string CameraDepthTextureKeyword = "USE_CAMERA_DEPTH_TEXTURE";

    /// <summary>The renderer's cap on shader detail; materials above it fall back to cheaper passes.</summary>
    public const string MaximumShaderLodProperty = "_MaximumShaderLod";

    private readonly WaitForSeconds _oneSecond = new(PerformanceTuningSettings.SampleSeconds);
    private readonly WaitForSeconds _oneMinute = new(PerformanceTuningSettings.StatisticSeconds);

    [field: Inject]
    public IMessageHubService MessageHubService { get; } = null!;

    [field: Inject]
    public IReflectionRenderService WaterReflectionService { get; } = null!;

    /// <summary>The source of the game camera, which takes the level's render scale once it is there.</summary>
    [field: Inject]
    public IGameCameraSource GameWorldReferenceService { get; } = null!;

    [field: Inject]
    public ILocalPersistenceService LocalPersistenceService { get; } = null!;

    [field: Inject]
    public ICoroutineService CoroutineService { get; } = null!;

    /// <summary>The machine the defaults are chosen for.</summary>
    public GraphicsDevice Device { get; set; } = GraphicsDevice.Desktop;

    /// <summary>Best first; at least two.</summary>
    public IReadOnlyList<PerformanceTuningLevel> Levels { get; set; } =
        PerformanceTuningSettings.DefaultLevels;

    /// <summary>
    /// Whether the scene has water to mirror the world in; a battlefield has none, so the level's reflections wait
    /// for the island. Applied with the level.
    /// </summary>
    public bool SceneHasWater { get; set; } = true;

    /// <summary>Raised after every application of a level.</summary>
    public event Action? OnPerformanceLevelChanged;

    /// <summary>The single switches laid over the level, read from the preferences as the service starts.</summary>
    public PerformanceSwitches Switches { get; } = new();

    public bool IsMicroVegetationEnabled() =>
        Switches.MicroVegetation ?? CurrentLevel.MicroVegetation;

    public bool IsMicroVegetationShadowEnabled() =>
        IsMicroVegetationEnabled() && CurrentLevel.MicroVegetationShadow;

    public bool IsWaterReflectionEnabled() => Switches.Reflections ?? CurrentLevel.WaterReflections;

    public int GetPerformanceLevel() => State.CurrentPerformanceLevel;

    public bool IsAutomaticPerformanceTuningEnabled() => State.AutomaticPerformanceTuningEnabled;

    public void SetAutomaticPerformanceTuning(bool enable)
    {
        var state = State;
        if (state.AutomaticPerformanceTuningEnabled == enable)
            return;
        state.AutomaticPerformanceTuningEnabled = enable;
        Preferences.SetBool(AutomaticPerformanceTuningEnabledKey, enable);
    }

    public void SetPerformanceLevel(int level)
    {
        var state = State;
        // The unclamped request is compared, so asking beyond the last level re-applies the last one.
        if (level == state.CurrentPerformanceLevel)
            return;
        state.CurrentPerformanceLevel = Math.Clamp(level, 0, Levels.Count - 1);
        Preferences.SetInt(PerformanceLevelKey, state.CurrentPerformanceLevel);
        ApplyCurrentPerformanceLevel();
    }

    /// <summary>
    /// A level the player chose: the switches it sets are dropped, so that it shows as it is, and it is applied
    /// even when it was in force already.
    /// </summary>
    public void ChoosePerformanceLevel(int level)
    {
        SetAutomaticPerformanceTuning(false);
        Switches.ClearLevelSwitches();
        if (Math.Clamp(level, 0, Levels.Count - 1) == State.CurrentPerformanceLevel)
            ApplyCurrentPerformanceLevel();
        else
            SetPerformanceLevel(level);
    }

    public void ApplyCurrentPerformanceLevel()
    {
        var level = CurrentLevel;
        var switches = Switches;
        var shadows = switches.Shadows(level);
        foreach (var light in Light.AllLights)
            light.Shadows = shadows != LightShadows.None;
        QualitySettings.ShadowResolution = (int)(
            switches.ShadowResolution ?? level.ShadowResolution
        );
        QualitySettings.SoftShadows = shadows == LightShadows.Soft;
        var depth =
            level.CameraDepthTexture
            && PerformanceTuningServiceUtils.DoesCurrentDeviceSupportCameraDepth(Device);
        if (GameWorldReferenceService?.HasGameCamera == true)
            QualitySettings.RenderScale = switches.RenderScale ?? level.ResolutionScaleFactor;
        if (depth)
            ShaderGlobals.EnableKeyword(CameraDepthTextureKeyword);
        else
            ShaderGlobals.DisableKeyword(CameraDepthTextureKeyword);
        var reflections = IsWaterReflectionEnabled() && SceneHasWater;
        if (WaterReflectionService is { } water && water.IsActive != reflections)
        {
            if (reflections)
                water.Start();
            else
                water.Stop();
        }
        ShaderGlobals.SetFloat(MaximumShaderLodProperty, level.ShaderLodLevel);
        switches.ApplyToRendering();
        switches.ApplyToScene(chosenNow: false);
        OnPerformanceLevelChanged?.Invoke();
    }

    protected override void StartService()
    {
        var state = State;
        state.FpsMode = new int[3];
        state.PerformanceLevel = new int[Levels.Count];
        ResetCounters(state);
        state.CurrentPerformanceLevel = PerformanceTuningServiceState.NoLevel;
        state.StateMachine = StateChartFactory.Create(SetupStateChart);
        state.StateMachine.Start();
    }

    protected override void StopService()
    {
        OnPerformanceLevelChanged = null;
        var chart = State.StateMachine;
        chart?.Trigger(EvStopService);
        chart?.Stop();
    }

    private PerformanceTuningLevel CurrentLevel =>
        Levels[Math.Max(0, State.CurrentPerformanceLevel)];

    private ILocalPersistenceService Preferences =>
        LocalPersistenceService
        ?? throw new InvalidOperationException(
            $"{nameof(PerformanceTuningService)} has no preferences store"
        );

    private ICoroutineService Routines =>
        CoroutineService
        ?? throw new InvalidOperationException(
            $"{nameof(PerformanceTuningService)} has no routine service"
        );

    private IMessageHubService Hub =>
        MessageHubService
        ?? throw new InvalidOperationException(
            $"{nameof(PerformanceTuningService)} has no message hub"
        );

    private static void ResetCounters(PerformanceTuningServiceState state)
    {
        Array.Clear(state.PerformanceLevel);
        Array.Clear(state.FpsMode);
        state.MinFps = int.MaxValue;
        state.MaxFps = 0;
    }

    private IEnumerator MeasureFrameRate()
    {
        var state = State;
        state.StartTime = EngineTime.RealtimeSinceStartup;
        state.StartFrameCount = EngineTime.FrameCount;
        while (true)
        {
            var frames = EngineTime.FrameCount;
            var time = EngineTime.RealtimeSinceStartup;
            yield return _oneSecond;
            // Characters come and go: those made since are brought under the switches too.
            Switches.ApplyToScene(chosenNow: false);
            var seconds = EngineTime.RealtimeSinceStartup - time;
            if (seconds <= 0)
                continue;
            CountSample(state, (EngineTime.FrameCount - frames) / seconds);
        }
    }

    private static void CountSample(PerformanceTuningServiceState state, float rate)
    {
        var band =
            rate <= PerformanceTuningSettings.LowFpsLimit ? 0
            : rate <= PerformanceTuningSettings.MidFpsLimit ? 1
            : 2;
        state.FpsMode[band]++;
        var rounded = (int)Math.Round(rate, MidpointRounding.ToEven);
        state.MaxFps = Math.Max(state.MaxFps, rounded);
        state.MinFps = Math.Min(state.MinFps, rounded);
        if (state.CurrentPerformanceLevel >= 0)
            state.PerformanceLevel[state.CurrentPerformanceLevel]++;
    }

    private IEnumerator PublishStatistics()
    {
        var state = State;
        while (true)
        {
            yield return _oneMinute;
            var seconds = EngineTime.RealtimeSinceStartup - state.StartTime;
            var average =
                seconds > 0
                    ? (int)Math.Round((EngineTime.FrameCount - state.StartFrameCount) / seconds)
                    : 0;
            Hub.Publish(
                new FpsStatisticSampledEvent(
                    state.FpsMode[0],
                    state.FpsMode[1],
                    state.FpsMode[2],
                    state.MinFps,
                    state.MaxFps,
                    average,
                    state.PerformanceLevel
                )
            );
            ResetCounters(state);
        }
    }
}
