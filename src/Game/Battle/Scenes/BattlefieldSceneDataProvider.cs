using Brindor.Engine.Assets.Catalogue;
using Brindor.Engine.Cameras.Rig;
using Brindor.Game.Battle.Camera;
using Brindor.Game.Battle.Presentation;
using Brindor.Modules.Services.Base;
using EngineCamera = Brindor.Engine.Cameras.Camera;

namespace Brindor.Game.Battle.Scenes;

/// <summary>What the loaded battlefield scene offers the battle: its camera rig.</summary>
public interface IBattlefieldSceneDataProvider
{
    BattleCameraController? BattleCameraController { get; }

    CameraController? CameraController { get; }

    EngineCamera? Camera { get; }

    VirtualCamera? VirtualCamera { get; }

    /// <summary>The squad and unit views of the main battle scene.</summary>
    UnitPresenter? UnitPresenter { get; }

    void StoreComponentsFromScene(SceneInstance scene);

    /// <summary>Takes the unit presenter from the main battle scene's root objects.</summary>
    void StoreMainSceneComponents(SceneInstance scene);
}

/// <summary>Keeps the battle camera found on the battlefield scene's root objects.</summary>
public sealed class BattlefieldSceneDataProvider : BaseService, IBattlefieldSceneDataProvider
{
    public BattleCameraController? BattleCameraController { get; private set; }

    public CameraController? CameraController => BattleCameraController?.CameraController;

    public EngineCamera? Camera => CameraController?.Camera;

    public VirtualCamera? VirtualCamera => CameraController?.VirtualCamera;

    public UnitPresenter? UnitPresenter { get; private set; }

    public void StoreMainSceneComponents(SceneInstance scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        UnitPresenter = null;
        foreach (var root in scene.RootObjects)
        {
            if (root.GetComponentInChildren<UnitPresenter>() is { } found)
            {
                UnitPresenter = found;
                return;
            }
        }
    }

    /// <summary>Takes the battle camera of the first root object that carries one itself; children are not searched.</summary>
    public void StoreComponentsFromScene(SceneInstance scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        BattleCameraController = null;
        foreach (var root in scene.RootObjects)
        {
            if (root.GetComponent<BattleCameraController>() is { } found)
            {
                BattleCameraController = found;
                return;
            }
        }
    }
}
