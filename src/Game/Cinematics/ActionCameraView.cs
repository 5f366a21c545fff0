using System.Numerics;
using Brindor.Engine.Cameras.Rig;
using Brindor.Engine.Hosting;
using Brindor.Engine.Physics;
using Brindor.Engine.Scenes;
using Brindor.Foundation.Messaging.GameHub;
using Brindor.Game.Cameras;
using Brindor.Game.World.Fading;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.Cinematics;

/// <summary>A building's own camera for its interaction, as the charts that switch to it see it.</summary>
public interface IActionCameraView
{
    /// <summary>Hands the camera to the game camera; nothing without one.</summary>
    void ActivateCamera();

    /// <summary>Fades out every loaded object near the camera but <paramref name="excluded"/>.</summary>
    void HideObjectsObstructingCamera(EntityId excluded);

    /// <summary>Gives every faded object its former opacity back.</summary>
    void ShowObjectsObstructingCamera();
}

/// <summary>
/// A building's own camera for showing its interaction: it hands the camera to the game camera and can fade out
/// the objects standing near it, remembering their opacity to give it back later.
/// </summary>
public sealed class ActionCameraView : Component, IActionCameraView
{
    // Shared by every action camera: whoever shows again restores all that any of them hid.
    private static Dictionary<IFadeObjectView, float> HiddenObjects => Current.HiddenObjects;

    [field: Inject]
    public IMessageHubService MessageHub { get; } = null!;

    [field: Inject]
    public IObstructionSource WorldAssetService { get; } = null!;

    /// <summary>The building's camera; may be none.</summary>
    public VirtualCamera? Camera { get; set; }

    /// <summary>World units around an object's bounds within which the camera counts as near.</summary>
    public float ObjectCullingDistance { get; set; } = 8;

    public void ActivateCamera()
    {
        if (Camera is { } camera)
            MessageHub?.Publish(new SwitchCameraEvent(GameCamera.CameraMode.CustomCamera, camera));
    }

    public void HideObjectsObstructingCamera(EntityId excluded)
    {
        if (Camera is not { } camera || WorldAssetService is not { } source)
            return;
        var position = camera.Transform.Position;
        foreach (var (entityId, bounds) in source.GetLoadedBounds())
        {
            if (entityId == excluded || !bounds.Any(b => BoundsAreNearCamera(b, position)))
                continue;
            if (source.GetOrCreateFadeView(entityId) is { } view)
                HiddenObjects.TryAdd(view, view.GetOpacity());
        }
        foreach (var view in HiddenObjects.Keys)
            view.SetOpacity(0);
    }

    public void ShowObjectsObstructingCamera()
    {
        foreach (var (view, opacity) in HiddenObjects)
            view.SetOpacity(opacity);
        HiddenObjects.Clear();
    }

    public bool BoundsAreNearCamera(Bounds bounds, Vector3 cameraPosition)
    {
        var reach = bounds.Extents.Length() + ObjectCullingDistance;
        return Vector3.DistanceSquared(bounds.Center, cameraPosition) < reach * reach;
    }

    // The camera waits until the game camera switches to it.
    protected override void Start() => Camera?.SceneObject.SetActive(false);

    private static State Current => EngineContext.Current.Get<State>();

    private sealed class State
    {
        public Dictionary<IFadeObjectView, float> HiddenObjects { get; } = [];
    }
}
