/*
 * Routes a world object by whether the zone's restrictions hold it back. Two charts share the
 * query and the player lookup in RestrictionTemplate, and each turns the answer into a choice
 * between two states with opposite conditions. RestrictionChoiceStateChart tells the player the
 * level and fails, while RestrictedInOrderChoiceStateChart nests a child in either state and also
 * listens for level-ups. They pass different foreshadowNext values, so their answers for the same
 * object can differ.
 */
using Brindor.Core.Localization.Service;
using Brindor.Foundation.Messaging.GameHub;
using Brindor.Game.World.Templates;
using Brindor.Game.Zone.Info;
using Brindor.Modules.StateCharts;
using Brindor.Modules.StateCharts.Factory;
using Brindor.StateCharts;
using Brindor.ZoneSimulation.Modules.Progression;
using Brindor.ZoneSimulation.Simulation;

namespace Brindor.Game.WorldObjects.Locks;

/// <summary>Templates that ask the zone whether an object's kind is held back by the player's level.</summary>
public abstract class RestrictionTemplate : BaseStateChart
{
    [field: Inject]
    public IInfoService InfoService { get; } = null!;

    /// <summary>
    /// Read again on each access, so a condition sees the player that InfoService holds at that
    /// moment.
    /// </summary>
    protected IZonePlayerInfo Player => Required(InfoService.Player, "zone player");

    /// <summary>
    /// Without a world object the default id is asked about instead of throwing.
    /// </summary>
    protected bool IsRestrictedInOrder(bool foreshadowNext) =>
        Player.Restrictions.IsRestrictedInOrder(WorldObject?.EntityId ?? default, foreshadowNext);
}

/// <summary>Fails with a floating text naming the level that lifts the restriction, or runs its child.</summary>
public sealed class RestrictionChoiceStateChart : RestrictionTemplate
{
    [field: Inject]
    public IMessageHubService MessageHub { get; } = null!;

    [field: Inject]
    public ILocalizationService LocalizationService { get; } = null!;

    /// <summary>
    /// Has to be set before CreateNestedStateChart runs, because the reference is handed to the
    /// nesting state there.
    /// </summary>
    public BaseStateChart IsUnrestrictedStateChart { get; set; } = null!;

    protected override void CreateNestedStateChart(
        IStateChartEditor editor,
        IStateChartStateEditor initialState,
        IStateChartStateEditor successState,
        IStateChartStateEditor failState
    )
    {
        var choice = editor.Choice("RestrictedChoice");
        var restricted = editor.State("Restricted");
        var unrestricted = editor.State("Unrestricted");
        initialState.Transition().Target(choice);
        choice.Transition().Condition(IsRestricted).Target(restricted);
        choice.Transition().Condition(IsUnRestricted).Target(unrestricted);
        restricted.Entry(ShowRestrictedWarning);
        restricted.Transition().Target(failState);
        unrestricted.NestWithResult(IsUnrestrictedStateChart, successState, failState);
    }

    private bool IsRestricted() => IsRestrictedInOrder(false);

    /// <summary>
    /// The exact negation of IsRestricted, which leaves the choice no case without a matching
    /// transition.
    /// </summary>
    private bool IsUnRestricted() => !IsRestricted();

    private void ShowRestrictedWarning()
    {
        var type = WorldObject.ZoneType;
        // No next level means there is no number to print, so nothing is published; the chart
        // still fails through the transition of the restricted state.
        if (Player.Restrictions.GetNextAvailabilityLevel(type) is not { } level)
            return;
        MessageHub.Publish(
            LockTexts.Notification(LockTexts.AtLevel(LocalizationService, type, level))
        );
    }
}

/// <summary>Runs the restricted child until a level-up lifts the restriction, or the unrestricted child.</summary>
public sealed class RestrictedInOrderChoiceStateChart : RestrictionTemplate
{
    public BaseStateChart UnrestrictedStateChart { get; set; } = null!;

    public BaseStateChart RestrictedStateChart { get; set; } = null!;

    protected override void CreateNestedStateChart(
        IStateChartEditor editor,
        IStateChartStateEditor initialState,
        IStateChartStateEditor successState,
        IStateChartStateEditor failState
    )
    {
        var choice = editor.Choice("RestrictedChoice");
        var restricted = editor.State("Restricted");
        var unrestricted = editor.State("Unrestricted");
        initialState.Transition().Target(choice);
        choice.Transition().Condition(IsRestricted).Target(restricted);
        choice.Transition().Condition(IsUnrestricted).Target(unrestricted);
        restricted.NestWithResult(RestrictedStateChart, successState, failState);
        // A level-up that leaves the object restricted changes nothing and the child goes on. One
        // that lifts the restriction ends the chart with success at once; the unrestricted child
        // is not started on this path.
        restricted.Event<ZoneCharacterLevelUpInfoEvent>(_ => IsUnrestricted()).Target(successState);
        unrestricted.NestWithResult(UnrestrictedStateChart, successState, failState);
    }

    private bool IsRestricted() => IsRestrictedInOrder(true);

    private bool IsUnrestricted() => !IsRestricted();
}
