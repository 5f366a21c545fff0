/*
 * Drives weather, visual effects and the battle's pause state from a tutorial timeline. Each asset
 * copies its settings into a behaviour that acts once on entry: weather goes straight to the
 * weather service, while effects and pauses are published on the message hub. No behaviour here
 * overrides OnExit, so leaving a clip neither restores the earlier weather nor resumes the battle;
 * that takes a further call or message, such as one from a later clip.
 */
using System.Numerics;
using Brindor.Battle.Messages;
using Brindor.Core.Utilities.Attributes;
using Brindor.Game.Effects.Service;
using Brindor.Game.Scenery.Weather;
using Brindor.Game.Tutorial.Timelines;
using Brindor.Modules.MessageHub;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.Tutorial.Clips.Special;

/// <summary>Sets the weather.</summary>
public sealed class TimelineWeatherAsset : TutorialPlayableAsset
{
    public ZoneTypeNames.Key Weather { get; init; }

    protected override TutorialPlayableBehaviour CreateBehaviour()
    {
        var behaviour = CreateBehaviour<TimelineWeatherBehaviour>();
        behaviour.Weather = Weather;
        return behaviour;
    }
}

/// <summary>Sets its weather when entered.</summary>
public sealed class TimelineWeatherBehaviour : TutorialPlayableBehaviour
{
    private WeatherEffectsService WeatherEffects => Services.WeatherEffectsService;

    public ZoneTypeNames.Key Weather { get; set; }

    public void SetWeather() => WeatherEffects.SetActiveWeatherCondition(Weather);

    protected override void OnEnter() => SetWeather();
}

/// <summary>Plays a visual effect at an entity, or at a point when it names none.</summary>
public sealed class TimelineVisualEffectSpawnAsset : TutorialPlayableAsset
{
    [field: HelpBox(
        "Id of an object in the world or a marker. If this is empty TargetPosition will be used."
    )]
    public EntityReference TargetEntity { get; init; } = EntityReference.Invalid;

    public Vector3 TargetPosition { get; init; }

    [field: HelpBox(
        "Be careful if you modify these values. If the definition is used elsewhere the changed will be applied there as well."
    )]
    [field: CreateAssetButton(ShowFoldout = true)]
    public VisualEffectDefinition? Definition { get; init; }

    protected override TutorialPlayableBehaviour CreateBehaviour()
    {
        var behaviour = CreateBehaviour<TimelineVisualEffectSpawnBehaviour>();
        // Carries over EntityReference.Invalid when no entity was named; the position lookup then
        // receives it together with TargetPosition.
        behaviour.TargetEntity = TargetEntity;
        behaviour.TargetPosition = TargetPosition;
        behaviour.Definition = Definition;
        return behaviour;
    }
}

/// <summary>Sends the effect when entered; the definition's own offset is always added.</summary>
public sealed class TimelineVisualEffectSpawnBehaviour : TutorialPlayableBehaviour
{
    private MessageHub MessageHub => Services.MessageHub;

    public EntityReference TargetEntity { get; set; }

    public Vector3 TargetPosition { get; set; }

    public VisualEffectDefinition? Definition { get; set; }

    protected override void OnEnter()
    {
        // A clip without a definition sends no event, since the prefab, offset, rotation and scale
        // all come from it.
        if (Definition is not { } definition)
            return;
        // Runs at entry and not when the clip is made, so the entity is looked up as the world
        // stands at that moment.
        var point = TutorialTimelineUtils.GetEntityPosition(
            Services,
            TargetEntity,
            TargetPosition,
            Vector3.Zero
        );
        // Offset and point are summed per axis: a definition.Position of (0, 1, 0) and a point of
        // (4, 0, 2) give (4, 1, 2). Rotation and scale are passed on from the definition
        // unchanged.
        MessageHub.Publish(
            new VisualEffectEvent(
                definition,
                definition.ParticleEffectPrefab,
                null,
                definition.Position + point,
                definition.Rotation,
                definition.Scale,
                0
            )
        );
    }
}

/// <summary>Pauses or resumes the battle, as no pause of the player's.</summary>
public sealed class PauseBattleAsset : TutorialPlayableAsset
{
    /// <summary>
    /// True by default, so a clip left as it is pauses; a resuming clip must set it to false.
    /// </summary>
    public bool BattlePause { get; init; } = true;

    protected override TutorialPlayableBehaviour CreateBehaviour()
    {
        var behaviour = CreateBehaviour<PauseBattleBehaviour>();
        // The behaviour's own flag starts as false, the opposite of the asset's default; without
        // this copy, every such clip would send a resume.
        behaviour.BattlePause = BattlePause;
        return behaviour;
    }
}

/// <summary>Sends the pause when entered.</summary>
public sealed class PauseBattleBehaviour : TutorialPlayableBehaviour
{
    private MessageHub MessageHub => Services.MessageHub;

    public bool BattlePause { get; set; }

    protected override void OnEnter() =>
        MessageHub.Publish(new BattleMessages.BattleSetPaused(BattlePause, false));
}
