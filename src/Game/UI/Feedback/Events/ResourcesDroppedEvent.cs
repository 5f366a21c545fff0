using System.Numerics;
using Brindor.Foundation.Messaging;
using Brindor.ZoneSimulation.Catalogue;

namespace Brindor.Game.UI.Feedback.Events;

/// <summary>
/// A screen granted something: <see cref="ItemAmount"/> icons of <see cref="ResourceType"/> fly from
/// <see cref="SpawnPosition"/> (device pixels; zero is the drops view's middle), carrying
/// <see cref="ContributionAmount"/> together.
/// </summary>
public readonly record struct ResourcesDroppedEvent : IMessage
{
    /// <summary>Stands for a contribution equal to the number of icons.</summary>
    public const int SameAsItems = int.MinValue;

    public ResourcesDroppedEvent(
        ZoneTypeNames.Key resourceType,
        int itemAmount,
        Vector2 spawnPosition,
        int contributionAmount = SameAsItems
    )
    {
        ResourceType = resourceType;
        ItemAmount = itemAmount;
        SpawnPosition = spawnPosition;
        ContributionAmount = contributionAmount == SameAsItems ? itemAmount : contributionAmount;
    }

    public Vector2 SpawnPosition { get; }

    public ZoneTypeNames.Key ResourceType { get; }

    public int ItemAmount { get; }

    public int ContributionAmount { get; }
}
