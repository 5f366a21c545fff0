using Brindor.Battle.Messages;
using Brindor.Foundation.Messaging.GameHub;
using Brindor.Game.UI.Catalogue;
using Brindor.Game.UI.Screens;
using Brindor.Game.UI.Service;
using Brindor.Modules.StateCharts.Factory;
using Brindor.Modules.StateCharts.GameStates;

namespace Brindor.Game.Battle.States;

/// <summary>Opens and closes the battle's screens by their types; a type the catalogue lacks is skipped.</summary>
public abstract class BattleUiState : AStateChartState
{
    // Protected, so the state factory fills them in the screen states deriving from this one.
    [field: Inject]
    protected IUiServiceWrapper UiService { get; } = null!;

    [field: Inject]
    protected IUiDefinitions UiDefinitions { get; } = null!;

    protected IUiDefinitions Screens => UiDefinitions;

    protected void Open(UiViewType? screen)
    {
        if (screen is not null)
            UiService.OpenUi(screen);
    }

    protected void Close(UiViewType? screen)
    {
        if (screen is not null)
            UiService.CloseUi(screen);
    }
}

/// <summary>
/// The screens of placing squads: a panel, the threat and the floating texts. The panel and threat step aside
/// while a squad is dragged and come back when it is dropped or taken off.
/// </summary>
public abstract class BattleUiPlacingState : BattleUiState
{
    [field: Inject]
    protected IMessageHubService MessageHubService { get; } = null!;

    protected abstract UiViewType? Panel { get; }

    protected override void OnEntry()
    {
        var hub = MessageHubService;
        hub.Subscribe<BattleMessages.UnitMoveStarted>(_ => ClosePanels(), this);
        hub.Subscribe<BattleMessages.UnitMoveEnded>(_ => OpenPanels(), this);
        hub.Subscribe<BattleMessages.UnitRemoved>(_ => OpenPanels(), this);
        OpenPanels();
        Open(Screens.TextUserFeedbackUi);
    }

    protected override void OnExit()
    {
        ClosePanels();
        Close(Screens.TextUserFeedbackUi);
        MessageHubService.UnsubscribeAll(this);
    }

    private void OpenPanels()
    {
        Open(Panel);
        Open(Screens.BattleThreatPanelUi);
    }

    private void ClosePanels()
    {
        Close(Panel);
        Close(Screens.BattleThreatPanelUi);
    }
}

public sealed class BattleUiSetupState : BattleUiPlacingState
{
    protected override UiViewType? Panel => Screens.BattleSetupPanelUi;
}

public sealed class BattleUiHealingState : BattleUiPlacingState
{
    protected override UiViewType? Panel => Screens.BattleHealingPanelUi;
}

/// <summary>The fight's HUD and ability bar.</summary>
public sealed class BattleUiCombatState : BattleUiState
{
    protected override void OnEntry()
    {
        Open(Screens.BattlePanelUi);
        Open(Screens.BattleAbilitiesPanelUi);
    }

    protected override void OnExit() => Close(Screens.BattlePanelUi);
}

public sealed class BattleUiPauseState : BattleUiState
{
    protected override void OnEntry()
    {
        Close(Screens.BattleAbilitiesPanelUi);
        Open(Screens.BattlePausePanelUi);
    }

    protected override void OnExit() => Close(Screens.BattlePausePanelUi);
}

public sealed class BattleUiResultState : BattleUiState
{
    protected override void OnEntry()
    {
        Close(Screens.BattleAbilitiesPanelUi);
        Open(Screens.BattleResultPanelUi);
    }

    protected override void OnExit() => Close(Screens.BattleResultPanelUi);
}
