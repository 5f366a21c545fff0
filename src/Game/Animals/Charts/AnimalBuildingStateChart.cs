using Brindor.Game.Animals.Modes;
using Brindor.Game.Views.Buildings;
using Brindor.Game.World.Templates;
using Brindor.Game.World.Views;
using Brindor.Modules.StateCharts;
using Brindor.StateCharts;
using Brindor.ZoneSimulation.Catalogue;

namespace Brindor.Game.Animals.Charts;

/// <summary>
/// The house of an animal type: its door opens while one of its animals is offered, and shows whether the
/// purchase succeeded or failed; meanwhile <see cref="ChildState"/> runs what a tap does.
/// </summary>
public sealed class AnimalBuildingStateChart : BaseStateChart
{
    /// <summary>The animals whose purchase this house shows.</summary>
    public ZoneTypeNames.Key Animal { get; set; }

    /// <summary>The template that loads the visual the door hangs in.</summary>
    public LoadViewStateChart View { get; set; } = null!;

    public BaseStateChart ChildState { get; set; } = null!;

    protected override void CreateNestedStateChart(
        IStateChartEditor editor,
        IStateChartStateEditor initialState,
        IStateChartStateEditor successState,
        IStateChartStateEditor failState
    )
    {
        var house = editor.State("AnimalBuildingState");
        initialState.Transition().Target(house);
        house.NestWithResult(ChildState, successState, failState);
        house.EventEffect<AnimalPurchaseEvent>(ShowPurchase);
    }

    private void ShowPurchase(AnimalPurchaseEvent purchase)
    {
        if (purchase.Animal != Animal)
            return;
        if (
            View.LoadedSceneObject?.GetComponentInChildren<AnimalBuildingView>(true) is not { } view
        )
            return;
        switch (purchase.Step)
        {
            case AnimalPurchaseStep.Offered:
                view.ReadyForPurchaseAnimation();
                break;
            case AnimalPurchaseStep.Bought:
                view.PurchaseSuccessAnimation();
                break;
            case AnimalPurchaseStep.NotBought:
                view.PurchaseFailedAnimation();
                break;
        }
    }
}
