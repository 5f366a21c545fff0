using System.Globalization;
using Brindor.Core.UI.Presenters;
using Brindor.Engine.UI;
using Brindor.Game.Localization.Components;
using Brindor.Game.Modes.GameStates;
using Brindor.Game.UI.Views;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.WorldMap;

/// <summary>The stage the player asked to travel to, and the stage whose closing timer the visit will start.</summary>
public readonly record struct CompleteStagePopupData(EntityId NextStage, EntityId PreviousStage)
    : IUiData;

/// <summary>Asks before a first visit starts the closing timer of the stage before it; "No" stays.</summary>
public sealed class CompleteStagePopupView : GameUiView
{
    private CompleteStagePopupData _uiData;
    private EntityId _previousStage = EntityId.Invalid;
    private EntityId _nextStage = EntityId.Invalid;

    public LocalizedText? ConfirmationText { get; set; }

    public Button? OkButton { get; set; }

    public Button? NoButton { get; set; }

    /// <summary>The text key of a stage's name; the map's content names its stages.</summary>
    public Func<EntityId, string> StageNameKey { get; set; } =
        stage => string.Create(CultureInfo.InvariantCulture, $"ChapterMaps.{stage.Key}");

    public override void SetInitialData(IUiData? uiData)
    {
        _uiData =
            uiData as CompleteStagePopupData?
            ?? throw new ArgumentException("The stage popup needs the stages to travel between");
        _nextStage = _uiData.NextStage;
        _previousStage = _uiData.PreviousStage;
        ConfirmationText?.SetParameters(Translate(StageNameKey(_previousStage)));
    }

    public void ContinueClicked()
    {
        CloseView();
        MessageHub?.PublishDeferred(new ZoneState.RequestStageSwitchAction(_nextStage));
    }

    protected override void OnLoaded()
    {
        OkButton?.OnClick.AddListener(ContinueClicked);
        NoButton?.OnClick.AddListener(CloseView);
    }
}
