using Brindor.Foundation.Messaging;

namespace Brindor.Game.Zone.Stages;

/// <summary>A stage has finished loading: its scenes, its world objects and the player character are there.</summary>
public readonly record struct StageLoadedEvent : IMessage;
