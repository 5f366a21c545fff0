using System.Globalization;
using System.Text;
using Brindor.Core.UI.Presenters;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.AppFlow.Zone;
using Brindor.Game.Assets.ZoneImages;
using Brindor.Game.Guidance;
using Brindor.Game.Hud;
using Brindor.Game.Localization.Components;
using Brindor.Game.Localization.Keys;
using Brindor.Game.Orders;
using Brindor.Game.UI.Commands;
using Brindor.Game.UI.Screens;
using Brindor.Game.Zone.Info;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.UI.Tooltips;

/// <summary>
/// A thing's name and description with a button that guides to it; shown where a guide-me found nothing, it also
/// says where the thing comes from.
/// </summary>
public sealed class GenericGuidanceTooltipView : TooltipView
{
    private ZoneTypeNames.Key _zoneType;

    [Inject]
    public DeepLinkGuidanceService? DeepLinkGuidanceService { get; set; }

    public LocalizedText? Headline { get; set; }

    public LocalizedText? Description { get; set; }

    /// <summary>Says why nothing could be led to, when the guidance hands that over.</summary>
    public LocalizedText? Reason { get; set; }

    public Button? GuidanceButton { get; set; }

    public override void SetInitialData(IUiData? uiData)
    {
        if (uiData is TooltipData data)
        {
            _zoneType = data.ZoneType;
            GuidanceButton?.OnClick.RemoveAllListeners();
            GuidanceButton?.OnClick.AddListener(ShowGuidance);
            Headline?.Key = UiLoca.LocaName(_zoneType);
            Description?.Key = UiLoca.LocaDescription(_zoneType);
            if (Reason is not null)
            {
                var reason = data.ToolTipAdditionalData as TooltipText;
                Reason.SceneObject.SetActive(reason is not null);
                if (reason is not null)
                {
                    Reason.SetParameters([.. reason.Parameters]);
                    Reason.Key = reason.Key;
                }
            }
        }
        base.SetInitialData(uiData);
    }

    /// <summary>Guides from the button this tooltip points at; a miss shows the guidance's own tooltip there.</summary>
    public void ShowGuidance()
    {
        if (DeepLinkGuidanceService?.GuideMeTo(_zoneType, TooltipData.Target?.Transform) != true)
            return;
        MessageHub?.Publish(new ReturnToMainHudCommand());
        CloseView();
    }
}

/// <summary>
/// A building under construction: its step out of all steps, what the step needs against what storage holds, and,
/// when it stands on another stage, a button that travels there and guides to it on arrival.
/// </summary>
public sealed class GuidanceConstructionTooltipView : TooltipView
{
    public const string StepProgressFormat = "{0}/{1}";

    private static readonly CompositeFormat StepProgress = CompositeFormat.Parse(
        StepProgressFormat
    );

    private ZoneTypeNames.Key _guidanceTarget;

    [Inject]
    public IInfoService? InfoService { get; set; }

    [Inject]
    public DeepLinkGuidanceService? GuidanceService { get; set; }

    public LocalizedText? BuildingName { get; set; }

    public Label? StageProgress { get; set; }

    public List<TaskboardResourceRequirementIcon> Ingredients { get; } = [];

    /// <summary>The block with the stage's picture and the travel button.</summary>
    public RectTransform? MapLocationTransform { get; set; }

    public EntityIdImage? MapLocationImage { get; set; }

    public Button? EnterStageButton { get; set; }

    public override void SetInitialData(IUiData? uiData)
    {
        if (uiData is TooltipData data && InfoService?.Stage is { } stage)
            Fill(data, stage);
        base.SetInitialData(uiData);
    }

    private void Fill(TooltipData data, ZoneSimulation.Simulation.IZoneStageDataProvider stage)
    {
        _guidanceTarget = data.ZoneType;
        BuildingName?.Key = UiLoca.LocaName(_guidanceTarget);
        var steps = stage.Construction.GetConstructionStepConfig(_guidanceTarget).Steps;
        var step = stage.Construction.GetConstructionStep(data.ReferenceId);
        StageProgress?.Text = string.Format(
            CultureInfo.InvariantCulture,
            StepProgress,
            step + 1,
            steps.Count
        );
        var materials = step < steps.Count ? steps[step].RequiredMaterials ?? [] : [];
        for (var i = 0; i < Ingredients.Count; i++)
        {
            var shown = i < materials.Count;
            Ingredients[i].SceneObject.SetActive(shown);
            if (shown)
                // Without an entity, the row shows the material's own icon, not the building's.
                Ingredients[i]
                    .SetData(
                        materials[i].ZoneType,
                        EntityId.Invalid,
                        stage.Storage.GetAmount(materials[i].ZoneType),
                        materials[i].Value
                    );
        }
        var at = stage.Location.GetLocationData(data.ReferenceId).StageId;
        var elsewhere = at != stage.Location.CurrentStage;
        MapLocationTransform?.SceneObject.SetActive(elsewhere);
        if (!elsewhere)
            return;
        MapLocationImage?.EntityReference = at;
        EnterStageButton?.OnClick.RemoveAllListeners();
        EnterStageButton?.OnClick.AddListener(() => OpenStage(at));
    }

    /// <summary>Travels to <paramref name="stageId"/>; once there, guides to the building's type.</summary>
    public void OpenStage(EntityId stageId)
    {
        Close();
        MessageHub?.Publish(new CloseUiCommand((UiViewType)UiDefinition));
        var target = _guidanceTarget;
        MessageHub?.Publish(
            new ZoneState.RequestStageSwitchAction(
                stageId,
                () => GuidanceService?.GuideMeTo(target, null)
            )
        );
    }
}
