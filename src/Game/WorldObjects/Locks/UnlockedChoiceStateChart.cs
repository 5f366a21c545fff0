/*
 * Splits on whether the player's unlocks cover the object and nests one child per answer. Only the
 * unlocked child can bring success. While the locked child runs, each level-up asks IsUnlocked
 * again, and the chart ends as soon as it holds, without moving on to the unlocked child.
 */
using Brindor.Game.World.Templates;
using Brindor.Game.Zone.Info;
using Brindor.Modules.StateCharts;
using Brindor.Modules.StateCharts.Factory;
using Brindor.StateCharts;
using Brindor.ZoneSimulation.Modules.Progression;

namespace Brindor.Game.WorldObjects.Locks;

/// <summary>Runs the unlocked or the locked child; the locked branch always fails, also when a level-up unlocks.</summary>
public sealed class UnlockedChoiceStateChart : BaseStateChart
{
    [field: Inject]
    public IInfoService InfoService { get; } = null!;

    public BaseStateChart IsUnlockedStateChart { get; set; } = null!;

    public BaseStateChart IsLockedStateChart { get; set; } = null!;

    protected override void CreateNestedStateChart(
        IStateChartEditor editor,
        IStateChartStateEditor initialState,
        IStateChartStateEditor successState,
        IStateChartStateEditor failState
    )
    {
        var choice = editor.Choice("LockedChoice");
        var locked = editor.State("LockedState");
        var unlocked = editor.State("UnlockedState");
        initialState.Transition().Target(choice);
        choice.Transition().Condition(IsLocked).Target(locked);
        choice.Transition().Condition(IsUnlocked).Target(unlocked);
        // Both outcomes lead to failState, so a locked child that succeeds does not make the
        // object pass as unlocked.
        locked.NestWithResult(IsLockedStateChart, failState, failState);
        locked.Event<ZoneCharacterLevelUpInfoEvent>(_ => IsUnlocked()).Target(failState);
        unlocked.NestWithResult(IsUnlockedStateChart, successState, failState);
    }

    public bool IsLocked() => !IsUnlocked();

    /// <summary>
    /// A missing world object is asked about as the default id.
    /// </summary>
    public bool IsUnlocked() =>
        Required(InfoService.Player, "zone player")
            .Unlocks.IsEntityUnlocked(WorldObject?.EntityId ?? default);
}
