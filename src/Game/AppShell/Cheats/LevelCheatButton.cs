using Brindor.Engine.Scenes;
using Brindor.Foundation.Messaging.GameHub;
using Brindor.Game.AppShell.Cheats.Widgets;
using Brindor.Game.UI.Screens;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Actions.Cheats;

namespace Brindor.Game.AppShell.Cheats;

/// <summary>A developer button that asks a level through the cheat dialog and raises the player to it.</summary>
public sealed class LevelCheatButton : Component
{
    public Engine.UI.Button? Button { get; set; }

    [field: Inject]
    public UI.Service.UiServiceWrapper UiService { get; } = null!;

    public UiViewType? Dialog { get; set; }

    [field: Inject]
    public IMessageHubService MessageHub { get; } = null!;

    /// <summary>The key of the dialog's headline.</summary>
    public string TitleKey { get; set; } = string.Empty;

    protected override void OnEnable() => Button?.OnClick.AddListener(AskForLevel);

    protected override void OnDisable() => Button?.OnClick.RemoveListener(AskForLevel);

    public void AskForLevel()
    {
        if (Dialog is null)
            return;
        UiService?.OpenUi(
            Dialog,
            new CheatParametersUiData(
                UI.Views.GameUiView.Translate(TitleKey),
                RaiseTo,
                null,
                this,
                typeof(IntWidget)
            )
        );
    }

    // Anything but a whole number asks for nothing.
    private void RaiseTo(object? level)
    {
        if (level is int target)
            MessageHub?.Publish(new ZoneIncreaseCharacterLevelCheatAction { TargetLevel = target });
    }
}
