/*
 * Fills a tooltip for one building under construction from the zone stage's data. Setting the
 * initial data writes the name, the step counter and the ingredient icons, then shows or hides the
 * travel block depending on where the building stands. The building's type is kept in a field
 * during filling, since the button handler needs it later as the guidance target. Pressing the
 * button closes the tooltip, asks for a stage switch and hands over a callback that starts the
 * guidance.
 */
using System.Globalization;
using System.Text;
using Brindor.Core.UI.Presenters;
using Brindor.Engine.UI;
using Brindor.Game.Assets.ZoneImages;
using Brindor.Game.Guidance;
using Brindor.Game.Localization.Components;
using Brindor.Game.Localization.Keys;
using Brindor.Game.Modes.GameStates;
using Brindor.Game.UI.GameWidgets;
using Brindor.Game.UI.Screens;
using Brindor.Game.UI.Tooltips;
using Brindor.Game.Zone.Info;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Ids;
using static Brindor.Game.Hud.States.MainHudState;

namespace Brindor.Game.WorldObjects.Construction;

/// <summary>
/// A building under construction: its step out of all steps, what the step needs against what storage holds, and,
/// when it stands on another stage, a button that travels there and guides to it on arrival.
/// </summary>
public sealed class GuidanceConstructionTooltipView : TooltipView
{
    public const string StepProgressFormat = "{0}/{1}";

    /// <summary>
    /// Parsed once for the class, so filling a tooltip does not parse the format again.
    /// </summary>
    private static readonly CompositeFormat StepProgress = CompositeFormat.Parse(
        StepProgressFormat
    );

    private ZoneTypeNames.Key _guidanceTarget;

    [field: Inject]
    public IInfoService InfoService { get; } = null!;

    [field: Inject]
    public IDeepLinkGuidanceService GuidanceService { get; } = null!;

    public LocalizedText? BuildingName { get; set; }

    public Label? StageProgress { get; set; }

    public List<TaskboardResourceRequirementIcon> Ingredients { get; } = [];

    /// <summary>The block with the stage's picture and the travel button.</summary>
    public RectTransform? MapLocationTransform { get; set; }

    public EntityIdImage? MapLocationImage { get; set; }

    public Button? EnterStageButton { get; set; }

    public override void SetInitialData(IUiData? uiData)
    {
        // With other data or without a stage the widgets stay as they were, while the base class
        // still gets the data.
        if (uiData is TooltipData data && InfoService?.Stage is { } stage)
            Fill(data, stage);
        base.SetInitialData(uiData);
    }

    private void Fill(TooltipData data, ZoneSimulation.Simulation.IZoneStageDataProvider stage)
    {
        // Set before anything else, because the name and the step configuration below are looked
        // up by it.
        _guidanceTarget = data.ZoneType;
        BuildingName?.Key = UiLoca.LocaName(_guidanceTarget);
        var steps = stage.Construction.GetConstructionStepConfig(_guidanceTarget).Steps;
        var step = stage.Construction.GetConstructionStep(data.ReferenceId);
        // Steps count from 0 in the zone and from 1 on screen: step 0 of 3 steps reads 1/3, step 2
        // reads 3/3.
        StageProgress?.Text = string.Format(
            CultureInfo.InvariantCulture,
            StepProgress,
            step + 1,
            steps.Count
        );
        // A step index past the end of the list, or a step without materials, gives an empty list,
        // which hides all icons below.
        var materials = step < steps.Count ? steps[step].RequiredMaterials ?? [] : [];
        // Runs over the icon slots, not the materials, so that leftover slots are switched off:
        // with 2 materials and 4 slots, slots 2 and 3 are hidden. This also clears icons shown for
        // an earlier building.
        for (var i = 0; i < Ingredients.Count; i++)
        {
            var shown = i < materials.Count;
            Ingredients[i].SceneObject.SetActive(shown);
            if (shown)
                Ingredients[i]
                    .SetData(
                        materials[i].ZoneType,
                        data.ReferenceId,
                        stage.Storage.GetAmount(materials[i].ZoneType),
                        materials[i].Value
                    );
        }
        var at = stage.Location.GetLocationData(data.ReferenceId).StageId;
        var elsewhere = at != stage.Location.CurrentStage;
        MapLocationTransform?.SceneObject.SetActive(elsewhere);
        // On the current stage the whole block is hidden, so its picture and button need no
        // update.
        if (!elsewhere)
            return;
        MapLocationImage?.EntityReference = at;
        // Old handlers go first; otherwise filling the view twice would make one press request two
        // switches, the first to an outdated stage.
        EnterStageButton?.OnClick.RemoveAllListeners();
        EnterStageButton?.OnClick.AddListener(() => OpenStage(at));
    }

    /// <summary>Travels to <paramref name="stageId"/>; once there, guides to the building's type.</summary>
    public void OpenStage(EntityId stageId)
    {
        Close();
        MessageHub?.Publish(new CloseUiCommand((UiViewType)UiDefinition));
        // Copied so that the callback keeps this building's type even if the view is filled for
        // another building before the switch completes.
        var target = _guidanceTarget;
        MessageHub?.Publish(
            new ZoneState.RequestStageSwitchAction(
                stageId,
                () => GuidanceService?.GuideMeTo(target, null)
            )
        );
    }
}
