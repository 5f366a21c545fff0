/*
 * Pinch events only raise a flag; the scaling waits for the end-of-frame tick, so several pinches
 * in one frame cost one rescale. The tick maps the camera's distance within the build mode limits
 * onto MinScale to MaxScale and lowers the flag, so later ticks return early until the next pinch.
 * Both subscriptions are made in OnEnable, so the services must be set before then.
 */
using System.Numerics;
using Brindor.Engine.Cameras.Rig;
using Brindor.Engine.Scenes;
using Brindor.Foundation.Messaging.GameHub;
using Brindor.Game.Cameras;
using Brindor.Game.World.References;
using Brindor.Modules.Services.TickProviders;

namespace Brindor.Game.World.Overlays;

/// <summary>Scales a marker with the game camera's distance, so it stays readable however far the player zooms.</summary>
public class ScaleWithZoom : Component
{
    /// <summary>
    /// Kept in fields so that OnDisable hands back the same delegate instances that OnEnable
    /// subscribed.
    /// </summary>
    private readonly Action<float> _endOfFrame;
    private readonly Action<PinchEvent> _pinched;
    private bool _hasZoomed;

    public ScaleWithZoom()
    {
        _endOfFrame = _ => Rescale();
        _pinched = _ => _hasZoomed = true;
    }

    public IGameWorldReferenceService? WorldReferenceService { get; set; }

    public ITickProvider? TickProvider { get; set; }

    public IMessageHubService? MessageHub { get; set; }

    public float MinScale { get; set; } = 0.5f;

    public float MaxScale { get; set; } = 1.7f;

    protected override void OnEnable()
    {
        // Pinches go unheard while disabled, so enabling asks for a rescale without waiting for
        // one.
        _hasZoomed = true;
        MessageHub?.Subscribe(_pinched, this);
        TickProvider?.Subscribe(
            _endOfFrame,
            SubscriptionOrigin.Zone,
            TriggerType.OncePerLateUpdateEndOfFrame
        );
    }

    protected override void OnDisable()
    {
        MessageHub?.Unsubscribe(_pinched);
        TickProvider?.Unsubscribe(_endOfFrame, TriggerType.OncePerLateUpdateEndOfFrame);
    }

    private void Rescale()
    {
        // Without a camera to measure the flag stays up, so the first frame that has one scales.
        if (
            !_hasZoomed
            || WorldReferenceService?.GameCamera is not { } gameCamera
            || gameCamera.CurrentCamera is not { } virtualCamera
        )
            return;
        if (virtualCamera.SceneObject.GetComponent<FramingBody>() is { } framing)
        {
            var range = gameCamera.BuildModeMaxDistance - gameCamera.BuildModeMinDistance;
            // With limits 10 and 30, a distance of 20 gives 0.5 and, at the default scales, 0.5 +
            // 0.5 * 1.2 = 1.1. Distances outside the limits clamp to the nearer end; an empty
            // range gives MinScale and avoids dividing by zero.
            var fraction =
                range > 0
                    ? Math.Clamp(
                        (framing.CameraDistance - gameCamera.BuildModeMinDistance) / range,
                        0,
                        1
                    )
                    : 0;
            Transform.LocalScale = Vector3.One * float.Lerp(MinScale, MaxScale, fraction);
        }
        _hasZoomed = false;
    }
}
