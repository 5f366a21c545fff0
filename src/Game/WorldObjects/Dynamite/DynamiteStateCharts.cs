/*
 * Two state charts for dynamite standing in the world. One publishes an action on the message hub
 * that asks the zone to blow the entity up, and succeeds without waiting for the outcome. The
 * other only picks a route: it looks the entity up in the game design and hands over to one of two
 * assigned children, whose result becomes its own.
 */
using Brindor.Foundation.Messaging.GameHub;
using Brindor.Game.World.Templates;
using Brindor.Game.Zone.Info;
using Brindor.Modules.StateCharts;
using Brindor.Modules.StateCharts.Factory;
using Brindor.StateCharts;
using Brindor.ZoneSimulation.Actions;

namespace Brindor.Game.WorldObjects.Dynamite;

/// <summary>Makes a placed dynamite explode.</summary>
public sealed class DynamiteExplosionStateChart : BaseStateChart
{
    [field: Inject]
    public IMessageHubService MessageHub { get; } = null!;

    protected override void CreateNestedStateChart(
        IStateChartEditor editor,
        IStateChartStateEditor initialState,
        IStateChartStateEditor successState,
        IStateChartStateEditor failState
    )
    {
        initialState.Entry(Explode);
        initialState.Transition().Target(successState);
    }

    /// <summary>
    /// Without a world object the action goes out with the default entity id instead of being held
    /// back.
    /// </summary>
    private void Explode() =>
        MessageHub.Publish(
            new ZoneDynamiteEntityAction { EntityId = WorldObject?.EntityId ?? default }
        );
}

/// <summary>Runs one child for a dynamite placed by the stage's design, the other for one the player placed.</summary>
public sealed class DynamitePlacementChoiceStateChart : BaseStateChart
{
    [field: Inject]
    public IInfoService InfoService { get; } = null!;

    public BaseStateChart PrePlacedDynamite { get; set; } = null!;

    public BaseStateChart UserPlacedDynamite { get; set; } = null!;

    protected override void CreateNestedStateChart(
        IStateChartEditor editor,
        IStateChartStateEditor initialState,
        IStateChartStateEditor successState,
        IStateChartStateEditor failState
    )
    {
        var choice = editor.Choice("placementTypeChoice");
        var prePlaced = editor.State("PrePlacedState");
        var userPlaced = editor.State("UserPlacedState");
        initialState.Transition().Target(choice);
        // Both guards use the same predicate, one of them negated, so just one route is open: an
        // entity listed in the design's stage objects goes to PrePlacedState, an unlisted one to
        // UserPlacedState.
        choice.Transition().Condition(IsPrePlaced).Target(prePlaced);
        choice.Transition().NotCondition(IsPrePlaced).Target(userPlaced);
        prePlaced.NestWithResult(PrePlacedDynamite, successState, failState);
        userPlaced.NestWithResult(UserPlacedDynamite, successState, failState);
    }

    public bool IsPrePlaced() =>
        Required(InfoService.GameDesign, "game design")
            .StageObjects.Contains(WorldObject?.EntityId ?? default);
}
