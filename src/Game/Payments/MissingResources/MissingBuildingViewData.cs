using Brindor.Core.UI.Presenters;
using Brindor.ZoneSimulation.Catalogue;

namespace Brindor.Game.Payments.MissingResources;

/// <summary>What the missing-building popup shows and what its two buttons run.</summary>
public class MissingBuildingViewData : IUiData
{
    /// <summary>The building that makes the resource; none when no building is missing.</summary>
    public ZoneTypeNames.Key Building { get; set; }

    /// <summary>The resource that premium currency cannot buy.</summary>
    public ZoneTypeNames.Key Resource { get; set; }

    public Action? CallbackOnCancel { get; set; }

    public Action? CallbackOnShowMe { get; set; }
}
