using Brindor.ZoneSimulation.Data;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Game.Collections;

/// <summary>What the collections screen shows: one shelf per collection, in design order.</summary>
public sealed class CollectionsViewModel
{
    public ShelfViewModel[] Shelves { get; set; } = [];

    /// <summary>One collection: the items it wants, how many of each the player holds, and its Rewards.</summary>
    public sealed class ShelfViewModel
    {
        public Key[] RequiredResource { get; set; } = [];

        public ZoneIntData[] GatheredResource { get; set; } = [];

        public Key CollectionId { get; set; }

        public ZoneIntData[] Rewards { get; set; } = [];

        /// <summary>Every wanted item is held at least once.</summary>
        public bool IsReadyToComplete()
        {
            var ready = true;
            for (var i = 0; i < GatheredResource.Length; i++)
            {
                if (
                    i >= RequiredResource.Length
                    || GatheredResource[i].ZoneType != RequiredResource[i]
                )
                    throw new InvalidOperationException(
                        "Incorrect data passed to CollectionShelfView"
                    );
                ready &= GatheredResource[i].Value > 0;
            }
            return ready;
        }
    }
}

/// <summary>The collection the collections screen centres on; none keeps the scroll where it was.</summary>
public sealed class CollectionsViewData : Brindor.Core.UI.Presenters.IUiData
{
    public Key CollectionId { get; set; }
}

/// <summary>A completed collection's popup data; the popup takes its collection from the HUD service instead.</summary>
public sealed class CollectionCompleteViewData : Brindor.Core.UI.Presenters.IUiData
{
    public Key CollectionId { get; set; }
}
