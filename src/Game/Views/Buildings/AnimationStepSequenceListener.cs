using Brindor.Engine.Scenes;

namespace Brindor.Game.Views.Buildings;

/// <summary>Sits on an animated model and reports each clip's step event to whoever listens.</summary>
public sealed class AnimationStepSequenceListener : Component
{
    /// <summary>Run whenever a clip reaches its step event.</summary>
    public Action? OnAnimationStepFinished { get; set; }

    /// <summary>Called by the clips' animation events named so.</summary>
    public void StepSequence() => OnAnimationStepFinished?.Invoke();
}
