using Brindor.Core.UI.Presenters;
using Brindor.Engine.UI;
using Brindor.Game.Localization.Components;
using Brindor.Game.UI.Views;
using Brindor.Game.World.Templates.Flow;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.Quests;

/// <summary>Says that something tapped waits for a quest, and offers to lead the player to that quest.</summary>
public sealed class BlockedByQuestPopupView : GameUiView
{
    private EntityId _blockingQuestId = EntityId.Invalid;

    [field: Inject]
    public IQuestGuidance DeepLinkGuidanceService { get; } = null!;

    public LocalizedText? Headline { get; set; }

    public LocalizedText? Description { get; set; }

    public Button? GuidanceButton { get; set; }

    public Button? CloseButton { get; set; }

    /// <summary>The quest the pop-up leads to.</summary>
    public EntityId BlockingQuest => _blockingQuestId;

    protected override void OnLoaded() => CloseButton?.OnClick.AddListener(CloseView);

    protected override void OnUnloaded()
    {
        CloseButton?.OnClick.RemoveAllListeners();
        GuidanceButton?.OnClick.RemoveAllListeners();
    }

    public override void SetInitialData(IUiData? uiData)
    {
        if (uiData is not EntityViewData data)
            throw new ArgumentException(
                "The blocked-by-quest pop-up is opened with the blocking quest",
                nameof(uiData)
            );
        GuidanceButton?.OnClick.RemoveAllListeners();
        _blockingQuestId = data.EntityId;
        GuidanceButton?.OnClick.AddListener(StartGuidance);
    }

    // The pop-up stays: the quest screen takes its place when guidance starts.
    public void StartGuidance() =>
        DeepLinkGuidanceService?.GuideMeToQuest(
            _blockingQuestId,
            GuidanceButton?.SceneObject.GetRect()
        );
}
