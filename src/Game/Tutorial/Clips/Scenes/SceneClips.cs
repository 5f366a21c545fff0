using Brindor.Core.Assets.References;
using Brindor.Engine.Scenes;
using Brindor.Game.Tutorial.Timelines;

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
    public SceneAssetReference? Scene { get; set; }

    protected override void OnEnter()
    {
        var hub = Services.MessageHub;
        hub?.Publish(new SceneLoadingStartedEvent(Timeline));
        if (Scene is not { } scene || Services.AssetService is not { } assets)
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
    public SceneAssetReference? Scene { get; set; }

    public void PublishSceneUnloadedEvent() =>
        Services.MessageHub?.PublishDeferred(new SceneUnloadedEvent(Timeline));

    protected override void OnEnter()
    {
        Services.MessageHub?.Publish(new SceneUnloadingStartedEvent(Timeline));
        if (Scene is { } scene)
            Services.AssetService?.UnloadScene(scene, PublishSceneUnloadedEvent);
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
    public float TimeoutSeconds { get; set; }

    protected override void OnEnter() =>
        Services.MessageHub?.Publish(new WaitForSecondsReachedEvent(TimeoutSeconds, Timeline));
}
