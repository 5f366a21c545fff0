using Brindor.Core.UI.Presenters;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.Market;

/// <summary>Which market building the market screen is opened for, and which page it shows first.</summary>
public sealed class MarketInitialData : IUiData
{
    public EntityId BuildingReferenceId { get; set; }

    public MarketScreenView.MarketScreen ScreenToOpen { get; set; }
}
