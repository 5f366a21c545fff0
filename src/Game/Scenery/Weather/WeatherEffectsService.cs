/*
 * Keeps the active weather condition in State and lets the state chart turn it into a visible
 * weather. Setting a condition stores it and triggers the chart, which loads the matching setting,
 * applies it to light and shaders and creates the particles under the camera's anchor. State also
 * holds the running load's activity and the live particle objects, so callbacks and exit steps can
 * tell what is current. StartService must have run before a trigger has any effect.
 */
using Brindor.Engine.Rendering;
using Brindor.Engine.Rendering.Particles;
using Brindor.Engine.Scenes;
using Brindor.Foundation.Build;
using Brindor.Foundation.Messaging.GameHub;
using Brindor.Game.Assets.Database;
using Brindor.Game.Assets.Service;
using Brindor.Game.Zone.Info;
using Brindor.Modules.Services.Base;
using Brindor.Modules.StateCharts.Factory;
using Brindor.StateCharts;
using Brindor.ZoneSimulation.Catalogue;

namespace Brindor.Game.Scenery.Weather;

/// <summary>
/// Follows the loaded stage's weather condition: loads its setting, applies it to the light and the shaders,
/// shows its particles around the camera and announces the change.
/// </summary>
public partial class WeatherEffectsService
    : BaseService<WeatherEffectServiceState>,
        IWeatherEffectsService
{
    /// <summary>Published with every applied setting, as the wet look of the ground.</summary>
    public const string WetnessMaskProperty = "_WetnessMask";

    /// <summary>
    /// Injected through the backing field, so it can be null despite its type; the code that reads
    /// it checks for that.
    /// </summary>
    [field: Inject]
    public IInfoService InfoService { get; } = null!;

    [field: Inject]
    public IMessageHubService MessageHub { get; } = null!;

    [field: Inject]
    public IAssetService AssetService { get; } = null!;

    [field: Inject]
    public ISceneryReferences GameWorldReferenceService { get; } = null!;

    public Texture2D? WetnessMask { get; set; }

    /// <summary>
    /// Stores the condition before the trigger, because the load reads it from State. Without a
    /// chart it is only stored, and the next stage load overwrites it with the stage's own.
    /// </summary>
    public void SetActiveWeatherCondition(ZoneTypeNames.Key condition)
    {
        var state = State;
        state.ActiveWeatherCondition = condition;
        state.StateMachine?.Trigger(EvWeatherConditionChanged);
    }

    public ZoneTypeNames.Key GetActiveWeatherCondition() => State.ActiveWeatherCondition;

    /// <summary>Steps to the next condition of the weather group, wrapping round; a cheat.</summary>
    public void JumpToNextWeatherCondition()
    {
        if (!BuildDefines.AreCheatsEnabled)
            return;
        SetActiveWeatherCondition(NextCondition(State.ActiveWeatherCondition));
    }

    /// <summary>The condition after <paramref name="condition"/> in the weather group; one not in it counts as past the end.</summary>
    public static ZoneTypeNames.Key NextCondition(ZoneTypeNames.Key condition)
    {
        var conditions = ZoneKeyLookUp.GetZoneTypes(ZoneTypeNames.Group.WeatherCondition);
        if (conditions.Count == 0)
            return condition;
        var index = -1;
        for (var i = 0; i < conditions.Count; i++)
        {
            if (conditions[i] == condition)
                index = i;
        }
        if (index < 0)
            index = conditions.Count;
        // With four conditions, index 3 wraps to (3 + 1) % 4 = 0; a condition not in the group
        // starts from 4 and gives 5 % 4 = 1.
        return conditions[(index + 1) % conditions.Count];
    }

    /// <summary>Loads and applies the active setting again, for tuning it in the editor.</summary>
    public void ReloadActiveWeatherSetting()
    {
        // The condition stays the same, so the chart loads it once more and rebuilds the particles
        // on the way.
        if (BuildDefines.IsEditorBuild)
            State.StateMachine?.Trigger(EvWeatherConditionChanged);
    }

    /// <summary>
    /// Acts on the particles alive now and stores no choice: CreateParticleSystem starts the next
    /// ones playing.
    /// </summary>
    public void SetParticleSystemVisibility(bool visible)
    {
        if (State.ActiveParticleSystem is not { } particles)
            return;
        if (visible)
            particles.Play();
        else
            particles.Stop(withChildren: true, clear: false);
    }

    protected override void StartService()
    {
        var state = State;
        state.StateMachine = StateChartFactory.Create(SetupStateChart);
        state.StateMachine.Start();
    }

    protected override void StopService()
    {
        var chart = State.StateMachine;
        // Triggered before Stop, so that the chart leaves its states and their exit steps run
        // while it still works.
        chart?.Trigger(EvStopService);
        chart?.Stop();
    }

    private void SetWeatherConditionFromStage()
    {
        var location = InfoService?.Stage?.Location;
        // No stage, no location and a condition of None all end as Sun, so a load always has a
        // real condition to ask for.
        var condition =
            location?.GetWeatherCondition(location.CurrentStage) ?? ZoneTypeNames.Key.None;
        State.ActiveWeatherCondition =
            condition == ZoneTypeNames.Key.None ? ZoneTypeNames.Key.Sun : condition;
    }

    private void LoadWeatherSettingFromActiveWeatherCondition(IStateChartDoActivity activity)
    {
        var state = State;
        // Marks this load as the current one; OnWeatherSettingLoaded drops a callback that carries
        // another activity.
        state.LoadingActivity = activity;
        var condition = state.ActiveWeatherCondition;
        state.LoadingWeatherCondition = condition;
        if (AssetService is not { } assets)
        {
            // Completes the activity without a setting, as the chart would otherwise wait for
            // ever.
            OnWeatherSettingLoaded(activity, condition, null);
            return;
        }
        assets.LoadAsset<WeatherSetting>(
            condition,
            AssetCategory.WeatherSetting,
            setting => OnWeatherSettingLoaded(activity, condition, setting)
        );
    }

    private void OnWeatherSettingLoaded(
        IStateChartDoActivity activity,
        ZoneTypeNames.Key condition,
        WeatherSetting? setting
    )
    {
        // A late callback, from a stopped service or a load since replaced, must not touch the
        // state.
        if (!IsActive || !ReferenceEquals(State.LoadingActivity, activity))
            return;
        var state = State;
        // A setting that is missing keeps the weather shown so far rather than a black sun.
        if (setting is not null)
            state.ActiveWeatherSetting = setting;
        // Cleared before Complete: if completing starts the next load at once, clearing afterwards
        // would wipe that load's mark.
        state.LoadingActivity = null;
        activity.Complete();
        // A condition set during the load is loaded next; only the setting of the shown condition is announced.
        if (condition == state.ActiveWeatherCondition)
            Hub.Publish(new WeatherChangedEvent(condition));
    }

    /// <summary>
    /// If B is set while A loads, the loading condition is still A and the active one B, so the
    /// chart loads again.
    /// </summary>
    private bool IsLoadedSettingStale() =>
        State.LoadingWeatherCondition != State.ActiveWeatherCondition;

    private void ApplyActiveWeatherSetting()
    {
        if (State.ActiveWeatherSetting is not { } setting)
            return;
        WeatherEffectUtils.ApplyWeatherSetting(setting);
        // The mask is read at each apply, so a newly assigned texture reaches the shaders with the
        // next applied setting.
        ShaderGlobals.SetTexture(WetnessMaskProperty, WetnessMask);
    }

    private bool HasParticleSystem() => State.ActiveWeatherSetting?.ParticleTemplate is not null;

    private void CreateParticleSystem()
    {
        var state = State;
        // Without a camera anchor the state is entered with no particles, which
        // DestroyParticleSystem copes with.
        if (
            state.ActiveWeatherSetting?.ParticleTemplate is not { } template
            || GameWorldReferenceService?.GameCamera?.BuildModeCursorTransform is not { } anchor
        )
            return;
        var particles = template();
        particles.SetParent(anchor.SceneObject, worldPositionStays: false);
        state.ActiveParticleObject = particles;
        state.ActiveParticleSystem = particles.GetComponentInChildren<ParticleSystem>();
        state.ActiveParticleSystem?.Play();
    }

    private void DestroyParticleSystem()
    {
        var state = State;
        // An object already destroyed elsewhere is only forgotten; both fields are cleared either
        // way, so visibility calls find nothing.
        if (state.ActiveParticleObject is { IsDestroyed: false } particles)
            SceneObject.Destroy(particles);
        state.ActiveParticleObject = null;
        state.ActiveParticleSystem = null;
    }

    private IMessageHubService Hub =>
        MessageHub
        ?? throw new InvalidOperationException(
            $"{nameof(WeatherEffectsService)} has no message hub"
        );
}
