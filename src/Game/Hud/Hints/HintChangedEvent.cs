using Brindor.Foundation.Messaging;

namespace Brindor.Game.Hud.Hints;

/// <summary>A new tutorial hint; a <see cref="Duration"/> of 0 or less shows it for the hint line's own time.</summary>
public readonly record struct HintChangedEvent(string Message, float Duration) : IMessage;
