using Brindor.Foundation.Messaging;
using Brindor.ZoneSimulation.Catalogue;

namespace Brindor.Game.UI.DropsAnimation.Impl;

/// <summary>A resource icon landed on a target, carrying its share of the gain.</summary>
public readonly record struct ResourceDropArrivedEvent(
    ZoneTypeNames.Key Resource,
    int Amount,
    HalvaneResourceDropTarget Target
) : IMessage;

/// <summary>The last flying resource icon of the drops view is gone.</summary>
public readonly record struct AllResourceDropsArrivedEvent : IMessage;
