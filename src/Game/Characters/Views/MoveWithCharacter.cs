/*
 * Converts a point above the player character into device pixels at the end of each frame and
 * moves this element there. The tick subscription lasts only while the component is enabled, so a
 * disabled element stays put.
 */
using System.Numerics;
using Brindor.Core.Utilities.ScreenSpace;
using Brindor.Engine.Scenes;
using Brindor.Game.World.References;
using Brindor.Modules.Services.TickProviders;
using Brindor.Modules.StateCharts.Factory;

namespace Brindor.Game.Characters.Views;

/// <summary>Keeps a screen element over the player character's head, wherever the camera looks.</summary>
public class MoveWithCharacter : Component
{
    private readonly Action<float> _endOfFrame;

    /// <summary>
    /// The tick's delta time is dropped, since the position is computed afresh and not accumulated.
    /// </summary>
    public MoveWithCharacter() => _endOfFrame = _ => Follow();

    [field: Inject]
    public IGameWorldReferenceService WorldReferenceService { get; } = null!;

    [field: Inject]
    public ITickProvider TickProvider { get; } = null!;

    /// <summary>World units above the character's feet.</summary>
    public float HeightOffset { get; set; }

    protected override void OnEnable() =>
        TickProvider?.Subscribe(
            _endOfFrame,
            SubscriptionOrigin.Zone,
            TriggerType.OncePerLateUpdateEndOfFrame
        );

    protected override void OnDisable() =>
        TickProvider?.Unsubscribe(_endOfFrame, TriggerType.OncePerLateUpdateEndOfFrame);

    private void Follow()
    {
        // With no character, a destroyed one or no camera, the element keeps its last position.
        if (
            WorldReferenceService?.PlayerCharacter is not { IsDestroyed: false } character
            || WorldReferenceService.GameCamera?.Camera is not { } camera
        )
            return;
        var head = character.Transform.Position + new Vector3(0, HeightOffset, 0);
        var pixels = ScreenSpaceUtil.WorldToDeviceSpace(head, camera);
        var position = Transform.Position;
        // Only X and Y follow the character; keeping Z preserves the element's own depth.
        Transform.Position = new(pixels.X, pixels.Y, position.Z);
    }
}
