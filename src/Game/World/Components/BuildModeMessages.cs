using Brindor.Foundation.Messaging;

namespace Brindor.Game.World.Components;

/// <summary>Build mode has started: grid objects show the footprints that build-mode casts hit.</summary>
public readonly record struct BuildModeActivatedEvent : IMessage;

/// <summary>Build mode has ended: the footprints go away.</summary>
public readonly record struct BuildModeDeactivatedEvent : IMessage;
