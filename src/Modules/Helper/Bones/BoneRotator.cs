using System.Numerics;
using Brindor.Engine.Scenes;
using Brindor.Modules.Services.TickProviders;

namespace Brindor.Modules.Helper.Bones;

/// <summary>Spins one bone at a constant speed about its own axes, on the zone's late-update tick.</summary>
public sealed class BoneRotator : Component
{
    public TickProvider? TickProvider { get; set; }

    public Transform? Bone { get; set; }

    /// <summary>Degrees a second about the bone's own x, y and z axes.</summary>
    public Vector3 Speed { get; set; }

    protected override void OnEnable() =>
        TickProvider?.Subscribe(Rotate, SubscriptionOrigin.Zone, TriggerType.OncePerLateUpdate);

    protected override void OnDisable() =>
        TickProvider?.Unsubscribe(Rotate, TriggerType.OncePerLateUpdate);

    private void Rotate(float deltaTime)
    {
        if (Bone is null)
            return;
        var step = Speed * deltaTime;
        // Applied on the right, the turn is about the bone's own axes.
        Bone.LocalRotation *= Angles.FromEuler(step);
    }
}
