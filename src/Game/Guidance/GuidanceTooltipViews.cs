using System.Numerics;
using Brindor.Core.UI.Presenters;
using Brindor.Engine.UI;
using Brindor.Game.Localization.Components;
using Brindor.Game.Localization.Keys;
using Brindor.Game.UI.Tooltips;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Catalogue;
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
