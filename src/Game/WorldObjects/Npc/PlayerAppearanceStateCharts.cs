using Brindor.Game.World.Templates;
using Brindor.Modules.StateCharts;
using Brindor.StateCharts;
using Brindor.ZoneSimulation.Modules.Character;
using Brindor.ZoneSimulation.Simulation;

namespace Brindor.Game.WorldObjects.Npc;

/// <summary>Runs the female or the male child by the player's gender, and switches when it changes.</summary>
public sealed class PlayerGenderStateChart : BaseStateChart
{
    public BaseStateChart? Female { get; set; }

    public BaseStateChart? Male { get; set; }

    protected override void CreateNestedStateChart(
        IStateChartEditor editor,
        IStateChartStateEditor initialState,
        IStateChartStateEditor successState,
        IStateChartStateEditor failState
    )
    {
        var choice = editor.Choice("GenderChoice");
        var female = editor.State("FemaleState");
        var male = editor.State("MaleState");
        initialState.Transition().Target(choice);
        choice.Transition().Condition(IsFemale).Target(female);
        choice.Transition().NotCondition(IsFemale).Target(male);
        foreach (var (state, child) in new[] { (female, Female), (male, Male) })
        {
            state.NestWithResult(Required(child, "gender child"), successState, failState);
            state.Exit(DisableLoadedView);
            state.Event<ZoneCharacterChangedGenderEvent>().Target(choice);
        }
    }

    private bool IsFemale() =>
        Required(Dependencies?.InfoService?.Player, "zone player").Customization.IsFemale;

    private void DisableLoadedView() => WorldObject?.LoadedView?.SetActive(false);
}

/// <summary>Gives the character's costume the player's skin tone, now and whenever it changes.</summary>
public sealed class PlayerSkinToneStateChart : BaseStateChart
{
    public BaseStateChart? SkinToneAppliedStateChart { get; set; }

    protected override void CreateNestedStateChart(
        IStateChartEditor editor,
        IStateChartStateEditor initialState,
        IStateChartStateEditor successState,
        IStateChartStateEditor failState
    )
    {
        var applied = editor.State("SkinToneApplied");
        initialState.Transition().Target(applied);
        applied.Entry(ApplySkinTone);
        applied.NestWithResult(
            Required(SkinToneAppliedStateChart, "skin-tone child"),
            successState,
            failState
        );
        applied.Event<ZoneCharacterChangedSkinToneEvent>().Effect(ApplySkinTone);
    }

    private void ApplySkinTone()
    {
        IZonePlayerInfo player = Required(Dependencies?.InfoService?.Player, "zone player");
        if (WorldObject?.LoadedView is not { } view)
            return;
        foreach (var costume in view.GetComponentsInChildren<ICharacterCostumeView>(true))
            costume.ApplySkinTone(player.Customization.SkinTone);
    }
}
