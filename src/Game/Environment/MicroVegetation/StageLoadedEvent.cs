using Brindor.Foundation.Messaging;

namespace Brindor.Game.Scenery.MicroVegetation;

/// <summary>The stage's scenes are loaded and its world references registered.</summary>
public readonly record struct StageLoadedEvent : IMessage;
