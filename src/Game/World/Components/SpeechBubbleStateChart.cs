using Brindor.Engine.Scenes;
using Brindor.Foundation.Logging;
using Brindor.Game.Assets.ZoneImages;
using Brindor.Game.UI.Hud;
using Brindor.Game.World.Templates;
using Brindor.Game.World.Templates.Clickables;
using Brindor.StateCharts;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Ids;
using EngineAnimator = Brindor.Engine.Animation.Animator;

namespace Brindor.Game.World.Components;

/// <summary>
/// A speech bubble over an object that shows a produced good. Its chart has no states of its own and says so, so
/// nested it waits until its parent leaves; the show and hide operations serve bindings on the bubble.
/// </summary>
public sealed class SpeechBubbleStateChart : BaseStateChart
{
    private static readonly int CloseAnimatorHash = EngineAnimator.Hash("Close");

    public Brindor.Core.Assets.References.PrefabAssetReference? SpeechBubblePrefab { get; set; }

    public EngineAnimator? BubbleAnimator { get; set; }

    public ClickableObject? ClickableBubble { get; set; }

    public SceneObject? ProductionBubble { get; set; }

    public ZoneTypeImage? ImageProducedGood { get; set; }

    public UiDynamicReferenceComponent? UiReferenceComponent { get; set; }

    protected override void CreateNestedStateChart(
        IStateChartEditor editor,
        IStateChartStateEditor initialState,
        IStateChartStateEditor successState,
        IStateChartStateEditor failState
    )
    {
        // The bubble's own flow was never made: nested, the template waits in its first state for its parent.
        BrindorCoreLogger.Error(this, "Not implemented.");
    }

    public void ShowProductionBubble(ZoneTypeNames.Key good)
    {
        if (ImageProducedGood is not null)
            ImageProducedGood.ZoneType = good;
        if (UiReferenceComponent is not null)
            UiReferenceComponent.Reference = new UiReferenceKey(
                good,
                EntityId.Invalid,
                ZoneTypeNames.Key.None,
                ZoneTypeNames.Group.None
            );
        ProductionBubble?.SetActive(true);
        BubbleAnimator?.SetBool(CloseAnimatorHash, false);
    }

    public void HideProductionBubble()
    {
        BubbleAnimator?.SetBool(CloseAnimatorHash, true);
        ProductionBubble?.SetActive(false);
    }
}
