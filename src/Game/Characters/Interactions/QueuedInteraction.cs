using Brindor.Game.Characters.Control;

namespace Brindor.Game.Characters.Interactions;

/// <summary>A waiting interaction: what to run with the chosen character, what to do when it is dropped.</summary>
public readonly record struct QueuedInteraction(
    Action<AbstractControlLayer> Action,
    Action? AbortAction,
    bool PlayerOnly
);

/// <summary>A running interaction and the character serving it.</summary>
public readonly record struct ActiveInteraction(
    Action<AbstractControlLayer> Action,
    Action? AbortAction,
    AbstractControlLayer Agent
);
