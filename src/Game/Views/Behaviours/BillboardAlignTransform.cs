/*
 * Copies the game camera's rotation onto this object through a tick subscription that lasts while
 * the component is enabled. The camera transform is looked up on the first tick that finds one and
 * then reused.
 */
using Brindor.Engine.Scenes;
using Brindor.Game.World.References;
using Brindor.Modules.Services.TickProviders;
using Brindor.Modules.StateCharts.Factory;

namespace Brindor.Game.Views.Behaviours;

/// <summary>Keeps an object turned as the game camera is, after the camera has moved each frame.</summary>
public sealed class BillboardAlignTransform : Component
{
    private Transform? _cameraTransform;

    [field: Inject]
    public IGameWorldReferenceService WorldReferenceService { get; } = null!;

    [field: Inject]
    public ITickProvider TickProvider { get; } = null!;

    protected override void OnEnable() =>
        TickProvider?.Subscribe(
            AlignToCamera,
            SubscriptionOrigin.Zone,
            TriggerType.OncePerLateUpdateEndOfFrame
        );

    /// <summary>
    /// Must name the same method and trigger type as the subscription in OnEnable.
    /// </summary>
    protected override void OnDisable() =>
        TickProvider?.Unsubscribe(AlignToCamera, TriggerType.OncePerLateUpdateEndOfFrame);

    private void AlignToCamera(float deltaTime)
    {
        // A destroyed camera leaves a stale reference behind, so the lookup is repeated then.
        if (_cameraTransform is null || _cameraTransform.SceneObject.IsDestroyed)
        {
            // Without a camera the object keeps its rotation, and the next tick tries again.
            if (WorldReferenceService?.GameCamera?.Camera is not { } camera)
                return;
            _cameraTransform = camera.Transform;
        }
        Transform.Rotation = _cameraTransform.Rotation;
    }
}
