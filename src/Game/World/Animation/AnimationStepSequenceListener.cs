using Brindor.Engine.Scenes;

namespace Brindor.Game.World.Animation;

/// <summary>Relays the clip event "StepSequence" so that a building view can start its next animation step.</summary>
public sealed class AnimationStepSequenceListener : Component
{
    public Action? OnAnimationStepFinished { get; set; }

    /// <summary>Called by name from clip events.</summary>
    public void StepSequence() => OnAnimationStepFinished?.Invoke();
}
