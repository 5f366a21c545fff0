/*
 * Reports scene loads, scene unloads and timed waits through messages that carry the clip's
 * timeline. Each asset copies its setting into a new behaviour, which acts once on entry. The load
 * and unload behaviours publish a started event at once, then give the asset service a callback
 * that publishes the finished event deferred. The wait behaviour only sends its seconds and counts
 * nothing itself.
 */
using Brindor.Core.Assets.References;
using Brindor.Engine.Scenes;
using Brindor.Game.Assets.Service;
using Brindor.Game.Tutorial.Timelines;
using Brindor.Modules.MessageHub;

namespace Brindor.Game.Tutorial.Clips.Scenes;

/// <summary>Loads a scene and halts its timeline until the scene is there.</summary>
public sealed class TimelineLoadSceneAsset : TutorialPlayableAsset
{
    public SceneAssetReference? Scene { get; init; }

    protected override TutorialPlayableBehaviour CreateBehaviour()
    {
        var behaviour = CreateBehaviour<TimelineLoadSceneBehaviour>();
        behaviour.Scene = Scene;
        return behaviour;
    }
}

/// <summary>Starts the load when entered; the report comes later, never inside the step.</summary>
public sealed class TimelineLoadSceneBehaviour : TutorialPlayableBehaviour
{
    private MessageHub MessageHub => Services.MessageHub;

    private AssetService AssetService => Services.AssetService;

    public SceneAssetReference? Scene { get; set; }

    protected override void OnEnter()
    {
        // Hub and timeline are taken into locals so that the callback, which may run long after
        // entry, does not go back to the behaviour's properties.
        var hub = MessageHub;
        // Published before the load is requested, so the started event precedes the loaded one
        // even if the asset service answers at once.
        hub?.Publish(new SceneLoadingStartedEvent(Timeline));
        if (Scene is not { } scene || AssetService is not { } assets)
            return;
        var timeline = Timeline;
        assets.LoadAssetReference<SceneObject>(
            scene,
            _ => hub?.PublishDeferred(new SceneLoadedEvent(timeline)),
            isComponentLoadType: false
        );
    }
}

/// <summary>Unloads a scene and halts its timeline until the scene is gone.</summary>
public sealed class TimelineUnloadSceneAsset : TutorialPlayableAsset
{
    public SceneAssetReference? Scene { get; init; }

    protected override TutorialPlayableBehaviour CreateBehaviour()
    {
        var behaviour = CreateBehaviour<TimelineUnloadSceneBehaviour>();
        behaviour.Scene = Scene;
        return behaviour;
    }
}

/// <summary>Starts the unload when entered.</summary>
public sealed class TimelineUnloadSceneBehaviour : TutorialPlayableBehaviour
{
    private MessageHub MessageHub => Services.MessageHub;

    private AssetService AssetService => Services.AssetService;

    public SceneAssetReference? Scene { get; set; }

    /// <summary>
    /// Passed to the asset service as the callback of the unload. Timeline and hub are read when it
    /// runs, not when the unload starts.
    /// </summary>
    public void PublishSceneUnloadedEvent() =>
        MessageHub.PublishDeferred(new SceneUnloadedEvent(Timeline));

    protected override void OnEnter()
    {
        MessageHub.Publish(new SceneUnloadingStartedEvent(Timeline));
        if (Scene is { } scene)
            AssetService.UnloadScene(scene, PublishSceneUnloadedEvent);
    }
}

/// <summary>Halts its timeline for a number of seconds of game time.</summary>
public sealed class TimelineWaitForSecondsAsset : TutorialPlayableAsset
{
    public float TimeoutSeconds { get; init; }

    protected override TutorialPlayableBehaviour CreateBehaviour()
    {
        var behaviour = CreateBehaviour<TimelineWaitForSecondsBehaviour>();
        behaviour.TimeoutSeconds = TimeoutSeconds;
        return behaviour;
    }
}

/// <summary>Asks its timeline to wait when entered.</summary>
public sealed class TimelineWaitForSecondsBehaviour : TutorialPlayableBehaviour
{
    private MessageHub MessageHub => Services.MessageHub;

    public float TimeoutSeconds { get; set; }

    /// <summary>
    /// Despite the event's name, this goes out at the start of the wait: with TimeoutSeconds at
    /// 2.5, the event carries 2.5 the moment the clip is entered.
    /// </summary>
    protected override void OnEnter() =>
        MessageHub.Publish(new WaitForSecondsReachedEvent(TimeoutSeconds, Timeline));
}
