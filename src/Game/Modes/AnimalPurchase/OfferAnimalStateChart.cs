/*
 * Checks once, on entry, whether the animal can be bought: if so, it publishes an offer on the
 * message hub and succeeds at once, without waiting for a purchase; otherwise the fallback chart
 * runs and its result becomes this chart's.
 */
using Brindor.Foundation.Messaging.GameHub;
using Brindor.Game.Animals.Modes;
using Brindor.Game.Modes.BuildMenu;
using Brindor.Game.World.Templates;
using Brindor.Game.Zone.Info;
using Brindor.Modules.StateCharts;
using Brindor.Modules.StateCharts.Factory;
using Brindor.StateCharts;
using Brindor.ZoneSimulation.Catalogue;
using CardState = Brindor.Game.Modes.BuildMenu.BuildingMenuItemView.CardState;

namespace Brindor.Game.Modes.AnimalPurchase;

/// <summary>
/// Offers one of <see cref="Animal"/> at its spot while the player may buy one, as the build menu's card would;
/// otherwise runs <see cref="Unavailable"/>.
/// </summary>
public sealed class OfferAnimalStateChart : BaseStateChart
{
    [field: Inject]
    public IInfoService InfoService { get; } = null!;

    [field: Inject]
    public IMessageHubService MessageHub { get; } = null!;

    public ZoneTypeNames.Key Animal { get; set; }

    /// <summary>
    /// Must be set before the chart is built, because CreateNestedStateChart passes it on then;
    /// Animal is read later, when the condition and the entry run.
    /// </summary>
    public BaseStateChart Unavailable { get; set; } = null!;

    protected override void CreateNestedStateChart(
        IStateChartEditor editor,
        IStateChartStateEditor initialState,
        IStateChartStateEditor successState,
        IStateChartStateEditor failState
    )
    {
        var choice = editor.Choice("CanBuyChoice");
        var offer = editor.State("OfferState");
        var unavailable = editor.State("UnavailableState");
        initialState.Transition().Target(choice);
        choice.Transition().Condition(CanBuy).Target(offer);
        choice.Transition().ElseCondition().Target(unavailable);
        offer.Entry(() => MessageHub.Publish(new OfferAnimalAction(Animal)));
        offer.Transition().Target(successState);
        unavailable.NestWithResult(Unavailable, successState, failState);
    }

    /// <summary>
    /// The null pattern comes first, so a missing player or stage counts as not buyable and
    /// Availability is not called. Card states other than CanBuild and Free lead to the fallback.
    /// </summary>
    private bool CanBuy() =>
        InfoService is { Player: not null, Stage: not null } info
        && BuildingMenuItemView.Availability(info, Animal) is CardState.CanBuild or CardState.Free;
}
