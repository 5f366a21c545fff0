using Brindor.Engine.Assets;
using Brindor.Foundation.Messaging;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.Effects.Triggers;

/// <summary>Names one kind of animation moment, such as a tool hitting its object; compared by identity.</summary>
public class AnimationCueEventDefinition : DataAsset;

/// <summary>Groups effect definitions for authoring; nothing reads it while playing.</summary>
public class VisualEffectDefinitionContainer : DataAsset;

/// <summary>An animation reached a marked moment on an animated world object, acting on a target.</summary>
public readonly record struct AnimationCueEvent(
    AnimationCueEventDefinition Definition,
    EntityId Trigger,
    EntityId Target
) : IMessage;
