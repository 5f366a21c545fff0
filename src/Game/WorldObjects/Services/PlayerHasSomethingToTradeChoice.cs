/*
 * Chooses between two child charts by comparing the trader's remaining requests with the player's
 * storage. The choice calls PlayerHasSomethingToTrade, which also refills _requestedItems, and the
 * event filters of both states read that list to skip unrelated item changes. So the check must
 * have run before the filters are of use, which the route through the choice ensures.
 */
using Brindor.Game.World.Templates;
using Brindor.Game.Zone.Info;
using Brindor.Modules.StateCharts;
using Brindor.Modules.StateCharts.Factory;
using Brindor.StateCharts;
using Brindor.ZoneSimulation.Actions.Trader;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Modules.Economy;

namespace Brindor.Game.WorldObjects.Services;

/// <summary>
/// Runs one child while the player owns something the trader still asks for, the other while not, and decides again
/// when such an item changes; a trade with this trader ends it.
/// </summary>
public sealed class PlayerHasSomethingToTradeChoice : BaseStateChart
{
    /// <summary>
    /// Types seen by the last check, up to and including the first one owned; the full list of open
    /// requests only when none is owned.
    /// </summary>
    private List<ZoneTypeNames.Key> _requestedItems = [];

    [field: Inject]
    public IInfoService InfoService { get; } = null!;

    public BaseStateChart PlayerHasSomethingToTradeStateChart { get; set; } = null!;

    public BaseStateChart OnNothingToTrade { get; set; } = null!;

    protected override void CreateNestedStateChart(
        IStateChartEditor editor,
        IStateChartStateEditor initialState,
        IStateChartStateEditor successState,
        IStateChartStateEditor failState
    )
    {
        var choice = editor.Choice("HasSomethingToTradeChoice");
        var something = editor.State("PlayerHasSomethingToTrade");
        var nothing = editor.State("OnNothingToTrade");
        initialState.Transition().Target(choice);
        choice.Transition().Condition(PlayerHasSomethingToTrade).Target(something);
        choice.Transition().Condition(PlayerHasNothingToTrade).Target(nothing);

        something.NestWithResult(PlayerHasSomethingToTradeStateChart, successState, failState);
        // Losing the last tradable item must also decide again, not only gaining one.
        something.Event<ZoneItemAddedOrRemovedEvent>(IsRequested).Target(choice);
        // Ends the chart with success whatever the child is doing, as does the same event in the
        // other state.
        something.Event<ZoneCompleteTradeAction>(IsMatchingTraderId).Target(successState);

        nothing.NestWithResult(OnNothingToTrade, successState, failState);
        // Stricter than the filter above: the check runs first, so a change that still leaves
        // nothing to trade does not restart the child.
        nothing.Event<ZoneItemAddedOrRemovedEvent>(CheckGainedItems).Target(choice);
        nothing.Event<ZoneCompleteTradeAction>(IsMatchingTraderId).Target(successState);
    }

    public bool PlayerHasNothingToTrade() => !PlayerHasSomethingToTrade();

    /// <summary>
    /// One unit is enough, whatever amount is asked for. With wheat, eggs and milk requested and
    /// only eggs owned, it returns true at eggs and the list holds wheat and eggs; a later change
    /// in milk then decides nothing anew.
    /// </summary>
    public bool PlayerHasSomethingToTrade()
    {
        var id = WorldObject?.EntityId ?? default;
        var info = InfoService;
        var requests = Required(info.Stage, "zone stage").Trader.GetRemainingRequests(id).Requests;
        var storage = Required(info.Player, "zone player").Storage;
        _requestedItems = [];
        foreach (var request in requests ?? [])
        {
            // A request with no amount left counts neither as tradable nor as a type to watch.
            if (request.RequestedItem.Value == 0)
                continue;
            _requestedItems.Add(request.RequestedItem.ZoneType);
            if (storage.GetAmount(request.RequestedItem.ZoneType) >= 1)
                return true;
        }
        return false;
    }

    private bool IsRequested(ZoneItemAddedOrRemovedEvent e) =>
        _requestedItems.Contains(e.ResourceType);

    /// <summary>
    /// The order matters: IsRequested must read the list before the second call replaces it.
    /// </summary>
    private bool CheckGainedItems(ZoneItemAddedOrRemovedEvent e) =>
        IsRequested(e) && PlayerHasSomethingToTrade();

    private bool IsMatchingTraderId(ZoneCompleteTradeAction e) =>
        e.TraderId == WorldObject?.EntityId;
}
