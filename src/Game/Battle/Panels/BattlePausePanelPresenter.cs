/*
 * Publishes a message for each button, a game over by retreat or a switch of pause mode to false,
 * and leaves the battle's state and the closing of this panel to whoever handles those messages.
 */
using Brindor.Battle.Messages;
using Brindor.Engine.UI;
using Brindor.Game.UI.Views;

namespace Brindor.Game.Battle.Panels;

/// <summary>The halted fight: resume it, or retreat and end it.</summary>
public sealed class BattlePausePanelPresenter : GameUiView
{
    public Button? RetreatButton { get; set; }

    public Button? ResumeButton { get; set; }

    protected override void OnLoaded()
    {
        RetreatButton?.OnClick.AddListener(() =>
            MessageHub?.Publish(
                new BattleSimulationMessages.GameOver(
                    BattleSimulationMessages.GameOver.GameOverType.ByRetreat
                )
            )
        );
        ResumeButton?.OnClick.AddListener(() =>
            MessageHub?.Publish(new BattleSimulationMessages.SwitchToPauseMode(false))
        );
    }
}
