/*
 * Turns its object a little on each game-time frame tick, subscribing when enabled and
 * unsubscribing when disabled, so a disabled object costs no ticks.
 */
using System.Numerics;
using Brindor.Engine.Scenes;
using Brindor.Modules.Services.TickProviders;

namespace Brindor.Game.UI.Animation;

/// <summary>Spins its object while enabled, by default about its own z axis.</summary>
public class RotateMe : Component
{
    private readonly Action<float> _tick;

    public RotateMe() => _tick = Turn;

    public ITickProvider? TickProvider { get; set; }

    /// <summary>Degrees per second.</summary>
    public float RotationFrequency { get; set; } = -25;

    public Vector3 Multiplier { get; set; } = new(0, 0, 1);

    protected override void OnEnable() =>
        TickProvider?.Subscribe(_tick, SubscriptionOrigin.Zone, TriggerType.OncePerFrameGameTime);

    protected override void OnDisable() =>
        TickProvider?.Unsubscribe(_tick, TriggerType.OncePerFrameGameTime);

    private void Turn(float deltaTime)
    {
        // Scaling by the frame time keeps the speed independent of the frame rate: at the
        // defaults, a 0.02 second frame turns z by -0.5 degrees.
        var angles = Multiplier * RotationFrequency * deltaTime;
        Transform.Rotation *= Engine.Scenes.Angles.FromEuler(angles);
    }
}
