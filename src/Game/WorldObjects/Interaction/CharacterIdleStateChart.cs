using Brindor.Game.Characters.Agents;
using Brindor.Game.World.Templates;
using Brindor.StateCharts;

namespace Brindor.Game.WorldObjects.Interaction;

/// <summary>Puts a character into its idle behaviour while its child runs.</summary>
public sealed class CharacterIdleStateChart : BaseStateChart
{
    /// <summary>Runs while the character idles.</summary>
    public BaseStateChart ActiveState { get; set; } = null!;

    /// <summary>The character whose control layer idles.</summary>
    public AiAgentStateChart CharacterComponent { get; set; } = null!;

    protected override void CreateNestedStateChart(
        IStateChartEditor editor,
        IStateChartStateEditor initialState,
        IStateChartStateEditor successState,
        IStateChartStateEditor failState
    )
    {
        var triggerIdle = editor.State("TriggerIdle");

        initialState.Transition().Target(triggerIdle);

        triggerIdle.Entry(TriggerBehaviour);
        triggerIdle.NestWithResult(ActiveState, successState, failState);
    }

    private void TriggerBehaviour() => CharacterComponent.ControlLayer?.Idle();
}
