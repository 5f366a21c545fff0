using Brindor.Core.Assets.References;
using Brindor.Engine.Assets.Catalogue;
using Brindor.Engine.Cameras.Rig;
using Brindor.Engine.Scenes;
using Brindor.Game.AppFlow.ZoneServices;
using Brindor.Game.Cameras;
using Brindor.Game.World.References;
using Brindor.Modules.StateCharts.Factory;
using EngineCamera = Brindor.Engine.Cameras.Camera;

namespace Brindor.Game.Composition.Wiring;

/// <summary>
/// The shared game-world scene a game gets when its content brings none: a root for the world's objects and a
/// game camera over a cursor, seen by a plain world camera.
/// </summary>
public static class SharedWorldScene
{
    public const string Key = "Scenes/SharedGameWorldScene.scene";

    /// <summary>Registers the scene for one start and answers its reference.</summary>
    public static SceneAssetReference Register(MainInstaller main)
    {
        ArgumentNullException.ThrowIfNull(main);
        ContentCatalogue.RegisterScene(
            Key,
            LoadZoneAndActivateZoneServicesState.SharedGameWorldSceneName,
            _ => Build(main)
        );
        return new SceneAssetReference { GUID = Key };
    }

    private static void Build(MainInstaller main)
    {
        var root = new SceneObject("SharedGameWorld");
        var shared = root.AddComponent<SharedGameWorldSceneRoot>();
        shared.InteractablesRoot = new SceneObject("Interactables", root).Transform;
        var world = new SceneObject("WorldCamera", root) { Tag = EngineCamera.MainCameraTag };
        var view = world.AddComponent<EngineCamera>();
        world.AddComponent<CameraBrain>();
        var camera = new SceneObject("GameCamera", root).AddComponent<GameCamera>();
        camera.Camera = view;
        var cursor = new SceneObject("CameraCursor", root).Transform;
        camera.BuildModeCursorTransform = cursor;
        camera.BuildModeCamera = FollowCamera("BuildModeCamera", root, cursor);
        camera.MoveModeCamera = FollowCamera("MoveModeCamera", root, cursor);
        shared.GameCamera = camera;
        new TemplateInjector(main).InjectTree(root);
    }

    private static VirtualCamera FollowCamera(string name, SceneObject root, Transform cursor)
    {
        var camera = new SceneObject(name, root).AddComponent<VirtualCamera>();
        camera.Follow = cursor;
        camera.LookAt = cursor;
        return camera;
    }
}
