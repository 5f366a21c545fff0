using Brindor.Engine.Animation;
using Brindor.ZoneSimulation.Catalogue;

namespace Brindor.Game.Views.Behaviours;

/// <summary>Tells the components of an animated object that the animator state it sits on has been left.</summary>
public sealed class AnimatorStatePublisher : AnimatorStateBehaviour
{
    private IAnimationStateReceiver[]? _receivers;
    private IAnimationStateReceiverZoneType[]? _receiversZoneType;

    /// <summary>Learns by name that an animator state has ended.</summary>
    public interface IAnimationStateReceiver
    {
        void OnAnimationStateExit(string identifier);
    }

    /// <summary>Learns by zone type that an animator state has ended.</summary>
    public interface IAnimationStateReceiverZoneType
    {
        void OnAnimationStateExit(ZoneTypeNames.Key identifier);
    }

    public string Identifier { get; set; } = "";

    public ZoneTypeNames.Key ZoneTypeIdentifier { get; set; }

    public override void OnStateExit(Animator animator, AnimatorStateInfo state, int layerIndex)
    {
        ArgumentNullException.ThrowIfNull(animator);
        // Collected once: receivers that join the object later are not told.
        _receivers ??= animator.SceneObject.GetComponents<IAnimationStateReceiver>();
        _receiversZoneType ??=
            animator.SceneObject.GetComponents<IAnimationStateReceiverZoneType>();
        foreach (var receiver in _receivers)
            receiver.OnAnimationStateExit(Identifier);
        foreach (var receiver in _receiversZoneType)
            receiver.OnAnimationStateExit(ZoneTypeIdentifier);
    }
}
