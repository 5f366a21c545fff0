using System.Globalization;
using System.Numerics;
using System.Text;
using Brindor.Core.UI.Presenters;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Assets.ZoneImages;
using Brindor.Game.Guidance;
using Brindor.Game.Hud.States;
using Brindor.Game.Localization.Components;
using Brindor.Game.Localization.Keys;
using Brindor.Game.Modes;
using Brindor.Game.Modes.GameStates;
using Brindor.Game.UI.GameWidgets;
using Brindor.Game.UI.Screens;
using Brindor.Game.UI.Tooltips;
using Brindor.Game.Zone.Info;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Ids;
using static Brindor.Game.Hud.States.MainHudState;

namespace Brindor.Game.Guidance;

/// <summary>A quest goal's own text and its hint on where to go for it, for the guidance tooltip to show.</summary>
public sealed record GoalHint(string GoalKey, string HintKey);

/// <summary>
/// A thing's name, its description and where it comes from, with a button that guides to it; or a quest goal's
/// text and where to go for it, which has no type to guide to and so no button.
/// </summary>
public sealed class GenericGuidanceTooltipView : TooltipView
{
    private ZoneTypeNames.Key _zoneType;

    [field: Inject]
    public IDeepLinkGuidanceService DeepLinkGuidanceService { get; } = null!;

    public Button? GuidanceButton { get; set; }

    public LocalizedText? Headline { get; set; }

    public LocalizedText? Description { get; set; }

    /// <summary>Says where a thing comes from, when the guidance hands that over; the lowest line.</summary>
    public LocalizedText? Reason { get; set; }

    /// <summary>Where the description starts, down from the top of the panel's body.</summary>
    public float DescriptionTop { get; set; }

    /// <summary>The most the description may take; a shorter one takes its own lines.</summary>
    public float MaxDescriptionHeight { get; set; }

    public float ReasonHeight { get; set; }

    private float? _fullHeight;

    public override void SetInitialData(IUiData? uiData)
    {
        if (uiData is TooltipData data)
        {
            _zoneType = data.ZoneType;
            if (GuidanceButton is { } button)
            {
                button.OnClick.RemoveAllListeners();
                button.OnClick.AddListener(ShowGuidance);
                button.SceneObject.SetActive(data.ToolTipAdditionalData is not GoalHint);
            }
            var goal = data.ToolTipAdditionalData as GoalHint;
            Headline?.Key = goal?.GoalKey ?? UiLoca.LocaName(data.ZoneType);
            Description?.Key = goal?.HintKey ?? UiLoca.LocaDescription(data.ZoneType);
            var reason = data.ToolTipAdditionalData as TooltipText;
            if (Reason is not null)
            {
                Reason.SceneObject.SetActive(reason is not null);
                if (reason is not null)
                {
                    Reason.SetParameters([.. reason.Parameters]);
                    Reason.Key = reason.Key;
                }
            }
            // The panel is placed beside its target by its size, so it fits its texts first.
            FitToTexts(reason is not null);
        }
        base.SetInitialData(uiData);
    }

    /// <summary>Guides to the type; once guidance could start, the main HUD comes back and the tooltip goes.</summary>
    public void ShowGuidance()
    {
        if (DeepLinkGuidanceService?.GuideMeTo(_zoneType, TooltipData.Target?.Transform) != true)
            return;
        MessageHub?.Publish(new ReturnToMainHudCommand());
        CloseView();
    }

    private void FitToTexts(bool withReason)
    {
        if (
            Panel is not { } panel
            || Description?.SceneObject.GetComponent<Label>() is not { } text
        )
            return;
        _fullHeight ??= panel.SizeDelta.Y;
        var rect = text.SceneObject.GetRect();
        text.CalculateLayoutInputVertical();
        var height = Math.Min(text.PreferredHeight, MaxDescriptionHeight);
        rect.SizeDelta = rect.SizeDelta with { Y = height };
        rect.AnchoredPosition = new Vector2(0, -DescriptionTop - height / 2);
        Reason?.SceneObject.GetRect().AnchoredPosition = new Vector2(
            0,
            -DescriptionTop - height - ReasonHeight / 2
        );
        panel.SizeDelta = panel.SizeDelta with
        {
            Y =
                _fullHeight.Value
                - (MaxDescriptionHeight - height)
                - (withReason ? 0 : ReasonHeight)
                - (
                    GuidanceButton is { SceneObject.ActiveSelf: false } hidden
                        ? hidden.SceneObject.Parent?.GetRect().SizeDelta.Y ?? 0
                        : 0
                ),
        };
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
