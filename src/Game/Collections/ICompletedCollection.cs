using Brindor.ZoneSimulation.Catalogue;

namespace Brindor.Game.Collections;

/// <summary>The completed collection whose announcement waits, kept until the player has seen it.</summary>
public interface ICompletedCollection
{
    /// <summary>The collection to announce; none when nothing waits.</summary>
    ZoneTypeNames.Key ReadyToCollectCollectionId { get; }

    void MarkCompleteCollectionAsSeen();
}
