/*
 * Keeps a character's look in step with the player's customization while nested charts run.
 * PlayerGenderStateChart leaves one gender state and enters the other on a change, which swaps
 * both the child and the visible figure. PlayerSkinToneStateChart stays in one state and only
 * applies the new tone. Both find costumes through ICharacterCostumeView on the loaded view and
 * leave things as they are while no view is loaded.
 */
using Brindor.Game.Views.Costumes;
using Brindor.Game.World.Templates;
using Brindor.Game.Zone.Info;
using Brindor.Modules.StateCharts;
using Brindor.Modules.StateCharts.Factory;
using Brindor.StateCharts;
using Brindor.ZoneSimulation.Modules.Character;
using Brindor.ZoneSimulation.Simulation;

namespace Brindor.Game.WorldObjects.Npc;

/// <summary>Runs the female or the male child by the player's gender, and switches when it changes.</summary>
public sealed class PlayerGenderStateChart : BaseStateChart
{
    [field: Inject]
    public IInfoService InfoService { get; } = null!;

    public BaseStateChart Female { get; set; } = null!;

    public BaseStateChart Male { get; set; } = null!;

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
        // The loop gives both states the same wiring. Each pass has its own isFemale, so the
        // lambdas keep the right value after the loop ends.
        foreach (
            var (state, child, isFemale) in new[] { (female, Female, true), (male, Male, false) }
        )
        {
            state.Entry(() => ShowGenderView(isFemale));
            state.NestWithResult(child, successState, failState);
            state.Exit(() => DisableLoadedView(isFemale));
            // Going back through the choice reads the gender again. On a change from female to
            // male the exit action hides the female figure, the choice finds IsFemale false, and
            // the male entry action shows the male figure.
            state.Event<ZoneCharacterChangedGenderEvent>().Target(choice);
        }
    }

    private bool IsFemale() => Required(InfoService.Player, "zone player").Customization.IsFemale;

    // A view that dresses both genders on one skeleton shows the figure of the chosen one alone.
    private void ShowGenderView(bool female)
    {
        foreach (var figure in GenderFigures())
            figure.SceneObject.SetActive(figure.IsFemale == female);
    }

    // The view of the gender being left goes: its figure, or the whole view when it is that gender's own.
    private void DisableLoadedView(bool female)
    {
        var figures = GenderFigures();
        if (figures.Count == 0)
        {
            WorldObject?.LoadedView?.SetActive(false);
            return;
        }
        foreach (var figure in figures)
        {
            if (figure.IsFemale == female)
                figure.SceneObject.SetActive(false);
        }
    }

    /// <summary>
    /// Costumes are found by interface, but SceneObject is read from the scene component, hence the
    /// OfType filter and the cast back for IsFemale. Without a loaded view the list is empty, which
    /// sends DisableLoadedView into its whole-view branch, where the null check then does nothing.
    /// </summary>
    private List<(bool IsFemale, Engine.Scenes.SceneObject SceneObject)> GenderFigures() =>
        WorldObject?.LoadedView is { } view
            ?
            [
                .. view.GetComponentsInChildren<ICharacterCostumeView>(true)
                    .OfType<Engine.Scenes.Component>()
                    .Select(c => (((ICharacterCostumeView)c).IsFemale, c.SceneObject)),
            ]
            : [];
}

/// <summary>Gives the character's costume the player's skin tone, now and whenever it changes.</summary>
public sealed class PlayerSkinToneStateChart : BaseStateChart
{
    [field: Inject]
    public IInfoService InfoService { get; } = null!;

    public BaseStateChart SkinToneAppliedStateChart { get; set; } = null!;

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
        applied.NestWithResult(SkinToneAppliedStateChart, successState, failState);
        // Only an effect is given and no target, so a new tone is applied without routing the
        // chart to another state, unlike the gender change above.
        applied.Event<ZoneCharacterChangedSkinToneEvent>().Effect(ApplySkinTone);
    }

    private void ApplySkinTone()
    {
        IZonePlayerInfo player = Required(InfoService.Player, "zone player");
        if (WorldObject?.LoadedView is not { } view)
            return;
        foreach (var costume in view.GetComponentsInChildren<ICharacterCostumeView>(true))
            costume.ApplySkinTone(player.Customization.SkinTone);
    }
}
